/*
 * Draws one icon as a vector shape, scaled to a square and filled with the foreground brush.
 * Measuring asks for that square whatever room is offered; rendering finds the shape by kind and
 * centres it in the bounds. The parsed shapes are shared by all glyphs.
 */
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Material.Icons;

namespace Tenaday.Platform;

/// <summary>A square icon in the text colour. Only one that points the way of reading is mirrored right to left.</summary>
public sealed class Glyph : Control
{
    public static readonly StyledProperty<MaterialIconKind?> KindProperty =
        AvaloniaProperty.Register<Glyph, MaterialIconKind?>(nameof(Kind));
    public static readonly StyledProperty<double> SizeProperty = AvaloniaProperty.Register<Glyph, double>(nameof(Size), 64);
    public static readonly StyledProperty<IBrush?> ForegroundProperty = TextElement.ForegroundProperty.AddOwner<Glyph>();

    const double DesignSize = 24;

    /// <summary>
    /// Filled on first drawing and never emptied, so a kind is parsed once however many glyphs show
    /// it.
    /// </summary>
    static readonly Dictionary<MaterialIconKind, Geometry> shapes = [];

    static Glyph()
    {
        AffectsMeasure<Glyph>(SizeProperty);
        AffectsRender<Glyph>(KindProperty, ForegroundProperty);
    }

    public MaterialIconKind? Kind { get => GetValue(KindProperty); set => SetValue(KindProperty, value); }
    public double Size { get => GetValue(SizeProperty); set => SetValue(SizeProperty, value); }
    public IBrush? Foreground { get => GetValue(ForegroundProperty); set => SetValue(ForegroundProperty, value); }

    /// <summary>
    /// Avalonia would otherwise flip the whole control in a right-to-left layout; Render picks the
    /// kinds to flip itself.
    /// </summary>
    protected override bool BypassFlowDirectionPolicies => true;

    public override void Render(DrawingContext context)
    {
        if (Kind is not { } kind) return;
        if (!shapes.TryGetValue(kind, out var shape)) shapes[kind] = shape = Geometry.Parse(MaterialIconDataProvider.GetData(kind));

        var isMirrored = FlowDirection == FlowDirection.RightToLeft && kind is
            MaterialIconKind.ArrowLeft or MaterialIconKind.ArrowRight or MaterialIconKind.ChevronLeft or MaterialIconKind.ChevronRight;
        var scale = Size / DesignSize;
        // The matrices apply from left to right. With Size and bounds of 64, corner (0, 0) goes to
        // (-12, -12), (-32, -32) and back to (0, 0); mirrored, it ends at (64, 0).
        var placement = Matrix.CreateTranslation(-DesignSize / 2, -DesignSize / 2)
            * Matrix.CreateScale(isMirrored ? -scale : scale, scale)
            * Matrix.CreateTranslation(Bounds.Width / 2, Bounds.Height / 2);
        using (context.PushTransform(placement)) context.DrawGeometry(Foreground, null, shape);
    }

    protected override Size MeasureOverride(Size availableSize) => new(Size, Size);
}
