using Avalonia.Animation.Easings;
using Avalonia.Media;

namespace Tenaday.Platform;

/// <summary>How a value gets to its target.</summary>
public sealed record Timing(double Seconds, Easing Easing);

/// <summary>
/// Animations of controls, in canvas units with y pointing up. Each starts from the present value and replaces a running
/// one of the same value. Its task is cancelled when it is replaced or its screen is hidden, which ends the routine that
/// awaits it.
/// </summary>
public static class Tweens
{
    public static Task Tween(this Control control, AvaloniaProperty<double> property, double to, Timing timing) =>
        Tween(control, control, property, to, timing);

    public static Task Fade(this Control control, double to, Timing timing) => control.Tween(Visual.OpacityProperty, to, timing);

    public static Task MoveX(this Control control, double to, Timing timing) =>
        Tween(control, Part<TranslateTransform>(control), TranslateTransform.XProperty, to, timing);

    public static Task MoveY(this Control control, double to, Timing timing) =>
        Tween(control, Part<TranslateTransform>(control), TranslateTransform.YProperty, -to, timing);

    public static Task ScaleY(this Control control, double to, Timing timing) =>
        Tween(control, Part<ScaleTransform>(control), ScaleTransform.ScaleYProperty, to, timing);

    public static Task Scale(this Control control, double to, Timing timing) => Task.WhenAll(
        Tween(control, Part<ScaleTransform>(control), ScaleTransform.ScaleXProperty, to, timing), control.ScaleY(to, timing));

    /// <summary>Turns to an angle in degrees, anticlockwise.</summary>
    public static Task Rotate(this Control control, double to, Timing timing) =>
        Tween(control, Part<RotateTransform>(control), RotateTransform.AngleProperty, -to, timing);

    // Each of these sets its value at once and stops its animation.

    public static void SetOpacity(this Control control, double opacity) => Set(control, Visual.OpacityProperty, opacity);

    public static void SetX(this Control control, double x) => Set(Part<TranslateTransform>(control), TranslateTransform.XProperty, x);

    public static void SetY(this Control control, double y) => Set(Part<TranslateTransform>(control), TranslateTransform.YProperty, -y);

    public static void SetAngle(this Control control, double angle) =>
        Set(Part<RotateTransform>(control), RotateTransform.AngleProperty, -angle);

    public static void SetScale(this Control control, double scale)
    {
        Set(Part<ScaleTransform>(control), ScaleTransform.ScaleXProperty, scale);
        Set(Part<ScaleTransform>(control), ScaleTransform.ScaleYProperty, scale);
    }

    static Task Tween(Control owner, AvaloniaObject target, AvaloniaProperty<double> property, double to, Timing timing)
    {
        var from = (double)target.GetValue(property)!;
        return Device.Current.Frames.Animate((target, property), timing.Seconds,
            share => target.SetValue(property, share < 1 ? from + (to - from) * timing.Easing.Ease(share) : to),
            Screen.Of(owner)?.Lifetime ?? CancellationToken.None);
    }

    static void Set(AvaloniaObject target, AvaloniaProperty<double> property, double value)
    {
        Device.Current.Frames.Stop((target, property));
        target.SetValue(property, value);
    }

    static T Part<T>(Control control) where T : Transform
    {
        if (control.RenderTransform is not TransformGroup group)
        {
            control.RenderTransform = group = new TransformGroup
            {
                Children = { new ScaleTransform(), new RotateTransform(), new TranslateTransform() },
            };
        }
        return group.Children.OfType<T>().First();
    }
}
