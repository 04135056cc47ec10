/*
 * Sets a short text as one vector outline, centred on the origin, and draws it in the backdrop's
 * ink over a rounded card. The constructor does the layout once; Draw only fills the finished
 * shapes.
 */
using SkiaSharp;

namespace Tenaday.Server;

/// <summary>A number, a time or a symbol, set large on a white card.</summary>
sealed class Figure : ISubject
{
    const float LargestType = 240, CardHeight = 320, CardPadding = 44, CardCorner = 64, WidestCard = 500;

    readonly SKPath outline = new();

    public Figure(string text, int seed)
    {
        var pen = 0f;
        // Goes rune by rune, since neighbours may come from different fonts; the pen carries each
        // advance on to the next.
        foreach (var rune in text.EnumerateRunes())
        {
            using var font = new SKFont(Fonts.ForFigure(rune), LargestType);
            using var glyph = font.GetTextPath(rune.ToString(), new SKPoint(pen, 0));
            outline.AddPath(glyph);
            pen += font.MeasureText(rune.ToString());
        }

        var ink = outline.TightBounds;
        // Only ever shrinks: ink 824 wide is halved to 412, which with padding gives the full 500,
        // while narrow ink keeps its size on a square card of 320.
        var scale = Math.Min(1, (WidestCard - 2 * CardPadding) / ink.Width);
        outline.Transform(SKMatrix.CreateScaleTranslation(scale, scale, -ink.MidX * scale, -ink.MidY * scale));
        var width = Math.Max(CardHeight, ink.Width * scale + 2 * CardPadding);
        Bounds = SKRect.Create(-width / 2, -CardHeight / 2, width, CardHeight);
        Backdrop = Backdrop.Any(seed);
    }

    public SKRect Bounds { get; }

    public Backdrop Backdrop { get; }

    public void Draw(SKCanvas canvas)
    {
        using var card = Backdrop.NewShadowPaint();
        card.Color = SKColors.White;
        canvas.DrawRoundRect(Bounds, CardCorner, CardCorner, card);
        using var ink = new SKPaint { IsAntialias = true, Color = Backdrop.Ink };
        canvas.DrawPath(outline, ink);
    }

    public void Dispose() => outline.Dispose();
}
