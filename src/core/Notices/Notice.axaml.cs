namespace Tenaday.Core;

/// <summary>
/// A message that slides up from the bottom edge and stays until the learner taps. A notice that retries can also be left
/// by its way back, which leaves the work undone.
/// </summary>
public partial class Notice : Screen
{
    const double Raised = 200;

    /// <summary>Runs as the notice closes.</summary>
    public Action? disable;

    Action? back;

    public Notice(Icons kind, string text)
    {
        InitializeComponent();
        Tell(kind, text);
        membrane.OnTap(MessageSlideOut);
        btnReturn.OnTap(GoBack);
    }

    public async Task MessageSlideOut()
    {
        await SlideOut();
        disable?.Invoke();
    }

    /// <summary>Shows the scene's one notice of a kind. Whoever showed it last owns its closing and its way back.</summary>
    /// <param name="back">Runs in place of <paramref name="closed"/> when the learner takes the way back; null for none.</param>
    protected static T Show<T>(Action? closed, Action? back = null) where T : Notice, new()
    {
        var notice = Stage.Current.Scene.Find<T>() ?? new T();
        notice.disable = () =>
        {
            DontDestroy.audioController.PlayBtnClickAudio();
            closed?.Invoke();
        };
        notice.back = back;
        notice.btnReturn.IsVisible = back is not null;
        notice.Open();
        return notice;
    }

    /// <summary>Changes what the notice says.</summary>
    protected void Tell(Icons kind, string text) => (icon.Kind, desc.Text) = (kind, text);

    /// <summary>A way back that leaves the learner where they are.</summary>
    protected static void Stay() { }

    protected override void OnShown() => message.MoveY(Raised, Motion.Notice);

    async Task GoBack()
    {
        var then = back;
        await SlideOut();
        then?.Invoke();
    }

    async Task SlideOut()
    {
        IsLeaving = true;
        await message.MoveY(0, Motion.Notice);
        Close();
    }
}
