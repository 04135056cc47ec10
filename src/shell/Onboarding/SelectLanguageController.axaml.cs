using Avalonia.Input;
using Tenaday.Study;

namespace Tenaday.Shell;

/// <summary>The first page of onboarding. It starts the learner afresh, whatever an unfinished onboarding left behind.</summary>
public partial class SelectLanguageController : Screen
{
    public SelectLanguageController()
    {
        InitializeComponent();
        choice.continueBtn.OnTap(Continue);
        choice.skipTestBtn.IsVisible = true;
        choice.skipTestBtn.OnTap(SkipTestContinue);
    }

    protected override InputElement? KeysStart => choice.StartRow;

    /// <summary>Runs before the list draws itself, which then marks no row.</summary>
    protected override void OnStart()
    {
        Player.CleanPrefData();
        Player.profile = new Profile { native = "uk" };
        Log.Breadcrumb("libc 2");
    }

    void Continue()
    {
        Close();
        new SelectLevelController().Open();
        Player.SetLearnInstantly(true);
    }

    void SkipTestContinue()
    {
        Close();
        Placement.SaveTestResult(Placement.Beginner);
        new RegisterController().Open();
    }
}
