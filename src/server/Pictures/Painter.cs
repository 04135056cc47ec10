using SkiaSharp;

namespace Tenaday.Server;

sealed record PictureFormat(int Width, int Height)
{
    public static readonly PictureFormat Full = new(720, 540), Thumb = new(160, 160);
}

/// <summary>What a picture shows. It is drawn around the origin, in the pixels of a full picture.</summary>
interface ISubject : IDisposable
{
    /// <summary>Lies within <see cref="Painter.SafeArea"/>.</summary>
    SKRect Bounds { get; }

    Backdrop Backdrop { get; }

    void Draw(SKCanvas canvas);
}

/// <summary>Draws a catalogue entry's picture: a colour ("#C0392B"), one to three emoji, or else a short figure.</summary>
static class Painter
{
    const int JpegQuality = 88;
    const float ThumbMargin = 1.28f;

    /// <summary>What is left of a full picture however the app crops it, from a square to 16:9.</summary>
    public static readonly SKRect SafeArea = new(-260, -200, 260, 200);

    public static byte[] Paint(string picture, PictureFormat format)
    {
        using var subject = SubjectOf(picture);
        using var bitmap = new SKBitmap(format.Width, format.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(format.Width / 2f, format.Height / 2f);
        if (format == PictureFormat.Thumb)
            canvas.Scale(format.Width / (ThumbMargin * Math.Max(subject.Bounds.Width, subject.Bounds.Height)));
        subject.Backdrop.Draw(canvas);
        subject.Draw(canvas);

        // Colour at full resolution: halved, it fringes the flat shapes that emoji are made of.
        using var pixels = bitmap.PeekPixels();
        using var jpeg = pixels.Encode(
            new SKJpegEncoderOptions(JpegQuality, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore))!;
        return jpeg.ToArray();
    }

    public static ISubject SubjectOf(string picture)
    {
        // Gives variety among like pictures, and unlike GetHashCode is the same in every run.
        var seed = picture.Aggregate(0, (sum, letter) => (sum * 31 + letter) % 65521);
        if (picture is ['#', _, _, _, _, _, _] && SKColor.TryParse(picture, out var colour)) return new Swatch(colour);
        return Emoji.Split(picture) is { } emoji ? new EmojiGroup(emoji, seed) : new Figure(picture, seed);
    }
}
