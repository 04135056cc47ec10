using Tenaday.Shell;

namespace Tenaday.App;

/// <summary>The intro pages, which lead a new learner into onboarding and any other into the game.</summary>
static class IntroScene
{
    public static void Open() => new HelloController().Open();
}
