namespace Tenaday.Core;

/// <summary>A message that slides up from the bottom edge and stays until the learner taps.</summary>
public partial class Notice : Screen
{
    const double Raised = 200;

    /// <summary>Runs as the notice closes.</summary>
    public Action? disable;

    public Notice(Icons kind, string text)
    {
        InitializeComponent();
        icon.Kind = kind;
        desc.Text = text;
        membrane.OnTap(MessageSlideOut);
    }

    public async Task MessageSlideOut()
    {
        IsLeaving = true;
        await message.MoveY(0, Motion.Notice);
        Close();
        disable?.Invoke();
    }

    /// <summary>Shows the scene's one notice of a kind. Whoever showed it last owns its closing.</summary>
    protected static void Show<T>(Action? closed) where T : Notice, new()
    {
        var notice = Stage.Current.Scene.Find<T>() ?? new T();
        notice.disable = () =>
        {
            DontDestroy.audioController.PlayBtnClickAudio();
            closed?.Invoke();
        };
        notice.Open();
    }

    protected override void OnShown() => message.MoveY(Raised, Motion.Notice);
}
