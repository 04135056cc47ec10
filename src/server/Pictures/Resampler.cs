/*
 * Resizes a bitmap in one of two ways: with Skia's own filter when the width shrinks or stays,
 * otherwise with Enlarge. Enlarge turns the source into cells, blends each target row from four
 * source rows and each pixel from four columns of that row, then limits the result to the colours
 * around the nearest source pixel. Channels are floats on the scale of 0 to 255 until they are
 * written, though sharpening may overshoot that range in between.
 */
using System.Numerics;
using SkiaSharp;

namespace Tenaday.Server;

/// <summary>Scales flat artwork in premultiplied RGBA, keeping its edges crisp and smooth at three times the size.</summary>
static class Resampler
{
    const float Sharpening = 1.5f;

    /// <summary>A source pixel, sharpened, and the range of each channel among it and its eight neighbours.</summary>
    readonly record struct Cell(Vector4 Sharp, Vector4 Low, Vector4 High);

    public static SKBitmap Scale(SKBitmap source, SKSizeI size) => size.Width > source.Width
        ? Enlarge(source, size)
        : source.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

    // Sharpening steepens the edges, the spline rounds off their steps, and the range cuts away the halos.
    static SKBitmap Enlarge(SKBitmap source, SKSizeI size)
    {
        var (width, height) = (source.Width, source.Height);
        var cells = CellsOf(source);
        // The column taps are the same for every row, so they are worked out once.
        var columns = Enumerable.Range(0, size.Width).Select(x => new Taps(x, size.Width, width)).ToArray();
        var result = new SKBitmap(source.Info.WithSize(size));
        var pixels = result.GetPixelSpan();
        var line = new Vector4[width];
        for (var y = 0; y < size.Height; y++)
        {
            var row = new Taps(y, size.Height, height);
            for (var x = 0; x < width; x++)
            {
                line[x] = row.Blend(
                    cells[row.A, x].Sharp, cells[row.B, x].Sharp, cells[row.C, x].Sharp, cells[row.D, x].Sharp);
            }
            foreach (var column in columns)
            {
                ref var nearest = ref cells[row.Nearest, column.Nearest];
                var colour = column.Blend(line[column.A], line[column.B], line[column.C], line[column.D]);
                // The bounds come from source bytes, so this also brings sharpened values back
                // into 0 to 255 before the casts. Where the nearest source pixel is an outermost
                // one, its cell is empty and the result is clear.
                colour = Vector4.ClampNative(colour, nearest.Low, nearest.High);
                // The channels were limited separately, so one may exceed alpha, which
                // premultiplied colour forbids.
                colour = Vector4.MinNative(colour, new Vector4(colour.W));
                (pixels[0], pixels[1], pixels[2], pixels[3]) = ((byte)colour.X, (byte)colour.Y, (byte)colour.Z, (byte)colour.W);
                pixels = pixels[4..];
            }
        }
        return result;
    }

    /// <summary>The outermost pixels, which lack neighbours, are left clear.</summary>
    static Cell[,] CellsOf(SKBitmap source)
    {
        // The stride is read from the bitmap because Emoji.Draw passes a subset, whose rows are
        // spaced as in the larger bitmap.
        var (width, height, stride) = (source.Width, source.Height, source.RowBytes);
        var bytes = source.GetPixelSpan();
        var cells = new Cell[height, width];
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var own = ColourAt(bytes[(y * stride + x * 4)..]);
                var (sum, low, high) = (Vector4.Zero, own, own);
                for (var i = 0; i < 9; i++)
                {
                    var near = ColourAt(bytes[((y + i / 3 - 1) * stride + (x + i % 3 - 1) * 4)..]);
                    (sum, low, high) = (sum + near, Vector4.MinNative(low, near), Vector4.MaxNative(high, near));
                }
                // A 200 among eight 110s has the mean 120 and becomes 200 + 1.5 * 80 = 320; the
                // range kept beside it lets Enlarge cut that to 200.
                cells[y, x] = new Cell(own + Sharpening * (own - sum / 9), low, high);
            }
        }
        return cells;
    }

    static Vector4 ColourAt(Span<byte> bytes) => new(bytes[0], bytes[1], bytes[2], bytes[3]);

    /// <summary>The four source pixels along one axis that a cubic B-spline blends into a target pixel.</summary>
    readonly struct Taps
    {
        public readonly int A, B, C, D, Nearest;
        readonly Vector4 weights;

        public Taps(int target, int targetCount, int sourceCount)
        {
            // Maps pixel centres to pixel centres: from 3 pixels to 9, target 4 lands on 4.5 * 3 /
            // 9 - 0.5 = 1.
            var position = (target + 0.5f) * sourceCount / targetCount - 0.5f;
            var before = (int)MathF.Floor(position);
            var (t, u) = (position - before, 1 - position + before);
            (A, B, C, D, Nearest) = (At(-1), At(0), At(1), At(2), At(t < 0.5f ? 0 : 1));
            // The weights add up to 1. At t = 0 they are 1/6, 4/6, 1/6 and 0, so even a hit right
            // on a source pixel is softened by its neighbours.
            weights = new Vector4(u * u * u, 4 + 3 * t * t * (t - 2), 4 + 3 * u * u * (u - 2), t * t * t) / 6;

            int At(int step) => Math.Clamp(before + step, 0, sourceCount - 1);
        }

        public Vector4 Blend(Vector4 a, Vector4 b, Vector4 c, Vector4 d) =>
            weights.X * a + weights.Y * b + weights.Z * c + weights.W * d;
    }
}
