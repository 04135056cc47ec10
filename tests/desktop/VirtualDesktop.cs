using System.Diagnostics;

namespace Tenaday.Desktop.Tests;

/// <summary>A virtual screen with a window manager and a session bus of its own, used through a real pointer.</summary>
sealed class VirtualDesktop : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly Stack<Process> processes = [];
    AccessibilityBus? controls;

    /// <summary>The environment of the programs that are started on it.</summary>
    public Dictionary<string, string> Variables { get; } = new() { ["LC_ALL"] = "C.UTF-8", ["LANGUAGE"] = "", ["AT_SPI_BUS_ADDRESS"] = "" };

    public async Task Open()
    {
        var screen = Start("Xvfb", "-displayfd", "1", "-screen", "0", "1366x768x24", "-nolisten", "tcp", "-noreset");
        Variables["DISPLAY"] = ":" + await screen.StandardOutput.ReadLineAsync();
        var session = Start("dbus-daemon", "--session", "--nofork", "--print-address");
        Variables["DBUS_SESSION_BUS_ADDRESS"] = (await session.StandardOutput.ReadLineAsync())!;
        Start("openbox");
        controls = await AccessibilityBus.Connect(Variables["DBUS_SESSION_BUS_ADDRESS"]);
    }

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in Variables) start.Environment[name] = value;
        var process = Process.Start(start)!;
        process.BeginErrorReadLine();
        processes.Push(process);
        return process;
    }

    /// <summary>Looks at the screen until <paramref name="find"/> gives something.</summary>
    public async Task<T> Until<T>(string what, Func<List<Seen>, T?> find) where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var view = await controls!.Read().WaitAsync(patience);
            if (find(view) is { } found) return found;
            Assert.True(waited.Elapsed < patience, $"No {what} among: {string.Join(", ", view.Select(seen => seen.Id + seen.Text))}");
            await Task.Delay(50);
        }
    }

    /// <summary>Waits for a control, by its name or its text, to be on view and to stand still.</summary>
    public Task<Seen> Find(string idOrText) => Find(idOrText, view => view
        .Where(seen => seen.IsEnabled && (seen.Id == idOrText || seen.Text == idOrText)).OrderBy(seen => seen.IsButton).LastOrDefault());

    /// <summary>Waits for <paramref name="pick"/> to find a control on view, the same and in the same place twice in a row.</summary>
    public Task<Seen> Find(string what, Func<List<Seen>, Seen?> pick)
    {
        Seen? before = null;
        return Until(what, view =>
        {
            var now = pick(view);
            (var stoodStill, before) = (now == before, now);
            return stoodStill ? now : null;
        });
    }

    public async Task Tap(string idOrText) => await Tap(await Find(idOrText));

    public Task Tap(Seen control) => Xdotool($"mousemove {control.X} {control.Y} click 1").WaitForExitAsync();

    public Process Xdotool(string commands) => Start("xdotool", commands.Split(' '));

    public void Dispose()
    {
        controls?.Dispose();
        foreach (var process in processes)
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }
}
