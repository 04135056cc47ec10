namespace Tenaday.App;

/// <summary>Wires the intro pages and a new learner's onboarding.</summary>
static class IntroScene
{
    public static void Open()
    {
        if (Player.HasLaunchedBefore) Stage.Current.Load(Scenes.Game);
        else new RegisterController().Open();
    }
}
