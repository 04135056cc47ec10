using System.Security.Cryptography;

namespace Tenaday.Core;

/// <summary>
/// The last page of onboarding: registers the learner under an anonymous identity and loads the game. It saves nothing; the
/// roll-over that follows does.
/// </summary>
public sealed class RegisterController() : LoadingScreen(Texts.Get("SPLASH_TAGLINE"))
{
    readonly PopupRegisterNewUserController popupRegisterNewUserController = new(GoBack);

    protected override void OnStart()
    {
        Log.Breadcrumb("libc 4");
        Player.profile.email = GenerateUserId(32);
        Player.Settings.gamePronunciation = Words.suffix == "en" ? "GB" : Words.suffix.ToUpperInvariant();
        popupRegisterNewUserController.ShowPopup();
        Run(RegisterNewUserIE());
    }

    // The server takes the identity as proof of the sender, so it must not be guessable.
    static string GenerateUserId(int size) => RandomNumberGenerator.GetString("abcdefghijklmnopqrstuvwxyz", size);

    async Task RegisterNewUserIE()
    {
        popupRegisterNewUserController.UpdateProgress(10);
        var answer = await ServerRequests.Register(Lifetime);
        popupRegisterNewUserController.UpdateProgress(20);
        if (answer.Body is not { } idText)
        {
            OfflineNoticeController.Show(answer.Failure, () => Run(RegisterNewUserIE()), GoBack);
            return;
        }

        if (int.TryParse(idText, out var id)) Player.profile.id = id;
        else Log.Info("The registration's answer is not a number");
        Stage.Current.Load(Scenes.Game);
        popupRegisterNewUserController.UpdateProgress(99);
    }

    // Without a server there is no registering, and a server may keep the learner waiting long; the way back, open from the
    // start, is the start of onboarding.
    static void GoBack() => Stage.Current.Load(Scenes.Intro);
}
