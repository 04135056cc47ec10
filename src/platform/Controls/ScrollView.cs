/*
 * Turns mouse drags and wheel steps into changes of the scroll offset. Press notes where a drag
 * may begin, Drag follows the pointer and tracks its speed, and Release passes that speed on to
 * Glide, which the wheel uses too. Glides run on the shared frame clock with this view as subject,
 * so a new one replaces the old.
 */
using Avalonia.Animation.Easings;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace Tenaday.Platform;

/// <summary>
/// A vertical scroll view that the mouse drags like a finger, and that glides on when let go. A drag takes the pointer
/// from the button it began on, so it is never a tap.
/// </summary>
public sealed class ScrollView : ScrollViewer
{
    const double DragThreshold = 24, WheelStep = 220, GlideSeconds = 0.7, RestSeconds = 0.08;

    static readonly Easing slowingDown = new CubicEaseOut();

    double? pressedAt;
    bool isDragging;
    double lastY, lastTime, velocity;
    double? glideTarget;

    public ScrollView()
    {
        HorizontalScrollBarVisibility = ScrollBarVisibility.Disabled;
        // Tunnelling lets the view see each event before the controls inside it do.
        AddHandler(PointerPressedEvent, Press, RoutingStrategies.Tunnel);
        AddHandler(PointerMovedEvent, Drag, RoutingStrategies.Tunnel);
        AddHandler(PointerReleasedEvent, Release, RoutingStrategies.Tunnel);
        AddHandler(PointerWheelChangedEvent, Wheel, RoutingStrategies.Tunnel);
    }

    protected override Type StyleKeyOverride => typeof(ScrollViewer);

    static FrameClock Frames => Device.Current.Frames;

    double Range => Math.Max(0, Extent.Height - Viewport.Height);

    void Press(object? sender, PointerPressedEventArgs e)
    {
        StopGliding();
        // Text boxes and scroll bars need the drag themselves, to select text or move the thumb.
        var hasOwnDrag = (e.Source as Visual)?.GetSelfAndVisualAncestors().Any(visual => visual is TextBox or ScrollBar) == true;
        var isFinger = e.Pointer.Type == PointerType.Mouse && e.Properties.IsLeftButtonPressed;
        pressedAt = isFinger && !hasOwnDrag && Range > 0 ? e.GetPosition(this).Y : null;
        isDragging = false;
    }

    void Drag(object? sender, PointerEventArgs e)
    {
        if (pressedAt is not { } start || !e.Properties.IsLeftButtonPressed) return;
        var y = e.GetPosition(this).Y;
        if (!isDragging)
        {
            if (Math.Abs(y - start) < DragThreshold) return;
            // Counting from the press point makes the content catch up with the threshold distance
            // at once.
            isDragging = true;
            (lastY, lastTime, velocity) = (start, Frames.Now, 0);
            e.Pointer.Capture(this);
        }
        // Halving blends in older speeds to smooth the result; a gap of a millisecond or less is
        // skipped, as dividing by it would give wild values.
        if (Frames.Now - lastTime is > 0.001 and var elapsed) velocity = (velocity + (lastY - y) / elapsed) / 2;
        ScrollTo(Offset.Y + lastY - y);
        (lastY, lastTime) = (y, Frames.Now);
        e.Handled = true;
    }

    /// <summary>
    /// Only moves refresh the velocity, so a pointer held still for RestSeconds starts no glide. At
    /// 1000 units a second the glide covers 1000 * 0.7 / 3, about 233.
    /// </summary>
    void Release(object? sender, PointerReleasedEventArgs e)
    {
        pressedAt = null;
        if (!isDragging) return;
        isDragging = false;
        e.Handled = true;
        // A cubic ease sets off at three times its mean speed.
        if (Frames.Now - lastTime < RestSeconds) Routine.Run(Glide(Offset.Y + velocity * GlideSeconds / 3, GlideSeconds));
    }

    void Wheel(object? sender, PointerWheelEventArgs e)
    {
        // Steps add up from the target, not the present offset: a second step down during a glide
        // from 0 to 220 aims at 440.
        Routine.Run(Glide((glideTarget ?? Offset.Y) - e.Delta.Y * WheelStep, 0.2));
        e.Handled = true;
    }

    async Task Glide(double to, double seconds)
    {
        var from = Offset.Y;
        to = Math.Clamp(to, 0, Range);
        glideTarget = to;
        await Frames.Animate(this, seconds, share => ScrollTo(from + (to - from) * slowingDown.Ease(share)),
            Screen.Of(this)?.Lifetime ?? default);
        // Reached only when the glide runs out. A replaced one throws at the await, and so leaves
        // the newer target alone.
        glideTarget = null;
    }

    void StopGliding()
    {
        Frames.Stop(this);
        glideTarget = null;
    }

    void ScrollTo(double y) => Offset = new Vector(0, Math.Clamp(y, 0, Range));
}
