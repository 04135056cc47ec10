namespace Tenaday.Study;

/// <summary>The dashboard behind the shop's banner: the timed test and the fix-mistakes lesson.</summary>
public partial class PremiumboardController : Screen
{
    public PremiumboardController()
    {
        InitializeComponent();
        timedTestBtn.OnTap(() => new PremiumTestHistoryController().Open());
        fixMistakesBtn.OnTap(StartFixMistakeLesson);
    }

    static void StartFixMistakeLesson()
    {
        if (Player.Settings.mistakes.list.Count == 0) new PopupAllMistakesDoneController().ShowPopup();
        else MistakeListController.StartMistakeLesson();
    }
}
