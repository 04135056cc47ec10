using System.ComponentModel;
using System.Diagnostics;
using Avalonia.Controls.ApplicationLifetimes;

namespace Tenaday.Platform;

/// <summary>What differs between operating systems and their desktops.</summary>
public static class Desktop
{
    const double PreferredHeight = 920, SmallestHeight = 560, TitleBarAllowance = 56;

    /// <summary>The two-letter code of the user's language; "" when the environment names none.</summary>
    public static string Language() => ((string[])["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"])
        .Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value))?.Split('_', '.', ':', '@')[0] ?? "";

    /// <summary>Sets the app up on the system's windowing.</summary>
    /// <exception cref="StartupException">There is no display.</exception>
    public static void Connect(AppBuilder app, ClassicDesktopStyleApplicationLifetime lifetime)
    {
        // The canvas is small and flat: drawn by the processor, it starts sooner and takes less memory than with OpenGL.
        app.UsePlatformDetect().WithInterFont()
            .With(new X11PlatformOptions
            {
                RenderingMode = [X11RenderingMode.Software],
                // Otherwise every frame allocates a buffer, and that brings on full collections.
                UseRetainedFramebuffer = true,
                EnableIme = true,
                UseDBusMenu = false,
            });
        try
        {
            app.SetupWithLifetime(lifetime);
        }
        catch (Exception error) when (error.Message.Contains("XOpenDisplay"))
        {
            throw new StartupException("cannot open a window: there is no display (is DISPLAY set?)");
        }
    }

    /// <summary>Opens an http or https address in the system's browser. A failure is logged.</summary>
    public static void OpenInBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Error("Cannot open the browser", error);
        }
    }

    /// <summary>
    /// Gives the window the canvas's shape, as tall as is comfortable on its screen, and lets it shrink no further than fits.
    /// An X server may name no screen primary.
    /// </summary>
    public static void FitToScreen(Window window)
    {
        const double Shape = Stage.CanvasWidth / Stage.CanvasHeight;
        var room = (window.Screens.Primary ?? window.Screens.All.FirstOrDefault()) is { } screen
            ? screen.WorkingArea.Height / screen.Scaling - TitleBarAllowance : PreferredHeight;
        var smallest = Math.Min(SmallestHeight, Math.Floor(room / 16) * 16);
        var height = Math.Floor(Math.Clamp(room, smallest, PreferredHeight) / 16) * 16;
        (window.Width, window.Height) = (height * Shape, height);
        (window.MinWidth, window.MinHeight) = (smallest * Shape, smallest);
        window.WindowStartupLocation = WindowStartupLocation.CenterScreen;
    }
}
