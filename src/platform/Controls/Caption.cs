/*
 * Measures and draws text that shrinks to fit. MeasureOverride parses the text and has Shape build
 * a layout at each scale in turn until Fits accepts one; if none passes, a last layout is cut to
 * the room. The layout left in the shared field is the one Render draws, so measuring must come
 * first. Render does the horizontal alignment itself, including for right-to-left text.
 */
using Avalonia.Automation.Peers;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Avalonia.Utilities;

namespace Tenaday.Platform;

/// <summary>
/// A text that always fits its place: it wraps between words, then shrinks, and only at its smallest is it cut short.
/// Markup is read only when <see cref="IsRich"/> is set.
/// </summary>
public sealed class Caption : Control
{
    public static readonly StyledProperty<string?> TextProperty = TextBlock.TextProperty.AddOwner<Caption>();
    public static readonly StyledProperty<bool> IsRichProperty = AvaloniaProperty.Register<Caption, bool>(nameof(IsRich));
    public static readonly StyledProperty<int> MaxLinesProperty = AvaloniaProperty.Register<Caption, int>(nameof(MaxLines));
    public static readonly StyledProperty<TextAlignment> TextAlignmentProperty = TextBlock.TextAlignmentProperty.AddOwner<Caption>();
    public static readonly StyledProperty<FontFamily> FontFamilyProperty = TextElement.FontFamilyProperty.AddOwner<Caption>();
    public static readonly StyledProperty<double> FontSizeProperty = TextElement.FontSizeProperty.AddOwner<Caption>();
    public static readonly StyledProperty<FontWeight> FontWeightProperty = TextElement.FontWeightProperty.AddOwner<Caption>();
    public static readonly StyledProperty<IBrush?> ForegroundProperty = TextElement.ForegroundProperty.AddOwner<Caption>();

    /// <summary>
    /// Must run from largest to smallest: the first that fits wins, and the last is the size at
    /// which text is cut. A font size of 50 goes down to 26.
    /// </summary>
    static readonly double[] scales = [1, 0.92, 0.84, 0.76, 0.68, 0.6, 0.52];

    /// <summary>
    /// Null until the first measure; owned here, and replaced only by Shape.
    /// </summary>
    TextLayout? layout;

    static Caption()
    {
        // Whatever is built into the layout has to trigger a new measure, and that includes the
        // brush. Alignment is applied only while drawing, so a redraw is enough for it.
        AffectsMeasure<Caption>(TextProperty, IsRichProperty, MaxLinesProperty, FontFamilyProperty, FontSizeProperty,
            FontWeightProperty, ForegroundProperty, FlowDirectionProperty);
        AffectsRender<Caption>(TextAlignmentProperty);
    }

    public string? Text { get => GetValue(TextProperty); set => SetValue(TextProperty, value); }
    public bool IsRich { get => GetValue(IsRichProperty); set => SetValue(IsRichProperty, value); }

    /// <summary>0 for any number of lines.</summary>
    public int MaxLines { get => GetValue(MaxLinesProperty); set => SetValue(MaxLinesProperty, value); }

    public TextAlignment TextAlignment { get => GetValue(TextAlignmentProperty); set => SetValue(TextAlignmentProperty, value); }
    public FontFamily FontFamily { get => GetValue(FontFamilyProperty); set => SetValue(FontFamilyProperty, value); }
    public double FontSize { get => GetValue(FontSizeProperty); set => SetValue(FontSizeProperty, value); }
    public FontWeight FontWeight { get => GetValue(FontWeightProperty); set => SetValue(FontWeightProperty, value); }
    public IBrush? Foreground { get => GetValue(ForegroundProperty); set => SetValue(ForegroundProperty, value); }

    /// <summary>The text as it is read, without markup.</summary>
    public string PlainText => Parse().Plain;

    /// <summary>Whether the text did not fit even at its smallest.</summary>
    public bool IsCutShort { get; private set; }

    /// <summary>Whether some character is in none of the system's fonts.</summary>
    public bool HasMissingGlyphs => layout?.TextLines.SelectMany(line => line.TextRuns).OfType<ShapedTextRun>()
        .Any(run => run.ShapedBuffer.Any(glyph => glyph.GlyphIndex == 0)) == true;

    /// <summary>
    /// Keeps Avalonia from mirroring the control in right-to-left flow, since Render already places
    /// reversed lines.
    /// </summary>
    protected override bool BypassFlowDirectionPolicies => true;

    public override void Render(DrawingContext context)
    {
        if (layout is null) return;
        var y = (Bounds.Height - layout.Height) / 2;
        foreach (var line in layout.TextLines)
        {
            // Lines are aligned here, so that one layout serves for measuring and for drawing.
            var isReversed = FlowDirection == FlowDirection.RightToLeft;
            // In reversed text the trailing spaces lie to the left of the visible words, so the
            // line is moved back by their width. With 200 of room, a centred line of 80 and 10 of
            // spaces, drawing starts at 50 and the words at 60.
            var lead = isReversed ? line.WidthIncludingTrailingWhitespace - line.Width : 0;
            // Subtracting line.Start cancels the offset that the layout gave the line.
            line.Draw(context, new Point((Bounds.Width - line.Width) * Alignment(isReversed) - line.Start - lead, y));
            y += line.Height;
        }
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        var text = Parse();
        foreach (var scale in scales)
        {
            Shape(text, scale, availableSize.Width, cutAt: null);
            if (Fits(availableSize))
            {
                IsCutShort = false;
                return new Size(layout!.Width, layout.Height);
            }
        }
        // Nothing fitted, so the smallest size is shaped again, now with the height and MaxLines
        // as hard limits.
        Shape(text, scales[^1], availableSize.Width, availableSize.Height);
        // Stays false if breaking inside a long word was enough to make the text fit without an
        // ellipsis.
        IsCutShort = layout!.TextLines.Any(line => line.HasCollapsed);
        return new Size(layout.Width, layout.Height);
    }

    protected override AutomationPeer OnCreateAutomationPeer() => new Peer(this);

    RichText Parse() => IsRich ? RichText.Parse(Text ?? "") : new RichText(Text ?? "", []);

    /// <summary>
    /// The share of the free width that goes to the left of a line. With 300 of room and a line of
    /// 100, 1 puts it at 200. Right and End swap sides with the rest in reversed flow.
    /// </summary>
    double Alignment(bool isReversed) => TextAlignment switch
    {
        TextAlignment.Center => 0.5,
        TextAlignment.Right or TextAlignment.End => isReversed ? 0 : 1,
        _ => isReversed ? 1 : 0,
    };

    /// <summary>
    /// The spare unit matches the extra one that Shape adds to the width, so a line that uses it is
    /// not rejected. MaxLines is checked here because trial layouts are shaped without a line
    /// limit.
    /// </summary>
    bool Fits(Size room) =>
        layout!.Width <= room.Width + 1 && layout.Height <= room.Height + 1 && (MaxLines == 0 || layout.TextLines.Count <= MaxLines);

    /// <summary>
    /// A null cutAt means a trial: words are never broken, so one that is too long makes the layout
    /// wider than the room, Fits refuses it and a smaller size is tried. With a height given, words
    /// may break and the end gets an ellipsis.
    /// </summary>
    void Shape(RichText text, double share, double width, double? cutAt)
    {
        var size = FontSize * share;
        var styles = text.Spans.Select(span => new ValueSpan<TextRunProperties>(span.Start, span.Length, new GenericTextRunProperties(
            new Typeface(FontFamily, span.IsItalic ? FontStyle.Italic : FontStyle.Normal, span.IsBold ? FontWeight.Bold : FontWeight),
            size, foregroundBrush: span.Color is { } color ? new SolidColorBrush(color) : Foreground)));

        // The old layout is released here, so no caller may hold on to one across a call.
        layout?.Dispose();
        layout = new TextLayout(text.Plain, new Typeface(FontFamily, weight: FontWeight), size, Foreground, TextAlignment.Left,
            cutAt is null ? TextWrapping.WrapWithOverflow : TextWrapping.Wrap,
            cutAt is null ? TextTrimming.None : TextTrimming.CharacterEllipsis,
            flowDirection: FlowDirection, maxWidth: width + 1, maxHeight: cutAt ?? double.PositiveInfinity,
            maxLines: cutAt is null ? 0 : MaxLines, textStyleOverrides: text.Spans.Count == 0 ? null : [.. styles]);
        // The new layout may measure the same as the old one, so the redraw is asked for
        // explicitly.
        InvalidateVisual();
    }

    sealed class Peer(Caption caption) : ControlAutomationPeer(caption)
    {
        protected override AutomationControlType GetAutomationControlTypeCore() => AutomationControlType.Text;

        /// <summary>
        /// Screen readers get the whole text without markup, even when the drawn one is cut short.
        /// </summary>
        protected override string GetNameCore() => caption.PlainText;
    }
}
