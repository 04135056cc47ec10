using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tenaday.Tests;

/// <summary>
/// A web server of a few lines on loopback, for answers that the real one never gives: late, broken or cut short. Each
/// request is answered by the test's function of its path and query, and the connection is closed after it.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<string, Task<(HttpStatusCode Status, byte[] Body)>> answer;
    readonly CancellationTokenSource stopped = new();
    readonly List<string> requests = [];

    public LoopbackServer(Func<string, Task<(HttpStatusCode Status, byte[] Body)>> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(Listen);
    }

    public LoopbackServer(Func<string, (HttpStatusCode Status, byte[] Body)> answer) : this(path => Task.FromResult(answer(path)))
    {
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>The path and query of every request that arrived, in order.</summary>
    public List<string> Requests
    {
        get
        {
            lock (requests) return [.. requests];
        }
    }

    /// <summary>Waits in real time until so many requests have arrived, so that an answer timed by the test's clock is on its way.</summary>
    public void AwaitRequests(int count)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (Requests.Count < count)
        {
            Assert.True(patience.Elapsed.TotalSeconds < 30, "No request arrives");
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        stopped.Cancel();
        listener.Stop();
    }

    async Task Listen()
    {
        while (!stopped.IsCancellationRequested)
        {
            try
            {
                _ = Serve(await listener.AcceptTcpClientAsync(stopped.Token));
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            var path = (await reader.ReadLineAsync(stopped.Token))?.Split(' ') is [_, var target, ..] ? target : "";
            while (await reader.ReadLineAsync(stopped.Token) is { Length: > 0 })
            {
            }
            lock (requests) requests.Add(path);
            var (status, body) = await answer(path);
            var head = $"HTTP/1.1 {(int)status} {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stopped.Token);
            await stream.WriteAsync(body, stopped.Token);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException or SocketException)
        {
            // The app gave up on the request.
        }
    }
}
