using Avalonia.Input;

namespace Tenaday.Shell;

/// <summary>Recognises a long, mostly horizontal drag of one finger or of the mouse.</summary>
sealed class Swipe
{
    const double DragDistance = Stage.CanvasHeight * 15 / 100;

    readonly HashSet<IPointer> fingers = [];
    Point? start;

    public Swipe(Control area)
    {
        area.PointerPressed += (_, e) =>
        {
            fingers.Add(e.Pointer);
            start = fingers.Count == 1 && e.Properties.IsLeftButtonPressed ? e.GetPosition(area) : null;
            e.Pointer.Capture(area);
        };
        area.PointerReleased += (_, e) =>
        {
            if (e.GetPosition(area) - start is { } travel && Math.Abs(travel.X) > Math.Max(DragDistance, Math.Abs(travel.Y)))
            {
                Swiped?.Invoke(travel.X < 0);
            }
        };
        area.PointerCaptureLost += (_, e) =>
        {
            fingers.Remove(e.Pointer);
            start = null;
        };
    }

    /// <summary>With true when the swipe asks for the next page: against the way of reading.</summary>
    public event Action<bool>? Swiped;
}
