/*
 * Gives each test its own temporary data folder, virtual desktop and sound pipe, and the means to
 * start the app and look into what it stored. The pipe is made in the constructor and the desktop
 * opened in InitializeAsync, both before a test can call Launch. Launches within one test share
 * the folder, so a later one finds what an earlier one saved.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tenaday.Desktop.Tests;

/// <summary>The published app with an empty data folder, on a virtual desktop.</summary>
public abstract class Installation : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tenaday-desktop-");

    private protected static string Dist { get; } = FindDist(AppContext.BaseDirectory);

    private protected VirtualDesktop Desktop { get; } = new();

    private protected SoundRecorder Sound { get; }

    /// <summary>
    /// Field initializers run before this body, so the folder that PathOf needs is already there.
    /// </summary>
    protected Installation() => Sound = new SoundRecorder(PathOf("sound.raw"));

    /// <summary>
    /// Read from the database at each access, so it shows the last save; it needs a profile to have
    /// been stored.
    /// </summary>
    protected JsonNode Profile => JsonNode.Parse((string)Preference("profile")!)!;

    public async ValueTask InitializeAsync()
    {
        (Desktop.Variables["SDL_AUDIO_DRIVER"], Desktop.Variables["SDL_AUDIO_DISK_OUTPUT_FILE"]) = ("disk", PathOf("sound.raw"));
        await Desktop.Open();
    }

    public ValueTask DisposeAsync()
    {
        // The desktop goes before the folder, which the programs started on it work in.
        Desktop.Dispose();
        folder.Delete(recursive: true);
        return default;
    }

    protected string PathOf(params string[] path) => Path.Combine([folder.FullName, .. path]);

    protected Process Launch() => Desktop.Start(Path.Combine(Dist, "tenaday"), "--data-dir", folder.FullName);

    /// <summary>From the intro of a first launch to the first lesson's countdown.</summary>
    protected async Task Onboard()
    {
        await Desktop.Tap("btn_start");
        await Desktop.Tap("ENGLISH");
        await Desktop.Tap("skipTestBtn");
        await Desktop.Find("startInstantlyBtn");
    }

    protected object? Preference(string key) => Sql("preferences.db", "SELECT value FROM preferences WHERE key = $0", key);

    /// <summary>
    /// Values fill $0, $1 and so on by position. The result is the first column of the first row,
    /// or null without a row. Without pooling, the file is let go when the call ends.
    /// </summary>
    protected object? Sql(string database, string sql, params object[] values)
    {
        using var connection = new SqliteConnection($"Data Source={PathOf(database)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index()) command.Parameters.AddWithValue($"${index}", value);
        return command.ExecuteScalar();
    }

    protected void AssertNoErrorWasLogged() =>
        Assert.DoesNotContain(File.ReadLines(PathOf("tenaday.log")), line => line.Contains(" unhandled: ") || line.Contains("damaged"));

    /// <summary>
    /// Climbs from the test's output folder to the one that holds the solution, so the tests must
    /// run from somewhere beneath it.
    /// </summary>
    static string FindDist(string from) =>
        File.Exists(Path.Combine(from, "Tenaday.slnx")) ? Path.Combine(from, "dist") : FindDist(Path.GetDirectoryName(from)!);
}
