using Tenaday.Shell;
using Tenaday.Study;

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
        Destination.Home => new HomeController(frame.GoTo, ApplyHeartsRule, () => new MistakeListController().Open()),
        Destination.Exercises => CreateExercises(),
        Destination.Dictionaries => new DictionariesController(ShowNewDictionary),
        Destination.Shop => new ShopController(frame.Header, () => frame.GoTo(Destination.Premiumboard)),
        Destination.Premiumboard => new PremiumboardController(),
        Destination.Progress => new ProgressController(),
        Destination.Leaderboard => new LeaderboardController(),
        Destination.Settings => new SettingsController(),

        _ => throw new ArgumentOutOfRangeException(nameof(destination)),
    };

    ExercisesController CreateExercises() => new(ApplyHeartsRule, PopupRateAppController.AskForRating, RollOver);

    void RollOver() => new LoadWordsController(() => frame.GoTo(Destination.Exercises)).Open();

    void ShowNewDictionary()
    {
        var exercises = CreateExercises();
        frame.GoTo(Destination.Exercises, exercises);
        exercises.ScrollToNewestDictionary();
    }

    void ShowHome() => frame.GoTo(Destination.Home);

    void ApplyHeartsRule(Action startLesson) => HeartsRule.Apply(frame.Header, startLesson);
}
