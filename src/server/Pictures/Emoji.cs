using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tenaday.Server;

/// <summary>One emoji as the font has it: a small bitmap.</summary>
sealed class Emoji : IDisposable
{
    /// <summary>The size of the font's own bitmaps; at any other, Skia would blur them first.</summary>
    const float NativeSize = 109;

    const int SheetSide = 176, HueSteps = 24;
    const char EmojiStyle = '\uFE0F', Keycap = '\u20E3', FirstPictograph = '\u2190';

    readonly SKBitmap bitmap = new(SheetSide, SheetSide, SKColorType.Rgba8888, SKAlphaType.Premul);
    readonly SKRectI ink;

    public Emoji(string text)
    {
        using var shaper = new SKShaper(Fonts.Emoji);
        using var font = new SKFont(Fonts.Emoji, NativeSize);
        using var paint = new SKPaint();
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawShapedText(shaper, text, 16, 124, SKTextAlign.Left, font, paint);
        (ink, Hue) = Survey(bitmap.Pixels);
    }

    /// <summary>The hue that prevails, in degrees; null for a grey emoji.</summary>
    public float? Hue { get; }

    /// <summary>The emoji of a text; null when it holds anything else.</summary>
    public static string[]? Split(string text)
    {
        var parts = new List<string>();
        for (var rest = text; rest != ""; rest = rest[parts[^1].Length..]) parts.Add(StringInfo.GetNextTextElement(rest));
        parts.RemoveAll(string.IsNullOrWhiteSpace);
        return parts.Count > 0 && parts.All(IsEmoji) ? [.. parts] : null;
    }

    public static bool IsKeycap(string emoji) => emoji.EndsWith(Keycap);

    /// <summary>The size of what is visible when it is fitted into a square.</summary>
    public SKSize SizeWithin(float side)
    {
        var scale = side / Math.Max(ink.Width, ink.Height);
        return new SKSize(ink.Width * scale, ink.Height * scale);
    }

    /// <summary>Draws it so that what is visible fills <paramref name="place"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect place, SKPaint paint)
    {
        // A clear rim lets the edges fade out as they should.
        const int Rim = 3;
        var scale = place.Width / ink.Width;
        using var part = new SKBitmap();
        bitmap.ExtractSubset(part, SKRectI.Inflate(ink, Rim, Rim));
        place.Inflate(Rim * scale, Rim * scale);
        var pixels = SKRectI.Round(canvas.TotalMatrix.MapRect(place));
        using var scaled = Resampler.Scale(part, pixels.Size);
        canvas.TotalMatrix.TryInvert(out var toCanvas);
        canvas.DrawBitmap(scaled, toCanvas.MapRect(pixels), paint);
    }

    public void Dispose() => bitmap.Dispose();

    static bool IsEmoji(string part) =>
        part.Contains(EmojiStyle) || (part[0] >= FirstPictograph && Fonts.Emoji.ContainsGlyph(Rune.GetRuneAt(part, 0).Value));

    static (SKRectI Ink, float? Hue) Survey(SKColor[] pixels)
    {
        var (left, top, right, bottom, visible) = (SheetSide, SheetSide, 0, 0, 0);
        var colourfulness = new float[HueSteps];
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha < 16) continue;
            var (y, x) = Math.DivRem(i, SheetSide);
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), y + 1);
            pixels[i].ToHsv(out var hue, out var saturation, out var value);
            colourfulness[(int)(hue / 360 * HueSteps) % HueSteps] += saturation * value / (100 * 100);
            visible++;
        }
        if (visible == 0) throw new InvalidDataException("The emoji font is too old for this picture");
        var strongest = colourfulness.IndexOf(colourfulness.Max());
        var isGrey = colourfulness.Sum() < 0.15f * visible;
        return (new SKRectI(left, top, right, bottom), isGrey ? null : (strongest + 0.5f) * 360 / HueSteps);
    }
}
