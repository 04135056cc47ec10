using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tenaday.Server.Bench;

/// <summary>
/// Uploads that dribble at 400 bytes a second, as a client does that means to hold the server's turns, while a learner on
/// another network saves a large profile: the time the save takes, with the dribbles from one address and from eight.
/// </summary>
static class Dribbles
{
    const int Connections = 8, BytesPerTenth = 40;

    public static async Task Run(Uri server, byte[] dribbled, byte[] saved)
    {
        using var saves = Loopback.Client(server, () => Loopback.Address(0x00_09_01));
        foreach (var addresses in new[] { 1, Connections })
        {
            using var giveUp = new CancellationTokenSource();
            var dribbles = Enumerable.Range(0, Connections)
                .Select(i => Dribble(server, Loopback.Address(0x00_0A_00 + i % addresses + 1), dribbled, giveUp.Token))
                .ToList();
            await Task.Delay(TimeSpan.FromSeconds(0.5));

            var start = Stopwatch.GetTimestamp();
            using var answer = await saves.PostAsync("/words.php", Storm.Form(saved));
            var time = Stopwatch.GetElapsedTime(start);
            await giveUp.CancelAsync();
            var answers = await Task.WhenAll(dribbles);

            var cutOff = answers.Count(line => line.StartsWith("HTTP/1.1 408 "));
            Console.WriteLine($"  a save of {saved.Length:N0} bytes while {Connections} uploads dribble at {10 * BytesPerTenth} B/s "
                + $"from {(addresses == 1 ? "one address" : $"{addresses} addresses")}: answered {(int)answer.StatusCode} in "
                + $"{time.TotalMilliseconds:N0} ms, while {cutOff} of the dribbles were answered 408");
        }
    }

    /// <summary>Gives the first line of the answer, which may come before the body is sent, or nothing once given up.</summary>
    static async Task<string> Dribble(Uri server, IPAddress from, byte[] body, CancellationToken cancel)
    {
        try
        {
            using var socket = await Loopback.Connect(from, new DnsEndPoint(server.Host, server.Port), cancel);
            var head = $"POST /words.php HTTP/1.1\r\nHost: {server.Authority}\r\n"
                + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes(head), cancel);
            var answer = new byte[256];
            var read = socket.ReceiveAsync(answer, cancel).AsTask();
            try
            {
                for (var sent = 0; sent < body.Length && !read.IsCompleted; sent += BytesPerTenth)
                {
                    await socket.SendAsync(body.AsMemory(sent, Math.Min(BytesPerTenth, body.Length - sent)), cancel);
                    await Task.Delay(100, cancel);
                }
            }
            catch (SocketException)
            {
                // The server has closed the connection after its answer.
            }
            return Encoding.ASCII.GetString(answer, 0, await read);
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException)
        {
            return "";
        }
    }
}
