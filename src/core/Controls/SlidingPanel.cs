namespace Tenaday.Core;

/// <summary>
/// A panel that slides up from the bottom over a dim sheet, a tap on which closes it. With the class "dropping" it falls from
/// under the top bar instead, which stays usable.
/// </summary>
public class SlidingPanel : TitledScreen
{
    protected override Type StyleKeyOverride => typeof(SlidingPanel);

    Border Slider => FramePart<Border>("slider");

    double RestY => Classes.Contains("dropping") ? Slider.Bounds.Height : -Slider.Bounds.Height;

    /// <summary>Slides back and leaves the scene.</summary>
    public Task SlideAway() => SlideAway(Motion.PanelOut);

    public virtual async Task SlideAway(Timing timing)
    {
        IsLeaving = true;
        await Task.WhenAll(Slider.MoveY(RestY, timing), FramePart<Control>("membrane").Fade(0, timing));
        Close();
    }

    /// <summary>An override fills the panel first and calls this last, since the slide starts from the panel's height.</summary>
    protected override void OnShown()
    {
        var membrane = FramePart<ActionButton>("membrane");
        membrane.OnTap(() => SlideAway());
        membrane.SetOpacity(0);
        membrane.Fade(1, Motion.Membrane);

        UpdateLayout();
        Slider.SetY(RestY);
        Slider.MoveY(0, Motion.PanelIn);
    }
}
