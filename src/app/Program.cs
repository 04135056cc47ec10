/*
 * Starts the desktop app, after printing the usage text instead if asked. `Main` turns a
 * `StartupException` into one line on standard error and exit code 1. `Run` sets `Device.Current`,
 * through which other code reaches the services, before it creates the server and the window, then
 * blocks in `lifetime.Start` until shutdown. The `using` locals are disposed in reverse order, so
 * the server goes before the preferences and the data folder after both.
 */
using System.Reflection;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Threading;

namespace Tenaday.App;

static class Program
{
    [STAThread]
    static int Main(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.WriteLine(AppSettings.Usage);
            return 0;
        }
        try
        {
            Run(AppSettings.Read(args, Environment.GetEnvironmentVariable), TimeProvider.System);
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine($"tenaday: {error.Message}");
            return 1;
        }
    }

    /// <summary>Runs the app until its window is closed, or it is asked to stop.</summary>
    public static void Run(AppSettings settings, TimeProvider time)
    {
        // Set first because resource file names and the language list are built from it. `First`
        // throws when the assembly has no "Course" entry.
        Words.suffix = typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(data => data.Key == "Course").Value!;

        // Created before the window, so that a signal during startup is remembered and acted on
        // once `Close` receives the window.
        using var stopSignals = new StopSignals();
        using var data = new DataFolder(settings.DataDir);
        Log.Open(data.File("tenaday.log"));
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Unhandled((Exception)e.ExceptionObject);

        using var audio = new SdlAudioOutput();
        using var http = new Http(new SocketsHttpHandler { UseProxy = settings.Domain is not null }, time);
        var device = Device.Current = new Device
        {
            Data = data,
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
            Time = time,
            Frames = new FrameClock(time),
            Random = new Random(),
            Http = http,
            Audio = audio,
            Notifier = new FreedesktopNotifier(),
            OpenInBrowser = Desktop.OpenInBrowser,
            StoreUrl = settings.StoreUrl,
            SystemLanguage = Desktop.Language(),
        };
        device.OpenPreferences(Player.HoldsSoundProfile, Player.HoldsLearner);
        using var preferences = device.Preferences;
        using var server = new BuiltInServer();

        using var lifetime = new ClassicDesktopStyleApplicationLifetime { ShutdownMode = ShutdownMode.OnMainWindowClose };
        Desktop.Connect(AppBuilder.Configure<TenadayApp>(), lifetime);
        Dispatcher.UIThread.UnhandledException += (_, e) =>
        {
            Log.Unhandled(e.Exception);
            // Marked as handled, the error is logged and the event loop goes on instead of ending
            // the app.
            e.Handled = true;
        };

        var window = new MainWindow(server.Connect(settings.Domain));
        Desktop.FitToScreen(window);
        _ = new FramePump(device.Frames, window);
        IdleCollector.Watch(device.Frames);
        lifetime.MainWindow = window;
        stopSignals.Close(window);
        lifetime.Start();
    }
}
