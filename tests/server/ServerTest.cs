/*
 * Gives derived tests a running WordServer and the means to talk to it and look at what it stores.
 * InitializeAsync starts the server on a free port before each test, Restart swaps it for one with
 * other settings, and DisposeAsync stops it and deletes its folder. Requests go through Send, on
 * which Get, Post and Leaders build, and which picks a client by source address so that a test can
 * act as several callers. Rows and FilesUnder read the results from disk, past the server.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tenaday.Server.Tests;

/// <summary>Gives each test a real server on loopback, with a small catalogue and an empty data folder.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    /// <summary>The address that requests come from unless another is given; every address of 127.0.0.0/8 is loopback.</summary>
    protected const string Here = "127.0.0.1";

    /// <summary>The size of a large profile's upload, which waits for its turn.</summary>
    protected const int Large = 280_000;

    /// <summary>
    /// Keyed by source address, and kept until the test ends so that later requests can reuse
    /// connections.
    /// </summary>
    readonly ConcurrentDictionary<string, HttpClient> clients = new();

    protected static CancellationToken Cancel => TestContext.Current.CancellationToken;

    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a folder.
    /// </summary>
    protected string DataDir { get; } = Directory.CreateTempSubdirectory("tenaday-server-").FullName;

    /// <summary>
    /// The server may log from several threads while the test reads, hence a concurrent queue.
    /// </summary>
    protected ConcurrentQueue<string> Log { get; } = new();

    protected WordServer Server { get; private set; } = null!;

    public async ValueTask InitializeAsync() => await Start("es", UploadLimits.Default, ClientLimits.Default, "");

    public async ValueTask DisposeAsync()
    {
        // The order matters: clients go first, then the server, and the folder last, when the
        // server no longer uses the files in it.
        foreach (var client in clients.Values) client.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(DataDir, recursive: true);
    }

    /// <summary>
    /// DataDir and Log carry over, so a test can see what outlives a stop. Settings left out go
    /// back to their defaults, not to those of the previous start. The address may change, so read
    /// Server.Address again afterwards.
    /// </summary>
    private protected async Task Restart(
        string course = "es", UploadLimits? uploads = null, ClientLimits? clientLimits = null, string knownProxies = "")
    {
        await Server.DisposeAsync();
        await Start(course, uploads ?? UploadLimits.Default, clientLimits ?? ClientLimits.Default, knownProxies);
    }

    /// <summary>Sends the path as it stands, dots and escapes included, from the given loopback address.</summary>
    protected async Task<HttpResponseMessage> Send(
        HttpMethod method, string path, HttpContent? body = null, string from = Here, string? forwardedFor = null)
    {
        // Uri would otherwise shorten a path such as /a/../b to /b before sending, and the server
        // would never see the dots.
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var request = new HttpRequestMessage(method, new Uri(Server.Address + path, verbatim)) { Content = body };
        // With a body, the client first sends the headers alone and waits briefly for the server's
        // go-ahead, so the server can answer or delay before the upload arrives. Disposing of the
        // request disposes of the body too, so a body serves for one call.
        request.Headers.ExpectContinue = body is not null;
        if (forwardedFor is not null) request.Headers.Add("X-Forwarded-For", forwardedFor);
        return await clients.GetOrAdd(from, From).SendAsync(request, Cancel);
    }

    protected async Task<byte[]> Get(string path, string from = Here)
    {
        // An error status throws here, so a test that expects one must call Send.
        using var answer = await Send(HttpMethod.Get, path, from: from);
        return await answer.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(Cancel);
    }

    /// <summary>Uploads the profile and gives the learner's id.</summary>
    protected async Task<int> Post(
        string op, string email, int id = 0, string name = "Player", int xp = 0, string course = "es", string from = Here)
    {
        using var answer = await Send(HttpMethod.Post, "/words.php", Profile(op, email, id, name, xp, course), from);
        return int.Parse(await answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync(Cancel));
    }

    /// <summary>An upload of a profile, which notes make about as large as the given size.</summary>
    protected static FormUrlEncodedContent Profile(
        string op, string email, int id = 0, string name = "Player", int xp = 0, string course = "es", int size = 0)
    {
        // About 200 characters are left for the other fields: a size of 280,000 gives 279,800
        // letters, and the default of 0 gives empty notes instead of a negative length.
        var notes = new string('n', Math.Max(0, size - 200));
        var (settings, friends) = (new { crowns = 4 }, new[] { 5, 8 });
        var profile = new { id, email, name, streak = 3, xp, gameSettings = settings, friendList = friends, notes };
        // The names of the anonymous type's members become the JSON keys, so renaming a variable
        // above changes what is sent.
        return new([new("op", op), new("language", course), new("data", JsonSerializer.Serialize(profile))]);
    }

    protected async Task<JsonArray> Leaders(string course) =>
        JsonNode.Parse(await Get($"/words.php?op=leaderlist&language={course}"))!["list"]!.AsArray();

    protected static async Task Until(Func<bool> condition)
    {
        // The condition is tested before the first delay, so one that already holds returns at
        // once. Only the delays are counted: after 1,000 of them, at least about ten seconds, the
        // assertion fails.
        for (var waited = 0; !condition(); waited += 10)
        {
            Assert.True(waited < 10_000, "The server did not come to that state");
            await Task.Delay(10, Cancel);
        }
    }

    /// <summary>What the database holds, each row's values joined by bars.</summary>
    protected List<string> Rows(string sql)
    {
        // Without pooling, disposing of the connection really closes the file, so no handle
        // lingers when the folder is deleted. A row of 7 and NULL comes out as "7|", since a NULL
        // turns into empty text.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDir, "server.db")};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return rows;
    }

    /// <summary>
    /// Relative paths, forward slashes and ordinal order let a test compare the result with a fixed
    /// list, whatever the system or culture.
    /// </summary>
    protected static string[] FilesUnder(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).Order(StringComparer.Ordinal),
    ];

    async Task Start(string course, UploadLimits uploads, ClientLimits clientLimits, string knownProxies)
    {
        // Port 0 takes any free port, so tests can run side by side; Server.Address tells which
        // one it was.
        var options = new ServerOptions("http://127.0.0.1:0", DataDir, ServerProgram.ContentDir, course, knownProxies);
        Server = await WordServer.StartAsync(options, Log.Enqueue, uploads, clientLimits);
    }

    /// <summary>A client whose connections come from the given address.</summary>
    static HttpClient From(string address) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                // Binding before connecting sets the source address the server sees; port 0 leaves
                // the local port to the system. The socket is IPv4, so the address must be too.
                socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // From here on the stream owns the socket, and closing it closes both.
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // On failure no stream has taken the socket over, so it must be released here.
                socket.Dispose();
                throw;
            }
        },
    });
}
