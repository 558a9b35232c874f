global using Drask.Network;
global using Drasks.Common.Proto;
global using Drasks.Common.Proto.Api;
global using Google.Protobuf;
global using Grpc.Core;
