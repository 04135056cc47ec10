namespace Tenaday.Core;

/// <summary>A popup: a card that fades in over a dim sheet.</summary>
public class Dialog : TitledScreen
{
    protected override Type StyleKeyOverride => typeof(Dialog);

    public void ShowPopup() => Open();

    /// <summary>Fades out and leaves the scene.</summary>
    public async Task ClosePopup()
    {
        IsLeaving = true;
        await this.Fade(0, Motion.Popup);
        Close();
    }

    /// <summary>Makes the button close the popup and do <paramref name="action"/>.</summary>
    protected void CloseOn(ActionButton button, Action? action = null) => button.OnTap(() =>
    {
        Run(ClosePopup());
        action?.Invoke();
    });

    protected override void OnShown()
    {
        this.SetOpacity(0);
        this.Fade(1, Motion.Popup);
    }
}
