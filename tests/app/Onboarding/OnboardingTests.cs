/*
 * Walks a new learner from the intro pages through the choice of a language into the first lesson,
 * and checks what is kept on the way. Each test starts its own app, drives it by taps, drags or
 * keys, and reads both the screen and the stored profile. Calling Launch again on the same app
 * stands for the next start of the program, which shows what has really been saved.
 */
using Avalonia.Input;
using Tenaday.Shell;

namespace Tenaday.Tests;

public class OnboardingTests
{
    /// <summary>
    /// The cases close in on the rule: 143 to the side is too short and 145 is enough, while 200
    /// sideways with 200 down is too steep. Dragging right from bg1 wraps round to bg4.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(-145, 100, "bg2")]
    [InlineData(145, 0, "bg4")]
    [InlineData(-143, 0, "bg1")]
    [InlineData(-200, 200, "bg1")]
    public void OnlyALongSidewaysDragTurnsThePage(int right, int down, string page)
    {
        using var app = TestApp.AtIntro();
        app.Tap("pages");
        app.Drag(new Point(270, 300), new Point(270 + right, 300 + down));
        app.Wait(0.5);
        Assert.Equal(page, Assert.Single(app.All<IntroPage>()).Name);
    }

    [AvaloniaFact]
    public void TheKeyboardLeafsThroughTheIntroAndStarts()
    {
        using var app = TestApp.AtIntro();
        // Left wraps from bg1 to bg4, and the two steps right lead over bg1 to bg2.
        app.Press(PhysicalKey.ArrowLeft);
        app.Press(PhysicalKey.ArrowRight);
        app.Press(PhysicalKey.ArrowRight);
        app.Wait(0.5);
        Assert.Equal("bg2", Assert.Single(app.All<IntroPage>()).Name);

        app.Press(PhysicalKey.Enter);
        app.Wait(0.2);
        Assert.IsType<SelectLanguageController>(TestApp.Front);
        Assert.Equal(("ENGLISH", true), (TestApp.Label(app.Focused!), app.ShowsRing));
    }

    [AvaloniaFact]
    public void SkippingTheTestLeadsIntoAFirstLessonAndTheNextLaunchKeepsTheLearner()
    {
        using var app = TestApp.AtIntro();
        app.Tap("btn_start");
        // Neither way on is open until a language is chosen.
        Assert.False(app.Find<Button>("continueBtn").IsEnabled || app.Find<Button>("skipTestBtn").IsEnabled);
        app.ChooseLanguage("ja");
        app.ChooseLanguage("fr");
        Assert.Equal("fr", Assert.Single(app.All<LanguageController>(), row => row.IsMarked).Language.code);
        Assert.Equal(("fr", "chien"), (Texts.Language, Vocabulary.list[0].native));

        app.Tap("skipTestBtn", thenWait: 2);
        var stored = app.StoredProfile;
        Assert.Equal(Scenes.Lesson, app.Scene);
        Assert.Equal(("fr", "A1", 30), (stored.native, stored.gameSettings.levelData.level, stored.userWords.list.Count));

        app.PlayLesson();
        app.Tap("homeBtn", thenWait: 2);
        Assert.True(app.Shows<HomeController>());

        // The second launch must find the same learner, so the start button now leads home and the
        // email is unchanged.
        app.Launch().Wait(3.5);
        app.Tap("btn_start", thenWait: 0.5);
        Assert.True(app.Shows<HomeController>());
        Assert.Equal(stored.email, app.StoredProfile.email);
    }

    [AvaloniaFact]
    public void ALaterChangeOfLanguageStartsFromTheCurrentOneAndIsSavedOnTheTap()
    {
        using var app = TestApp.AtHome(language: "ja");
        var isRedrawn = false;
        new ChangeLanguageController(() => isRedrawn = true).Open();
        app.Wait(2);
        Assert.Equal("ja", Assert.Single(app.All<LanguageController>(), row => row.IsMarked).Language.code);
        Assert.True(app.Find<Button>("continueBtn").IsEnabled);

        app.ChooseLanguage("fr");
        // The choice is stored before the continue button is tapped.
        Assert.Equal("fr", app.StoredProfile.native);
        app.Tap("continueBtn");
        Assert.True(isRedrawn && app.Shows<HomeController>());
    }

    [AvaloniaFact]
    public void AnUnfinishedOnboardingIsForgotten()
    {
        using var app = TestApp.AtIntro();
        app.Tap("btn_start");
        app.ChooseLanguage("fr");
        // This option is set before there is a finished profile, so it must be gone after the
        // relaunch, along with the language.
        Player.EnableOption(Options.NightMode);
        app.Launch().Wait(3.5);

        app.Tap("btn_start");
        Assert.Null(app.Stored(Options.NightMode));
        Assert.Equal(Avalonia.Styling.ThemeVariant.Light, app.Window.ActualThemeVariant);
        Assert.DoesNotContain(app.All<LanguageController>(), row => row.IsMarked);

        // Without a marked language this tap must lead nowhere.
        app.Tap("skipTestBtn");
        Assert.IsType<SelectLanguageController>(TestApp.Front);
        app.ChooseLanguage("uk");
        app.Tap("skipTestBtn");
        Assert.Equal(("uk", "uk", "будинок"), (app.StoredProfile.native, Texts.Language, Vocabulary.list[3].native));
    }
}
