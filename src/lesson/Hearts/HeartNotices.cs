namespace Tenaday.Lesson;

/// <summary>A panel that says something about hearts, with one button, while the bar's heart counter glows.</summary>
public abstract class HeartNotice : SlidingPanel
{
    readonly ProgressBarController bar;

    protected HeartNotice(ProgressBarController bar, string art, string titleKey, string descriptionKey, string buttonKey, Action? act = null)
    {
        this.bar = bar;
        var btnContinue = new ActionButton { Name = "btnContinue", Classes = { "primary" }, Text = Texts.Get(buttonKey) };
        btnContinue.OnTap(() =>
        {
            act?.Invoke();
            return SlideAway();
        });
        (Art, Title, Description, Content) = (Look.Art(art), Texts.Get(titleKey), Texts.Get(descriptionKey), btnContinue);
    }

    public override Task SlideAway(Timing timing)
    {
        bar.HighlightHearts(false);
        return base.SlideAway(timing);
    }

    protected override void OnShown()
    {
        bar.HighlightHearts(true);
        base.OnShown();
    }
}

/// <summary>Explains hearts after the first wrong answer of a learner's life.</summary>
public sealed class FirstMistakeSliderController(ProgressBarController bar)
    : HeartNotice(bar, "heart_broken", "LESSON_FIRST_MISTAKE_TITLE", "LESSON_FIRST_MISTAKE_DESC", "COMMON_CONTINUE")
{
    public static void ShowOnce(ProgressBarController bar)
    {
        if (!Player.Settings.isFirstMistake) return;
        Player.Settings.isFirstMistake = false;
        Player.SaveProfileDataOnLocal();
        new FirstMistakeSliderController(bar).Open();
    }
}

/// <summary>Fills the hearts for nothing, the first time they run out in a lesson.</summary>
public sealed class FreeRefillSliderController(ProgressBarController bar)
    : HeartNotice(bar, "heart", "LESSON_NO_HEARTS", "LESSON_FREE_REFILL_DESC", "LESSON_FREE_REFILL", () => FillWithFreeHearts(bar))
{
    static void FillWithFreeHearts(ProgressBarController bar)
    {
        DontDestroy.audioController.CorrectAnswerSound();
        (Player.Settings.hearts, Player.Settings.isFreeRefillUsed) = (Hearts.maxAmount, true);
        Player.SaveProfileDataOnLocal();
        bar.UpdateHearts();
    }
}
