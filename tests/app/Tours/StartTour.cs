/*
 * Takes one app through the home screen, a video, a download without a network, the splash and a
 * start without its database. The stops share that app, so their order matters.
 */
namespace Tenaday.Tests;

sealed class StartTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = TestApp.AtHome(profile => profile.gameSettings.mistakes.AddNew(new Mistake { questionMode = 1 }), language);
        stop(app, "home");

        RewardedVideo.Play(_ => { });
        app.Wait(2.5);
        stop(app, "video");

        app.Network.IsOffline = true;
        new MediaDownloadPass(Stage.Current.Scene.Find<Shell.MainFrame>()!, [0, 1, 3000]).Start();
        app.Wait(3);
        stop(app, "download-offline");

        app.Launch().Wait(0.3);
        stop(app, "splash");

        app.Quit();
        // The file goes while the app is closed, so the next launch has to start without it.
        File.Delete(app.Database);
        app.Launch().Wait(4);
        stop(app, "restored");
    }
}
