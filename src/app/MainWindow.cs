using Avalonia.Automation.Peers;
using Avalonia.Media.Imaging;
using Avalonia.Threading;
using Tenaday.Lesson;
using Tenaday.Shell;

namespace Tenaday.App;

/// <summary>The app's one window. It builds the four scenes and opens on the splash.</summary>
sealed class MainWindow : Window
{
    const int IconSize = 128;

    public MainWindow(Task<StartedServices> servicesStarted)
    {
        Title = "Tenaday";
        var icon = DrawIcon();
        Icon = new WindowIcon(new MemoryStream(icon));

        var stage = new Stage(this);
        stage.Define(Scenes.Preload, () => new PreloadController(servicesStarted).Open());
        stage.Define(Scenes.Intro, IntroScene.Open);
        stage.Define(Scenes.Game, () => new GameScene().Open());
        stage.Define(Scenes.Lesson, () => LessonController.Begin(HeartAdvContoller.PlayHeartAd));
        Closed += (_, _) => stage.Clear();

        PreloadController.LoadLearner();
        // Told once the work in hand is done, so that no screen which that work opens covers the notice.
        Device.Current.Preferences.WriteFailed += () => Dispatcher.Post(NotSavedNoticeController.ShowAndRetry, DispatcherPriority.Background);
        NotificationSchedulerController.Watch(this, icon);
        stage.Load(Scenes.Preload);
    }

    protected override AutomationPeer OnCreateAutomationPeer() => new Peer(this);

    static byte[] DrawIcon()
    {
        using var bitmap = new RenderTargetBitmap(new PixelSize(IconSize, IconSize));
        using (var context = bitmap.CreateDrawingContext()) context.DrawImage(Look.Art("logo"), new Rect(0, 0, IconSize, IconSize));
        using var png = new MemoryStream();
        bitmap.Save(png, new PngBitmapEncoderOptions());
        return png.ToArray();
    }

    /// <summary>A screen reader hears the stage alone: the parts that frame it are of no use to the learner.</summary>
    sealed class Peer(MainWindow window) : WindowAutomationPeer(window)
    {
        protected override IReadOnlyList<AutomationPeer>? GetChildrenCore() => window.Content is Stage stage ? [GetOrCreate(stage)] : null;
    }
}
