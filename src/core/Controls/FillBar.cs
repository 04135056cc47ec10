/*
 * Draws the track, then the filled part over it, both with fully rounded ends.
 */
using Avalonia.Controls.Primitives;
using Avalonia.Media;

namespace Tenaday.Core;

/// <summary>A rounded track, filled from its start by a share from 0 to 1.</summary>
public sealed class FillBar : TemplatedControl
{
    public static readonly StyledProperty<double> FillProperty = AvaloniaProperty.Register<FillBar, double>(nameof(Fill));

    /// <summary>
    /// Makes a change of the share or of either brush redraw the bar.
    /// </summary>
    static FillBar() => AffectsRender<FillBar>(FillProperty, ForegroundProperty, BackgroundProperty);

    public double Fill { get => GetValue(FillProperty); set => SetValue(FillProperty, value); }

    public override void Render(DrawingContext context)
    {
        var (track, radius) = (new Rect(Bounds.Size), Bounds.Height / 2);
        context.DrawRectangle(Background, null, track, radius, radius);
        if (Fill <= 0) return;
        // Never narrower than the bar is high, so the ends stay round: at 100 by 10, a share of
        // 0.02 draws 10 wide, not 2.
        context.DrawRectangle(Foreground, null, track.WithWidth(Math.Max(track.Height, track.Width * Math.Min(Fill, 1))), radius, radius);
    }
}
