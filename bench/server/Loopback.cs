using System.Net;
using System.Net.Sockets;

namespace Tenaday.Server.Bench;

/// <summary>Connections from addresses of their own, as from learners on networks of their own: all of 127.0.0.0/8 is loopback.</summary>
static class Loopback
{
    /// <summary>The address of the given number, one of some sixteen million.</summary>
    public static IPAddress Address(int number) => new([127, (byte)(number >> 16), (byte)(number >> 8), (byte)number]);

    /// <summary>A client whose every new connection comes from the address that is given for it.</summary>
    public static HttpClient Client(Uri server, Func<IPAddress> from) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
            new NetworkStream(await Connect(from(), context.DnsEndPoint, cancel), ownsSocket: true),
    })
    {
        BaseAddress = server,
    };

    public static async Task<Socket> Connect(IPAddress from, EndPoint server, CancellationToken cancel = default)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, cancel);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
