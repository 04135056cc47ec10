using Avalonia.Animation.Easings;

namespace Tenaday.Core;

/// <summary>The app's recurring motions, by role.</summary>
public static class Motion
{
    /// <summary>How far to the side a card has to be to be out of sight.</summary>
    public const double OffStage = 1600;

    public static readonly Timing Screen = new(0.3, new CircularEaseOut());
    public static readonly Timing Popup = new(0.35, new CircularEaseOut());
    public static readonly Timing Notice = new(0.3, new SineEaseInOut());
    public static readonly Timing Card = new(0.5, new CubicEaseInOut());
    public static readonly Timing PanelIn = new(0.5, new BackEaseOut());
    public static readonly Timing PanelOut = new(0.5, new SineEaseInOut());
    public static readonly Timing Membrane = new(0.15, new SineEaseIn());

    /// <summary>Brings a card in from one width to the right.</summary>
    public static Task SlideIn(this Control card)
    {
        card.SetX(Stage.CanvasWidth);
        return card.MoveX(0, Card);
    }

    public static Task SlideOut(this Control card) => card.MoveX(-OffStage, Card);
}

public static class Utility
{
    /// <summary>The fade of a screen as it is shown.</summary>
    public static void EnableSlowNavigation(Control screen)
    {
        screen.SetOpacity(0.75);
        screen.Fade(1, Motion.Screen);
    }
}
