using Microsoft.Data.Sqlite;
using Tenaday.Server;

namespace Tenaday.Tests;

/// <summary>What all tests share: the repository, a scratch folder, and one real server on loopback.</summary>
static class Workspace
{
    static readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("tenaday-tests-");
    static readonly Lazy<WordServer> server = new(() => Task.Run(() =>
        WordServer.StartAsync(new ServerOptions("http://127.0.0.1:0", ServerFolder, Content, "es"))).Result);

    static Workspace() => AppDomain.CurrentDomain.ProcessExit += (_, _) => scratch.Delete(recursive: true);

    public static string Repository { get; } = FindRepository(AppContext.BaseDirectory);

    public static string Content => Path.Combine(Repository, "content");

    public static string ServerAddress => server.Value.Address;

    static string ServerFolder => Path.Combine(scratch.FullName, "server");

    /// <summary>A picture or a sound that comes with the app, by its path under the media folder.</summary>
    public static byte[] Bundled(params string[] path) => File.ReadAllBytes(Path.Combine([Content, "media", .. path]));

    public static string NewFolder() => scratch.CreateSubdirectory(Path.GetRandomFileName()).FullName;

    /// <summary>The first value that a query finds in the server's database.</summary>
    public static object? AskServer(string sql) => Ask(Path.Combine(ServerFolder, "server.db"), sql);

    public static object? Ask(string database, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static string FindRepository(string folder) =>
        File.Exists(Path.Combine(folder, "Tenaday.slnx")) ? folder : FindRepository(Path.GetDirectoryName(folder)!);
}
