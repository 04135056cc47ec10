namespace Tenaday.Core;

/// <summary>A whole-screen card for a reward or an offer: a large picture in a glow, its words, and buttons at the bottom.</summary>
public class Showcase : TitledScreen
{
    protected override Type StyleKeyOverride => typeof(Showcase);

    /// <summary>The card itself, for a screen that slides it.</summary>
    protected Control Wrap => FramePart<Control>("wrap");
}
