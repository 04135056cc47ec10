using System.Text.Json.Nodes;

namespace Tenaday.Desktop.Tests;

/// <summary>Kills the real process at random moments, in turn while it downloads and while it saves. KILLS sets how often.</summary>
public class KillTests(ITestOutputHelper output) : Installation
{
    const int FirstWords = 30, DailyWords = 10, FullShare = 70;

    readonly Random chance = new(1);
    int killsInMidDownload, killsInMidSaving;

    [Fact]
    public async Task AfterAnyKillTheAppStartsWithItsLastSaveAndNoHalfWrittenFile()
    {
        var app = Launch();
        await Onboard();
        await Kill(app);
        var profile = Profile;
        foreach (var word in profile["userWords"]!["list"]!.AsArray()) word!["n"] = 0;

        var kills = int.TryParse(Environment.GetEnvironmentVariable("KILLS"), out var count) ? count : 6;
        for (var round = 0; round < kills; round++)
        {
            await (round % 2 == 0 ? KillWhileDownloading(profile) : KillWhileSaving());
            Assert.Equal("ok", Sql("preferences.db", "PRAGMA integrity_check"));
            Assert.All(MediaFiles(), AssertWhole);
        }
        AssertNoErrorWasLogged();
        output.WriteLine($"{kills} kills: {killsInMidDownload} in mid-download, {killsInMidSaving} between the first and the last save");
    }

    static Task Kill(System.Diagnostics.Process app)
    {
        app.Kill(entireProcessTree: true);
        return app.WaitForExitAsync();
    }

    static void AssertWhole(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // A JPEG has an end marker, and an OGG's last page has the end-of-stream flag.
        Assert.True(bytes is [0xFF, .., 0xFF, 0xD9] || bytes.AsSpan().LastIndexOf("OggS"u8) is >= 0 and var page && (bytes[page + 5] & 4) != 0
            && bytes.Length == page + 27 + bytes[page + 26] + bytes.Skip(page + 27).Take(bytes[page + 26]).Sum(size => size), path);
    }

    /// <summary>The app's and the built-in server's files, but for drafts, which neither takes for media.</summary>
    List<string> MediaFiles() => [.. ((string[])[PathOf("Assets"), PathOf("server", "media")]).Where(Directory.Exists)
        .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        .Where(path => Path.GetExtension(path) is "" or ".jpg" or ".ogg")];

    void Store(string key, string value) => Sql("preferences.db", "INSERT OR REPLACE INTO preferences VALUES ($0, $1)", key, value);

    /// <summary>The day's words and its plan are there together or not at all.</summary>
    async Task KillWhileDownloading(JsonNode yesterday)
    {
        Store("profile", yesterday.ToJsonString());
        Store("daily_exercises", "");
        MediaFiles().ForEach(File.Delete);

        var app = Launch();
        await Desktop.Tap("btn_start");
        await Task.Delay(chance.Next(1200));
        await Kill(app);

        var isPlanned = Preference("daily_exercises") is not "";
        Assert.Equal(FirstWords + (isPlanned ? DailyWords : 0), Profile["userWords"]!["list"]!.AsArray().Count);
        if (!isPlanned && MediaFiles().Count > 0) killsInMidDownload++;
    }

    /// <summary>Every press of the minus button saves, so the store is at least as far down as the screen last showed.</summary>
    async Task KillWhileSaving()
    {
        var app = Launch();
        foreach (var button in (string[])["btn_start", "settingsSceneBtn", "levelExerciseSettingsBtn"]) await Desktop.Tap(button);
        var minus = await Desktop.Find("A1 −1%");
        Assert.Equal(FirstWords + DailyWords, Profile["userWords"]!["list"]!.AsArray().Count);

        var presses = Desktop.Xdotool($"mousemove {minus.X} {minus.Y} click --repeat {FullShare} --delay 15 1");
        await Task.Delay(chance.Next(600));
        var shown = await Desktop.Until("percentage", view => view.Find(seen => seen.Id == "percentage"));
        await Task.Delay(chance.Next(15));
        await Kill(app);
        await presses.WaitForExitAsync();

        var stored = (int)Profile["gameSettings"]!["levelData"]!["wordAmountA1"]!;
        Assert.InRange(stored, 0, int.Parse(shown.Text.TrimEnd('%')));
        if (stored is > 0 and < FullShare) killsInMidSaving++;
    }
}
