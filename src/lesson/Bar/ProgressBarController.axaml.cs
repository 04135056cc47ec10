/*
 * Shows the state of a running lesson above its questions and offers the ways to leave or skip. It
 * keeps no score: the lesson's engine is handed in at each update, while hearts come from the
 * shared Hearts and StudyJob. Each question calls DrawQuestionModeName, which resets the skip
 * button before arming it again, and answers then refresh points, progress and hearts.
 */
using Avalonia.Animation.Easings;

namespace Tenaday.Lesson;

/// <summary>The bar over a lesson: leave, progress and skip; the question's title, the points and the hearts.</summary>
public partial class ProgressBarController : Screen
{
    const double SkipPatience = 10, PopupRise = 140;

    static readonly Timing pulse = new(0.4, new CircularEaseInOut()), rise = new(0.5, new QuarticEaseIn()),
        glow = new(1, new BackEaseOut());

    readonly Routine skipPulse;

    public ProgressBarController()
    {
        InitializeComponent();
        skipPulse = new Routine(this);
        // Right answers earn no points in heart practice, so there is no total to show.
        points.IsVisible = !LessonEngine.IsHeartPractice;
        btnClose.OnTap(ShowPopupLeaveWithoutSave);
        UpdateHearts();
    }

    /// <summary>
    /// Leaving goes to LessonRoutes.Game without calling StopLesson here, so the result is not
    /// booked by this path; a heart lost to a wrong answer was saved at once.
    /// </summary>
    public static void ShowPopupLeaveWithoutSave() =>
        new MessageDialog("popupLeaveWithoutSave", Icons.ExitRun, Texts.Get("LESSON_LEAVE_TITLE"), Texts.Get("LESSON_LEAVE_DESC"))
            .With("cancelBtn", Texts.Get("LESSON_STAY"), "primary")
            .With("leaveBtn", Texts.Get("LESSON_LEAVE"), "quiet", LessonRoutes.Game)
            .ShowPopup();

    /// <param name="skip">What the skip button does; null for a screen that cannot be skipped.</param>
    public void DrawQuestionModeName(string questionName, Action? skip)
    {
        questionTitle.Text = questionName;
        // Comes before the null check, so a screen without a skip does not inherit an enabled,
        // pulsing button from the question before.
        StopSkipAnimation();
        if (skip is null) return;
        btnSkipQuestion.IsEnabled = true;
        btnSkipQuestion.OnTap(skip);
        skipPulse.Start(PulseSkipButton);
    }

    public void StopSkipAnimation()
    {
        btnSkipQuestion.IsEnabled = false;
        skipPulse.Stop();
        // The pulse can be stopped anywhere between 1 and 0.7, so the size is put back by hand.
        btnSkipQuestion.SetScale(1);
    }

    public void UpdateProgressBarData(LessonEngine engine, bool isRewardPopupEnabled)
    {
        totalPoints.Text = $"{engine.totalPoints}";
        DrawProgressBar(engine);
        if (!isRewardPopupEnabled) return;
        pointPopup.Text = $"+{engine.addPoints}";
        Run(Raise(pointPopup));
    }

    /// <summary>
    /// The cast avoids whole-number division: 5 right answers of 20 fill 0.25 of the bar, not 0.
    /// </summary>
    public void DrawProgressBar(LessonEngine engine) =>
        sliderTongue.Tween(FillBar.FillProperty, (double)engine.correctAnswers / engine.totalQuestions, Motion.Popup);

    /// <summary>Shows that a heart was lost.</summary>
    public void UpdateHeartsInProgressBarData()
    {
        UpdateHearts();
        Run(Raise(heartLostPopup));
    }

    public void UpdateHearts() => heartsTxt.Text = StudyJob.unlimitedMode ? Hearts.Unlimited : $"{Hearts.Amount}";

    /// <summary>Draws the eye to the hearts while a panel speaks of them.</summary>
    public void HighlightHearts(bool isOn)
    {
        heartEllipse.IsVisible = isOn;
        // Starts each highlight from the small size again, and undoes the growth when it is
        // switched off.
        heartEllipse.SetScale(1);
        if (isOn) heartEllipse.Scale(15, glow);
    }

    static async Task Raise(Control popup)
    {
        // The last rise left the popup at its end position, so it must return to the bottom first.
        popup.SetY(0);
        popup.IsVisible = true;
        await popup.MoveY(PopupRise, rise);
        popup.IsVisible = false;
    }

    /// <summary>
    /// Leaves the learner ten seconds to think before the button draws attention. The loop has no
    /// exit condition, so ending it is left to skipPulse.
    /// </summary>
    async Task PulseSkipButton(CancellationToken cancel)
    {
        await Wait(SkipPatience, cancel);
        while (true)
        {
            await btnSkipQuestion.Scale(0.7, pulse);
            await btnSkipQuestion.Scale(1, pulse);
        }
    }
}
