using System.Diagnostics;
using Avalonia.Threading;
using Tenaday.App;

namespace Tenaday.Tests;

/// <summary>
/// The whole app in a headless window, on its own data folder, with the real course and the real server. Time passes only in
/// <see cref="Wait"/>. An unhandled error fails the test.
/// </summary>
sealed partial class TestApp : IDisposable
{
    const double FrameSeconds = 0.05;

    /// <summary>A Wednesday morning.</summary>
    public static readonly DateTime Start = new(2025, 3, 12, 10, 0, 0);

    readonly List<Exception> errors = [];
    readonly Random random;
    MainWindow? window;

    /// <summary>A fresh installation, not launched yet.</summary>
    public TestApp(int seed = 1)
    {
        random = new Random(seed);
        Log.Crashed += errors.Add;
    }

    public string Folder { get; } = Workspace.NewFolder();
    public string Content { get; init; } = Workspace.Content;
    public string Course { get; init; } = "es";
    public string SystemLanguage { get; init; } = "en";
    public IReadOnlyList<string> MissingPackages { get; init; } = [];
    public bool ServerFails { get; init; }
    public TestClock Clock { get; } = new(Start);
    public TestNetwork Network { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public INotifier Notifier { get; set; } = new RecordingNotifier();
    public Uri? StoreUrl { get; set; }
    public List<Uri> OpenedPages { get; } = [];
    public Window Window => window!;
    public string Scene => Stage.Current.Scene.Name!;
    public string Database => Path.Combine(Folder, "preferences.db");

    /// <summary>The profile as it is on disk.</summary>
    public Profile StoredProfile => Json.Read((string)Stored("profile")!, Json.Default.Profile)!;

    /// <summary>The daily plan as it is on disk.</summary>
    public List<Exercise> StoredPlan => Json.Read((string)Stored("daily_exercises")!, Json.Default.Exercises)!.exerciseList;

    /// <summary>A registered A1 learner with their first 30 words and today's plan, on the home screen.</summary>
    /// <param name="arrange">Changes the profile or the preferences before they are saved and the day is planned.</param>
    public static TestApp AtHome(Action<Profile>? arrange = null, string language = "en", int seed = 1)
    {
        var app = new TestApp(seed).Launch();
        app.Wait(0.2);
        var profile = Player.profile;
        (profile.native, profile.email, profile.gameSettings.gamePronunciation) = (language, $"{Guid.NewGuid():N}", "ES");
        Texts.SwitchLanguage(language);
        Vocabulary.TranslateContent();
        foreach (var word in Vocabulary.GetNewWords(Words.GetNewWordDownloadList(3))) Words.AddNewVocabularyWord(word);
        Player.SetGameFirstLaunchDate();
        Player.UpdateApplicationTomorrow();
        arrange?.Invoke(profile);
        Player.ApplyOptions();
        Words.ScheduleDailyExercises();
        app.Load(Scenes.Game);
        return app;
    }

    /// <summary>Starts the app, or starts it again, on the splash.</summary>
    public TestApp Launch()
    {
        Quit();
        (Words.suffix, Words.domain) = (Course, Workspace.ServerAddress);
        Device.Current = new Device
        {
            Data = new DataFolder(Folder),
            ContentFolder = Content,
            Time = Clock,
            Frames = new FrameClock(Clock),
            Random = random,
            Http = new Http(Network, Clock),
            Audio = Audio,
            Notifier = Notifier,
            OpenInBrowser = OpenedPages.Add,
            StoreUrl = StoreUrl,
            SystemLanguage = SystemLanguage,
        };
        Log.Open(Path.Combine(Folder, "tenaday.log"));
        Device.Current.OpenPreferences(Player.HoldsSoundProfile, Player.HoldsLearner);
        window = new MainWindow(Task.FromResult(new StartedServices(MissingPackages, ServerFails))) { Width = 540, Height = 960 };
        window.Show();
        Settle();
        return this;
    }

    /// <summary>Starts the app again and goes straight to the game scene, whose roll-over may still be running.</summary>
    public void Restart()
    {
        Launch();
        Wait(0.2);
        Load(Scenes.Game);
    }

    public void Load(string scene)
    {
        Stage.Current.Load(scene);
        Wait(0.4);
    }

    /// <summary>Lets so many seconds pass, frame by frame. Requests take no time.</summary>
    public void Wait(double seconds)
    {
        var frames = Device.Current.Frames;
        Settle();
        for (var end = frames.Now + seconds; end - frames.Now is > 1e-6 and var left;)
        {
            Clock.Step(Math.Min(left, Math.Max(frames.NextTickIn ?? left, FrameSeconds)));
            frames.Tick();
            Settle();
        }
    }

    /// <summary>Waits, without time passing in the app, until the server has answered every request that lingers.</summary>
    public void AwaitLingering()
    {
        var patience = Stopwatch.StartNew();
        while (Network.Lingering > 0)
        {
            Assert.True(patience.Elapsed.TotalSeconds < 30, "The server does not answer");
            Thread.Sleep(1);
            Dispatcher.UIThread.RunJobs();
        }
        Settle();
    }

    /// <summary>A preference as it is on disk.</summary>
    public object? Stored(string key) => Workspace.Ask(Database, $"SELECT value FROM preferences WHERE key = '{key}'");

    public void Quit()
    {
        if (window is null) return;
        window.Close();
        Settle();
        window = null;
        Device.Current.Preferences.Dispose();
        Device.Current.Data.Dispose();
    }

    public void Dispose()
    {
        Log.Crashed -= errors.Add;
        Quit();
        Network.Dispose();
    }

    /// <summary>Runs everything that needs no time to pass, requests included.</summary>
    void Settle()
    {
        var patience = Stopwatch.StartNew();
        Dispatcher.UIThread.RunJobs();
        while (Device.Current.Http.Pending > Network.Unawaited)
        {
            Assert.True(patience.Elapsed.TotalSeconds < 120, "The server does not answer");
            Thread.Sleep(1);
            Dispatcher.UIThread.RunJobs();
        }
        if (errors is not [var error, ..]) return;
        errors.Clear();
        throw new InvalidOperationException("The app met an unhandled error", error);
    }
}
