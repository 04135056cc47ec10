using Tenaday.Study;

namespace Tenaday.Shell;

/// <summary>The first page of onboarding. It starts the learner afresh, whatever an unfinished onboarding left behind.</summary>
public sealed class SelectLanguageController : LanguagePage
{
    public SelectLanguageController()
    {
        continueBtn.OnTap(Continue);
        skipTestBtn.IsVisible = true;
        skipTestBtn.OnTap(SkipTestContinue);
    }

    protected override void OnStart()
    {
        Player.CleanPrefData();
        Player.profile = new Profile { native = "uk" };
        Run(DrawLanguages(markedCode: null));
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
        // No language may have been chosen, and the catalogue still has the old profile's.
        Vocabulary.TranslateContent();
        Placement.SaveTestResult(Placement.Beginner);
        new RegisterController().Open();
    }
}
