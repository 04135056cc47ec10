using SkiaSharp;

namespace Tenaday.Server;

/// <summary>A colour, as a pool of wet paint with a few drops.</summary>
sealed class Swatch(SKColor colour) : ISubject
{
    /// <summary>How far the pool reaches, at even steps around it.</summary>
    static readonly float[] Reach = [225, 190, 120, 196, 184, 118, 226, 206, 124, 170, 196, 150, 122, 214, 136];

    static readonly (float X, float Y, float Radius)[] Drops =
        [(196, -92, 15), (-70, 160, 13), (-186, -62, 19), (142, 140, 9)];

    public SKRect Bounds => new(-215, -190, 215, 190);

    public Backdrop Backdrop => Backdrop.Neutral;

    public void Draw(SKCanvas canvas)
    {
        // One curve through the midpoints of the rim's corners has no kinks.
        using var pool = new SKPath();
        pool.MoveTo(Between(0));
        for (var i = 1; i <= Reach.Length; i++) pool.QuadTo(Corner(i), Between(i));
        foreach (var (x, y, radius) in Drops) pool.AddCircle(x, y, radius);
        using var paint = Backdrop.NewShadowPaint();
        paint.Color = colour;
        canvas.DrawPath(pool, paint);

        using var gleam = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White.WithAlpha(110),
            IsStroke = true,
            StrokeWidth = 14,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawArc(new SKRect(-100, -104, 100, 104), 205, 46, useCenter: false, gleam);
    }

    public void Dispose()
    {
    }

    static SKPoint Corner(int i)
    {
        var (sin, cos) = MathF.SinCos(i * MathF.Tau / Reach.Length);
        return new SKPoint(cos * Reach[i % Reach.Length], sin * Reach[i % Reach.Length]);
    }

    static SKPoint Between(int i) => new((Corner(i).X + Corner(i + 1).X) / 2, (Corner(i).Y + Corner(i + 1).Y) / 2);
}
