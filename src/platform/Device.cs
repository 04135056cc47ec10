namespace Tenaday.Platform;

/// <summary>
/// Everything the app takes from the machine it runs on. The entry point supplies the real things; a test supplies
/// a clock that it steps, seeded chance and recording outputs.
/// </summary>
public sealed class Device
{
    public static Device Current { get; set; } = null!;

    public required DataFolder Data { get; init; }

    /// <summary>The folder of the resources that come with the app.</summary>
    public required string ContentFolder { get; init; }

    public required TimeProvider Time { get; init; }
    public required FrameClock Frames { get; init; }
    public required Random Random { get; init; }
    public required Http Http { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required INotifier Notifier { get; init; }
    public required Action<Uri> OpenInBrowser { get; init; }

    /// <summary>The web page on which the app can be rated, if there is one.</summary>
    public required Uri? StoreUrl { get; init; }

    /// <summary>The system's language as a two-letter code, or "" when it has none.</summary>
    public required string SystemLanguage { get; init; }

    public Preferences Preferences { get; private set; } = null!;

    /// <inheritdoc cref="Preferences.Open"/>
    public void OpenPreferences(Func<Preferences, bool> isSound, Func<Preferences, bool> isInUse) =>
        Preferences = Preferences.Open(Data.File("preferences.db"), isSound, isInUse);

    public string ContentFile(params ReadOnlySpan<string> path) => Path.Combine([ContentFolder, .. path]);
}
