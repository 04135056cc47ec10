using System.Diagnostics;

namespace Tenaday.Desktop.Tests;

/// <summary>What the published program says when it cannot start: one line, and a failure for the shell.</summary>
public class CommandLineTests : Installation
{
    [Fact]
    public void EachReasonNotToStartIsOneLine()
    {
        File.WriteAllText(PathOf("a-file"), "");
        (string[] Arguments, string Reason)[] cases =
        [
            (["--nope"], "unknown option --nope"),
            (["--domain", "example.org"], "--domain must be an http or https address"),
            (["--domain=https://example.org/?a=1"], "--domain must not have a query"),
            (["--data-dir", PathOf("a-file", "data")], "cannot write to the data folder"),
            // Outside the virtual desktop there is no display.
            (["--data-dir", PathOf("data")], "cannot open a window: there is no display"),
        ];
        Assert.All(cases, each =>
        {
            var (code, lines) = Run(display: null, each.Arguments);
            Assert.Equal(1, code);
            Assert.StartsWith($"tenaday: {each.Reason}", Assert.Single(lines));
        });

        var help = Run(display: null, "--help");
        Assert.Equal((0, "Usage: tenaday [--data-dir DIR] [--domain URL] [--store-url URL] [--help]"), (help.Code, help.Lines[0]));
    }

    [Fact]
    public async Task ASecondCopySaysSoAndLeavesTheDataFolderAlone()
    {
        var first = Launch();
        await Desktop.Find("btn_start");
        var before = Snapshot();

        var (code, lines) = Run(Desktop.Variables["DISPLAY"], "--data-dir", PathOf());
        Assert.Equal((1, $"tenaday: already running on the data folder {PathOf()}"), (code, Assert.Single(lines)));
        Assert.Equal(before, Snapshot());
        Assert.False(first.HasExited);
    }

    /// <summary>
    /// The app's files in the data folder with their contents, but for the lock, which cannot be read while it is held. The
    /// recorded sound is the test's.
    /// </summary>
    List<(string, string)> Snapshot() => [.. Directory.GetFiles(PathOf()).Where(path => Path.GetFileName(path) != "sound.raw").Order()
        .Select(path => (path, Path.GetFileName(path) == "lock"
            ? $"{new FileInfo(path).LastWriteTimeUtc}"
            : Convert.ToBase64String(File.ReadAllBytes(path))))];

    /// <summary>Runs the program to its end, on the display given or on none.</summary>
    static (int Code, string[] Lines) Run(string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(Dist, "tenaday"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var name in (string[])["DISPLAY", "WAYLAND_DISPLAY"]) start.Environment.Remove(name);
        if (display is not null) start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "The program does not end");
        return (process.ExitCode, (output + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
