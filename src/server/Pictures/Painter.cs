using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tenaday.Server;

sealed record PictureFormat(int Width, int Height)
{
    public static readonly PictureFormat Full = new(720, 540), Thumb = new(160, 160);
}

static class Painter
{
    public static byte[] Paint(string picture, PictureFormat format)
    {
        using var bitmap = new SKBitmap(format.Width, format.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(picture.StartsWith('#') ? SKColor.Parse(picture) : new SKColor(0xFFE8EEFF));
        var face = picture.Any(char.IsAsciiLetterOrDigit) ? Fonts.Figures : Fonts.Emoji;
        using var font = new SKFont(face, format.Height / 4f);
        using var shaper = new SKShaper(face);
        using var paint = new SKPaint();
        canvas.DrawShapedText(shaper, picture, format.Width / 2f, format.Height * 0.6f, SKTextAlign.Center, font, paint);
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 88);
        return jpeg.ToArray();
    }
}
