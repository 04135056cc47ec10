/*
 * Runs the assembly's Avalonia tests one after another in one shared headless app.
 */
using Avalonia.Headless;
using Tenaday.App;
using Tenaday.Tests;

[assembly: AvaloniaTestApplication(typeof(Headless))]
[assembly: AvaloniaTestIsolation(AvaloniaTestIsolationLevel.PerAssembly)]
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tenaday.Tests;

public static class Headless
{
    /// <summary>
    /// Skia draws real frames, without which SavePicture would have nothing to capture.
    /// </summary>
    public static AppBuilder BuildAvaloniaApp() => AppBuilder.Configure<TenadayApp>().UseSkia().UseHarfBuzz().WithInterFont()
        .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false });
}
