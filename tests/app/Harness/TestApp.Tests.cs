using Avalonia.Input;
using Tenaday.Study;

namespace Tenaday.Tests;

// Onboarding and the two tests, by taps.
sealed partial class TestApp
{
    /// <summary>The newest card of the test in view.</summary>
    public TestCard Card => All<TestCard>()[^1];

    /// <summary>A new learner on the first page of the intro.</summary>
    public static TestApp AtIntro(string language = "en")
    {
        var app = new TestApp { SystemLanguage = language }.Launch();
        app.Wait(0.2);
        app.Load(Scenes.Intro);
        return app;
    }

    /// <summary>From the home screen to the timed test's dashboard.</summary>
    public void OpenDashboard()
    {
        Tap("shopSceneBtn");
        Tap("premiumLogin", thenWait: 0.3);
    }

    /// <summary>Taps a language's row, once the list has come as far.</summary>
    public void ChooseLanguage(string code)
    {
        var name = Languages.GetNativeVersionByCode(code);
        for (var frames = 0; !Shows(name) && frames < Languages.list.Count; frames++) Wait(FrameSeconds);
        Tap(name);
    }

    public void AnswerCard(bool rightly) => Tap(All<AnswerButton>().Last(button => button.Word == Card.Question.Word == rightly));

    /// <summary>
    /// From a card that nothing has the keys on: Tab reaches the close button and then the first answer, Enter takes it and
    /// leads on to Continue, and Enter there moves on to the next card.
    /// </summary>
    public void AnswerCardByKeys()
    {
        Press(PhysicalKey.Tab);
        Assert.Equal("cancelBtn", Focused?.Name);
        Press(PhysicalKey.Tab);
        Assert.Equal((All<AnswerButton>()[0], true), (Focused, ShowsRing));
        Press(PhysicalKey.Enter);
        Assert.Equal(("nextQuestionBtn", true), (Focused?.Name, ShowsRing));
        Press(PhysicalKey.Enter);
        Wait(0.5);
    }

    /// <summary>What the captions of this name read, in their order and with spaces between.</summary>
    public string TextsOf(string name) => string.Join(' ', All<Caption>().Where(caption => caption.Name == name).Select(Label));

    /// <summary>Answers the cards that are left, the first so many of them rightly.</summary>
    public void FinishTest(int rightAnswers)
    {
        while (Shows<TestCard>())
        {
            AnswerCard(rightly: rightAnswers-- > 0);
            Tap("nextQuestionBtn", thenWait: 0.5);
        }
    }
}
