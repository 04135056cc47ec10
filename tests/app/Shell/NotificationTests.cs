/*
 * Sends a reminder through FreedesktopNotifier to a real dunst, and checks that the app only logs
 * it when no such service can be reached. The processes depend on one another: Xvfb gives the
 * display number, dbus-daemon the bus address, and both go into the shared environment before
 * dunst and dunstctl start. Dispose ends whatever Start has launched.
 */
using System.Diagnostics;

namespace Tenaday.Tests;

/// <summary>Reminders on their way to a real notification daemon: dunst, on a display and a session bus of its own.</summary>
public sealed class NotificationTests : IDisposable
{
    /// <summary>
    /// A stack is enumerated from the newest entry, so Dispose ends dunst before the bus and the
    /// bus before the display.
    /// </summary>
    readonly Stack<Process> processes = [];
    /// <summary>
    /// Copied into each process at its start, so a value set later does not reach one already
    /// running. A null value removes the variable, which keeps dunst to the X display.
    /// </summary>
    readonly Dictionary<string, string?> environment = new() { ["WAYLAND_DISPLAY"] = null };
    readonly string folder = Workspace.NewFolder();

    [AvaloniaFact]
    public async Task AReminderArrivesAtTheDesktopsDaemon()
    {
        // With -displayfd 1, Xvfb picks a free display itself and prints its number on standard
        // output, so parallel runs do not collide.
        environment["DISPLAY"] = ":" + await ReadLine(Start("Xvfb", "-displayfd", "1", "-nolisten", "tcp"));
        var bus = await StartBus();
        Start("dunst", "-config", "/dev/null");
        // Until dunst is on the bus, dunstctl has no "false" to print, so this waits for the
        // daemon to be ready.
        await Until(async () => (await Ask("is-paused")).Contains("false"));

        using var app = new TestApp { Notifier = new FreedesktopNotifier(() => bus) }.Launch();
        LeaveUntilTheDaytimeReminder(app);
        await Until(async () => await Ask("count", "displayed") == "1\n");
        // Closing moves the notification from the display to the history, where its texts can be
        // read.
        await Ask("close-all");

        var history = await Ask("history");
        Assert.All(["Tenaday", "Time for some Spanish", "A few minutes now", "icon.png"], part => Assert.Contains(part, history));
    }

    [AvaloniaTheory]
    [InlineData("no bus")]
    [InlineData("dead bus")]
    [InlineData("no daemon")]
    public async Task WithoutAServiceAReminderIsOnlyLogged(string desktop)
    {
        // Three ways to have no service: no address, an address whose socket does not exist, and a
        // working bus on which nothing takes notifications.
        var bus = desktop switch { "no daemon" => await StartBus(), "dead bus" => $"unix:path={folder}/gone", _ => null };
        using var app = new TestApp { Notifier = new FreedesktopNotifier(() => bus) }.Launch();
        LeaveUntilTheDaytimeReminder(app);

        Task<string> ReadLog() => File.ReadAllTextAsync(Path.Combine(app.Folder, "tenaday.log"));
        await Until(async () => (await ReadLog()).Contains("The desktop shows no notifications"));
        Assert.Contains("Time for some Spanish", await ReadLog());
    }

    public void Dispose()
    {
        foreach (var process in processes)
        {
            // Asked to end, not killed, so that the display and the bus remove their sockets.
            if (!process.HasExited) Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
            process.WaitForExit();
            process.Dispose();
        }
    }

    /// <summary>
    /// Takes the focus from the window first, since reminders are for a learner who is away, then
    /// moves the clock past the daytime reminder and lets the app run on to send it.
    /// </summary>
    static void LeaveUntilTheDaytimeReminder(TestApp app)
    {
        ReminderTests.SetFocus(app, false);
        app.Clock.Jump(TimeSpan.FromHours(3));
        app.Wait(60);
    }

    static Task<string?> ReadLine(Process process) => process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));

    /// <summary>
    /// Asks at once and then every 50 ms. The deadline is checked only after a "no", so a condition
    /// that already holds costs no delay.
    /// </summary>
    static async Task Until(Func<Task<bool>> holds)
    {
        for (var patience = Stopwatch.StartNew(); !await holds(); await Task.Delay(50))
        {
            Assert.True(patience.Elapsed.TotalSeconds < 30, "It did not happen in time");
        }
    }

    // This bus knows no services, so it never starts a daemon by itself.
    async Task<string?> StartBus()
    {
        var configuration = Path.Combine(folder, "bus.conf");
        await File.WriteAllTextAsync(configuration, $"""
            <busconfig>
              <listen>unix:dir={folder}</listen>
              <policy context="default"><allow send_destination="*"/><allow receive_sender="*"/><allow own="*"/></policy>
            </busconfig>
            """);
        // --nofork keeps the daemon as the very process that Start recorded, so Dispose can end
        // it, and --print-address gives the first line read below.
        var daemon = Start("dbus-daemon", $"--config-file={configuration}", "--nofork", "--print-address");
        return environment["DBUS_SESSION_BUS_ADDRESS"] = await ReadLine(daemon);
    }

    /// <summary>
    /// Each question is a process of its own, and the answer is complete when its output closes,
    /// final line break included.
    /// </summary>
    Task<string> Ask(params string[] arguments) => Start("dunstctl", arguments).StandardOutput.ReadToEndAsync();

    Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        processes.Push(Process.Start(start)!);
        return processes.Peek();
    }
}
