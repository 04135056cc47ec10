using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Tenaday.Server.Tests;

/// <summary>Gives each test a real server on loopback, with a small catalogue and an empty data folder.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    readonly HttpClient client = new();

    protected static CancellationToken Cancel => TestContext.Current.CancellationToken;

    protected string DataDir { get; } = Directory.CreateTempSubdirectory("tenaday-server-").FullName;

    protected ConcurrentQueue<string> Log { get; } = new();

    protected WordServer Server { get; private set; } = null!;

    public async ValueTask InitializeAsync() => await Start("es", UploadLimits.Default);

    public async ValueTask DisposeAsync()
    {
        client.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(DataDir, recursive: true);
    }

    private protected async Task Restart(string course = "es", UploadLimits? limits = null)
    {
        await Server.DisposeAsync();
        await Start(course, limits ?? UploadLimits.Default);
    }

    /// <summary>Sends the path as it stands, dots and escapes included.</summary>
    protected async Task<HttpResponseMessage> Send(HttpMethod method, string path, HttpContent? body = null)
    {
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var request = new HttpRequestMessage(method, new Uri(Server.Address + path, verbatim)) { Content = body };
        request.Headers.ExpectContinue = body is not null;
        return await client.SendAsync(request, Cancel);
    }

    protected async Task<byte[]> Get(string path)
    {
        using var answer = await Send(HttpMethod.Get, path);
        return await answer.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(Cancel);
    }

    /// <summary>What the database holds, each row's values joined by bars.</summary>
    protected List<string> Rows(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDir, "server.db")};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return rows;
    }

    protected static string[] FilesUnder(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).Order(StringComparer.Ordinal),
    ];

    async Task Start(string course, UploadLimits limits) => Server = await WordServer.StartAsync(
        new("http://127.0.0.1:0", DataDir, ServerProgram.ContentDir, course), Log.Enqueue, limits);
}
