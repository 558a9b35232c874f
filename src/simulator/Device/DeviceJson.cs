using System.Text.Json.Serialization;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>
/// The shapes of what the simulated phone keeps and reads, worked out when it is built: finding them out by reflection
/// held up the first start. The texts that it writes are the same either way.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
[JsonSerializable(typeof(Dictionary<string, Guid>))]
[JsonSerializable(typeof(Dictionary<int, LocalNotification>))]
[JsonSerializable(typeof(AuthSession))]
partial class DeviceJson : JsonSerializerContext;
