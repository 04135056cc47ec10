namespace Tenaday.Lesson;

/// <summary>Says, before the first question, that this lesson costs no hearts although the learner's switch is off.</summary>
public sealed class UnlimitedHeartsController : Showcase
{
    public UnlimitedHeartsController(Action playFirstQuestion)
    {
        var btnFreeFill = new ActionButton { Name = "btnFreeFill", Classes = { "primary" }, Text = Texts.Get("COMMON_CONTINUE") };
        btnFreeFill.OnTap(async () =>
        {
            IsLeaving = true;
            playFirstQuestion();
            await Wrap.SlideOut();
            Close();
        });
        (Art, Title, Description) = (Look.Art("heart_unlimited"), Texts.Get("HEARTS_UNLIMITED"), Texts.Get("LESSON_GIFT_DESC"));
        Content = btnFreeFill;
    }

    protected override void OnShown()
    {
        DontDestroy.audioController.CorrectAnswerSound();
        Wrap.SlideIn();
    }
}
