/*
 * Wires the hub's buttons to the actions handed to the constructor, so the screen itself knows
 * neither the frame nor the hearts rule. What depends on the learner or the day is drawn in
 * OnShown: the date, the mistakes badge and the mode icon. The study button hands
 * ContinueWithStudy over instead of calling it, because a lesson may have to wait for a video or
 * not start at all.
 */
using System.Globalization;

namespace Tenaday.Shell;

/// <summary>The hub: the date, the study button, the menu, the night and day toggle and the mistakes badge.</summary>
public partial class HomeController : Screen
{
    /// <param name="applyHeartsRule">Runs a lesson's start if, and when, the learner's hearts allow it.</param>
    public HomeController(Action<Destination> goTo, Action<Action> applyHeartsRule, Action showMistakes)
    {
        InitializeComponent();
        studySceneBtn.OnTap(() => applyHeartsRule(ContinueWithStudy));
        exercisesSceneBtn.OnTap(() => goTo(Destination.Exercises));
        dictionariesSceneBtn.OnTap(() => goTo(Destination.Dictionaries));
        leaderboardSceneBtn.OnTap(() => goTo(Destination.Leaderboard));
        progressSceneBtn.OnTap(() => goTo(Destination.Progress));
        settingsSceneBtn.OnTap(() => goTo(Destination.Settings));
        shopSceneBtn.OnTap(() => goTo(Destination.Shop));
        fixmistakes_btn.OnTap(showMistakes);
        mode_btn.OnTap(ChangeMode);
    }

    protected override void OnShown()
    {
        SetUserDate();
        ShowMistakeButton();
        DrawModeIcon();
    }

    static void ContinueWithStudy()
    {
        Log.Breadcrumb("ContinueWithStudy 1");
        Log.Breadcrumb("ContinueWithStudy 2");
        // The exercise is picked before the lesson starts, the same order as in
        // ProfileHeaderController.StartEarnHeartExercise.
        Words.SetRandomExerciseId();
        Log.Breadcrumb("ContinueWithStudy 3");
        Log.Breadcrumb("ContinueWithStudy 4");
        FakeLessonCountdownController.StartLesson();
        Log.Breadcrumb("ContinueWithStudy 5");
    }

    /// <summary>
    /// The days are listed whole, not by last digit, so that 11, 12 and 13 fall through to "th"
    /// while 21, 22 and 23 do not. Languages other than English get no ending.
    /// </summary>
    static string DayEnding(int day) => (Texts.Language, day) switch
    {
        ("en", 1 or 21 or 31) => "st",
        ("en", 2 or 22) => "nd",
        ("en", 3 or 23) => "rd",
        ("en", _) => "th",
        _ => "",
    };

    /// <summary>The weekday, day and month in the order and forms that the interface language gives them.</summary>
    void SetUserDate()
    {
        // Read once, so that weekday, day and month agree even around midnight.
        var today = Words.Now();
        // May's short name has taken its plain key.
        var month = today.Month == 5 ? "MISC_MONTH_MAY_FULL"
            : "MISC_MONTH_" + today.ToString("MMMM", CultureInfo.InvariantCulture).ToUpperInvariant();
        // Day and month names are taken from the invariant culture because they form keys, not
        // visible text: a Monday in March gives MISC_DATE_MON and MISC_MONTH_MARCH, whatever the
        // system's language.
        userDate.Text = Texts.Get("MISC_DATE_LINE",
            ("weekday", Texts.Get("MISC_DATE_" + today.ToString("ddd", CultureInfo.InvariantCulture).ToUpperInvariant())),
            ("day", $"{today.Day}{DayEnding(today.Day)}"), ("month", Texts.Get(month)));
    }

    void ShowMistakeButton()
    {
        var mistakes = Player.Settings.mistakes;
        fixmistakes_btn.IsVisible = mistakes.list.Count > 0;
        // A count equal to maxAmount is still shown as a number; the fixed label starts one above
        // it.
        fixmistakes_btn.Text = mistakes.list.Count > mistakes.maxAmount ? "99+" : $"{mistakes.list.Count}";
    }

    void ChangeMode()
    {
        if (Player.IsOptionEnabled(Options.NightMode)) Player.DisableOption(Options.NightMode);
        else Player.EnableOption(Options.NightMode);
        Look.SwitchDesign();
        // Reads the option again, so it has to follow the change above.
        DrawModeIcon();
    }

    /// <summary>
    /// The icon shows the mode that a tap leads to: a sun during night mode, a moon otherwise.
    /// </summary>
    void DrawModeIcon() => mode_btn.Icon = Player.IsOptionEnabled(Options.NightMode) ? Icons.WhiteBalanceSunny : Icons.MoonWaningCrescent;
}
