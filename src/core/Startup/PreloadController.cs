namespace Tenaday.Core;

/// <summary>The splash. It loads the course, says what went wrong at start if anything did, and leads to the intro.</summary>
/// <param name="servicesStarted">Ends when the server can be reached, or is known not to start.</param>
public sealed class PreloadController(Task<StartedServices> servicesStarted) : LoadingScreen(Texts.Get("SPLASH_TAGLINE"))
{
    const double SplashSeconds = 3.3, FirstFrameSeconds = 0.1;

    /// <summary>Reads the learner from the store. It comes before any screen, since their language and look depend on it.</summary>
    public static void LoadLearner()
    {
        DontDestroy.audioController = new AudioManagerController(Device.Current.Audio);
        Words.Start();
        Player.profile = Player.GetProfileDataFromLocal();
        Player.ApplyTimePatch();
        Player.ApplyOptions();
        Texts.SwitchLanguage(Player.HasStoredProfile ? Player.profile.native : Languages.OfSystem());
    }

    protected override void OnStart() => Run(StartGameIE());

    static async Task Tell(string name, Icons icon, string title, string description)
    {
        var read = new TaskCompletionSource();
        new MessageDialog(name, icon, title, description).With("closeBtn", Texts.Get("COMMON_OK"), "primary", read.SetResult).ShowPopup();
        await read.Task;
    }

    async Task StartGameIE()
    {
        var splash = Wait(SplashSeconds);
        await Wait(FirstFrameSeconds);
        AppDictionaries.Load();
        Vocabulary.Load();
        // The list shows each language's own name in the weight of strong text.
        Scripts.LoadFonts(Languages.list.SelectMany(language =>
            (IEnumerable<(Avalonia.Media.FontFamily, string)>)[(Scripts.FontOf(language.code), language.nativeVersion), (Flag.Emoji, Flag.Of(language.code))]),
            Avalonia.Media.FontWeight.SemiBold);
        Chimes.Compose();
        Device.Current.Audio.Restart();

        if (Device.Current.Preferences.Recovery is not Recovery.None and var recovery)
        {
            var (title, description) = recovery switch
            {
                Recovery.Restored => ("START_DAMAGED_TITLE", "START_DAMAGED_RESTORED"),
                Recovery.RestoredLost => ("START_LOST_TITLE", "START_LOST_RESTORED"),
                _ => ("START_DAMAGED_TITLE", "START_DAMAGED_ANEW"),
            };
            await Tell("popupRecovery", Icons.BackupRestore, Texts.Get(title), Texts.Get(description));
        }
        var services = await servicesStarted;
        if (services.ServerFailed)
        {
            await Tell("popupServerFailed", Icons.ServerOff, Texts.Get("START_SERVER_TITLE"), Texts.Get("START_SERVER_DESC"));
        }
        if (services.MissingPackages is { Count: > 0 } packages)
        {
            await Tell("popupMissingPackages", Icons.PackageVariant, Texts.Get("START_MISSING_TITLE"),
                Texts.Get("START_MISSING_DESC", ("packages", string.Join(", ", packages))));
        }
        await splash;
        Stage.Current.Load(Scenes.Intro);
    }
}

/// <summary>What starting the server found: the system packages that it lacks, and whether it could not start at all.</summary>
public sealed record StartedServices(IReadOnlyList<string> MissingPackages, bool ServerFailed = false);
