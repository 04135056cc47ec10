using System.Runtime.InteropServices;
using Avalonia.Threading;

namespace Tenaday.App;

/// <summary>
/// Makes a request to stop (SIGTERM, SIGINT, SIGHUP) close the window, so that the app ends as it does when the learner
/// closes it: what is not saved yet is saved, the server is stopped and the data folder is let go. A request that comes
/// before there is a window closes it as soon as it is there. A second request, while the first is still being handled,
/// ends the app at once, in case it cannot close.
/// </summary>
sealed class StopSignals : IDisposable
{
    readonly Lock gate = new();
    readonly PosixSignalRegistration[] registrations;
    Window? window;
    bool isRequested;

    public StopSignals() => registrations =
    [
        .. ((PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP]).Select(signal => PosixSignalRegistration.Create(signal, Stop)),
    ];

    /// <summary>From now on a request closes this window, and one that came before closes it at once.</summary>
    public void Close(Window window)
    {
        lock (gate)
        {
            this.window = window;
            if (isRequested) CloseWindow();
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    // Called on a thread of its own, not the window's.
    void Stop(PosixSignalContext context)
    {
        lock (gate)
        {
            if (isRequested) return;
            context.Cancel = true;
            isRequested = true;
            if (window is not null) CloseWindow();
        }
    }

    void CloseWindow()
    {
        Log.Info("Asked to stop");
        Dispatcher.UIThread.Post(window!.Close);
    }
}
