using Tenaday.Shell;

namespace Tenaday.App;

/// <summary>Wires the main screens to each other and to what they need from the floors above them.</summary>
sealed class GameScene
{
    readonly MainFrame frame;

    public GameScene() => frame = new MainFrame(Create);

    public void Open() => new LoadWordsController(() =>
    {
        if (Player.HasLaunchedBefore) ShowHome();
        else new PromoController(ShowHome).Open();
    }).Open();

    Screen Create(Destination destination) => destination switch
    {
        Destination.Home => new HomeController(frame.GoTo, ApplyHeartsRule, () => { }),
        Destination.Shop => new ShopController(frame.Header, () => frame.GoTo(Destination.Premiumboard)),
        Destination.Leaderboard => new LeaderboardController(),

        _ => throw new ArgumentOutOfRangeException(nameof(destination)),
    };

    void ShowHome() => frame.GoTo(Destination.Home);

    void ApplyHeartsRule(Action startLesson) => HeartsRule.Apply(frame.Header, startLesson);
}
