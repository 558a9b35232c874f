using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Mosk.Sandbox;

/// <summary>Keeps the sandbox on one port from run to run, because clients name their cached files after URLs.</summary>
static class RememberedPort
{
    /// <summary>Listens on loopback at the port of the last run, or at a new one if that is busy.</summary>
    public static Socket Listen(string folder)
    {
        var path = Path.Combine(folder, "port");
        if (ushort.TryParse(PrivateFiles.Read(path), CultureInfo.InvariantCulture, out var port))
        {
            try
            {
                return Listen(port);
            }
            catch (SocketException)
            {
                // Another program has it now.
            }
        }

        var socket = Listen(0);
        PrivateFiles.Write(path, ((IPEndPoint)socket.LocalEndPoint!).Port.ToString(CultureInfo.InvariantCulture));
        return socket;
    }

    static Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
