/*
 * Checks that a client who sends too slowly, too often or under a borrowed address is held back
 * without harm to others. Each test uses up one limit from the default address and then shows that
 * a request from another address, or one that needs no new allowance, still gets through. Most
 * tests restart the server with small limits to get there quickly. Dribble speaks HTTP over a bare
 * socket, as it must control the pace of the bytes and see an answer that comes early.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;

namespace Tenaday.Server.Tests;

/// <summary>What no one client may take from the others.</summary>
public class LimitTests : ServerTest
{
    /// <summary>
    /// The player's id comes last so that tests can append it, which also keeps the reports from
    /// being repetitions of each other.
    /// </summary>
    const string Image = "/words.php?report=image&wordId=2&language=es&playerId=";
    const string Message = "/words.php?report=other&playerId=7&email=&msg=hi&time=01%2F31%2F2026&language=es";

    [Fact]
    public async Task Uploads_that_dribble_hold_one_turn_until_they_are_too_slow_and_keep_no_one_else_waiting()
    {
        using var giveUp = CancellationTokenSource.CreateLinkedTokenSource(Cancel);
        var body = await Profile("saveProfile", "slow", size: Large).ReadAsByteArrayAsync(Cancel);
        // ToList starts all eight at once; the bare query would start none until it was
        // enumerated.
        var dribbles = Enumerable.Range(0, 8).Select(_ => Dribble(body, giveUp.Token)).ToList();
        // Eight uploads from one address take a single turn.
        await Until(() => Server.Uploads.CurrentAvailablePermits == UploadLimits.Default.AtOnce - 1);

        var clock = Stopwatch.StartNew();
        // A small registration passes at once, even from the address whose large uploads are
        // stuck.
        await Post("shortRegister", "ana");
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 2);
        clock.Restart();
        using (var save = await Send(HttpMethod.Post, "/words.php", Profile("saveProfile", "ben", size: Large), "127.0.0.2"))
            Assert.Equal(HttpStatusCode.OK, save.StatusCode);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 3);
        // One address, one turn: the others wait for it rather than for everybody's.
        var (atOnce, uploads) = (UploadLimits.Default.AtOnce, Server.Uploads);
        // Seven dribbles are still waiting, yet the shared queue is empty: they wait for their own
        // address and take no place from others.
        Assert.Equal((atOnce - 1, 0), (uploads.CurrentAvailablePermits, uploads.CurrentQueuedCount));

        // The inner await gives the first dribble to end, the outer one its answer, which must be
        // a request timeout.
        Assert.StartsWith("HTTP/1.1 408 ", await await Task.WhenAny(dribbles));
        await giveUp.CancelAsync();
        await Task.WhenAll(dribbles);
        await Until(() => Server.Uploads.CurrentAvailablePermits == UploadLimits.Default.AtOnce);
        // The two are ana and ben; no slow upload was stored.
        Assert.Equal(2, Rows("SELECT id FROM learners").Count);
    }

    [Fact]
    public async Task A_client_adds_only_so_many_learners_in_an_hour_while_those_it_added_go_on_saving()
    {
        await Restart(clientLimits: ClientLimits.Default with { Registrations = 2 });
        var ana = await Post("shortRegister", "ana");
        // The first save of an unknown learner counts as a registration too, so this uses up the
        // second and last one.
        var ben = await Post("saveProfile", "ben");

        Assert.Equal(429, await Status(HttpMethod.Post, "/words.php", Profile("shortRegister", "cal")));
        Assert.Equal(429, await Status(HttpMethod.Post, "/words.php", Profile("saveProfile", "dan", size: Large)));
        // Known learners are not counted again, so they can register and save after the limit is
        // reached.
        Assert.Equal(ana, await Post("shortRegister", "ana"));
        await Post("saveProfile", "ben", xp: 9);
        var cal = await Post("shortRegister", "cal", from: "127.0.0.2");

        Assert.Equal([$"{ana}|0", $"{ben}|9", $"{cal}|0"], Rows("SELECT id, xp FROM learners ORDER BY id"));
    }

    [Fact]
    public async Task A_client_sends_only_so_many_reports_and_messages_in_an_hour()
    {
        await Restart(clientLimits: ClientLimits.Default with { Reports = 3 });
        // Reports and messages draw on one count: one report and two messages make three. After
        // that, either kind is refused.
        foreach (var path in new[] { Image + 7, Message, Message }) await Get(path);

        Assert.Equal(429, await Status(HttpMethod.Get, Image + 8));
        Assert.Equal(429, await Status(HttpMethod.Get, Message));
        await Get(Image + 9, from: "127.0.0.2");

        Assert.Equal(["7", "9"], Rows("SELECT learner_id FROM reports"));
        // Both messages are stored although they are the same.
        Assert.Equal(2, Rows("SELECT id FROM messages").Count);
    }

    /// <summary>
    /// The test's own connection counts as a proxy only in the last row, where the list names its
    /// address among others.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("127.0.0.9", false)]
    [InlineData("10.0.0.1; 127.0.0.1", true)]
    public async Task Only_a_named_proxy_tells_which_client_a_request_comes_from(string knownProxies, bool isBelieved)
    {
        await Restart(clientLimits: ClientLimits.Default with { Reports = 1 }, knownProxies: knownProxies);
        Assert.Equal(200, await Status(HttpMethod.Get, Image + 7, forwardedFor: "203.0.113.5"));

        // If the header is ignored, both requests come from one client, whose single report is
        // spent. If it is believed, this is a new client, and the next request, under the first
        // address again, is the one refused.
        Assert.Equal(isBelieved ? 200 : 429, await Status(HttpMethod.Get, Image + 8, forwardedFor: "203.0.113.6"));
        Assert.Equal(429, await Status(HttpMethod.Get, Image + 9, forwardedFor: "203.0.113.5"));
    }

    /// <summary>
    /// Sends the upload at 400 bytes a second, as a client does that means to hold the server's turns, and gives the first
    /// line of the answer, which may come before the body is sent, or nothing once given up.
    /// </summary>
    async Task<string> Dribble(byte[] body, CancellationToken cancel)
    {
        // NoDelay sends each small piece at once instead of gathering several into one packet.
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        var server = new Uri(Server.Address);
        await socket.ConnectAsync(server.Host, server.Port, cancel);
        var head = $"POST /words.php HTTP/1.1\r\nHost: {server.Authority}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\n\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head), cancel);
        // Reading starts before the body is sent, so that an early answer ends the loop below.
        var answer = ReadLine(socket, cancel);
        try
        {
            // Forty bytes every tenth of a second make the 400 a second; the last piece may be
            // shorter.
            for (var sent = 0; sent < body.Length && !answer.IsCompleted; sent += 40)
            {
                await socket.SendAsync(body.AsMemory(sent, Math.Min(40, body.Length - sent)), cancel);
                await Task.Delay(100, cancel);
            }
        }
        catch (SocketException)
        {
            // The server has closed the connection after its answer.
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return "";
        }
        return await answer;
    }

    /// <summary>
    /// Reads until a line end has come or the server closes. The result may hold more than the
    /// first line, so callers should only look at its start.
    /// </summary>
    static async Task<string> ReadLine(Socket socket, CancellationToken cancel)
    {
        var (buffer, length) = (new byte[1024], 0);
        while (Array.IndexOf(buffer, (byte)'\n', 0, length) < 0)
        {
            var read = await socket.ReceiveAsync(buffer.AsMemory(length), cancel);
            if (read == 0) break;
            length += read;
        }
        return Encoding.ASCII.GetString(buffer, 0, length);
    }

    async Task<int> Status(HttpMethod method, string path, HttpContent? body = null, string? forwardedFor = null)
    {
        using var answer = await Send(method, path, body, forwardedFor: forwardedFor);
        return (int)answer.StatusCode;
    }
}

