using SkiaSharp;

namespace Tenaday.Server;

/// <summary>A pastel ground with a pool of light where the subject stands.</summary>
/// <param name="Ink">A deep shade of the same hue, for shadows and figures.</param>
sealed record Backdrop(SKColor Light, SKColor Deep, SKColor Ink, int Seed = 0)
{
    static readonly Backdrop
        Rose = new(0xFFFFE6EC, 0xFFFBC2D2, 0xFFA8325A),
        Peach = new(0xFFFFEBDC, 0xFFFDC9AC, 0xFFB04E24),
        Butter = new(0xFFFFF5D6, 0xFFFBE09C, 0xFF96600A),
        Leaf = new(0xFFECF7DA, 0xFFC5E5A9, 0xFF3F7330),
        Mint = new(0xFFDDF7EE, 0xFFA9E3D3, 0xFF14756A),
        Sky = new(0xFFDFF1FF, 0xFFADD5F7, 0xFF1F5FA6),
        Lilac = new(0xFFECE8FF, 0xFFC9C1F6, 0xFF5240AD);

    /// <summary>Grey, so as not to tint a colour that is itself the subject.</summary>
    public static readonly Backdrop Neutral = new(0xFFF1F2F6, 0xFFD5D8E2, 0xFF394056);

    /// <summary>Out by the corners, clear of the subject: centre and radius.</summary>
    static readonly (float X, float Y, float Radius)[] Bubbles =
        [(-345, -235, 120), (350, 245, 145), (285, -195, 26), (325, -140, 11), (-290, 190, 17)];

    public static Backdrop Any(int seed) => Pick(seed, Rose, Peach, Mint, Sky, Lilac);

    /// <summary>A ground that flatters a subject of this hue, in degrees, and sets it off. Null is a grey subject.</summary>
    public static Backdrop For(float? hue, int seed) => hue switch
    {
        null => Pick(seed, Sky, Lilac, Mint, Peach),
        < 15 or >= 335 => Pick(seed, Rose, Butter, Mint),
        < 36 => Pick(seed, Peach, Leaf, Mint, Sky),
        < 65 => Pick(seed, Sky, Lilac, Mint, Rose),
        < 165 => Pick(seed, Leaf, Butter),
        < 250 => Pick(seed, Sky, Butter, Peach),
        _ => Pick(seed, Lilac, Rose),
    };

    public void Draw(SKCanvas canvas)
    {
        using var wash = SKShader.CreateLinearGradient(new(-200, -300), new(200, 300), [Light, Deep], SKShaderTileMode.Clamp);
        using var ground = new SKPaint { Shader = wash };
        canvas.DrawPaint(ground);

        using var light = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(60) };
        var (flipX, flipY) = (Seed / 8 % 2 * 2 - 1, Seed / 16 % 2 * 2 - 1);
        foreach (var (x, y, radius) in Bubbles) canvas.DrawCircle(x * flipX, y * flipY, radius, light);
        canvas.DrawCircle(0, 0, 240, light);
        canvas.DrawCircle(0, 0, 196, light);
    }

    /// <summary>A paint that lifts what it draws off the ground.</summary>
    public SKPaint NewShadowPaint()
    {
        using var shadow = SKImageFilter.CreateDropShadow(0, 10, 10, 10, Ink.WithAlpha(70));
        return new SKPaint { IsAntialias = true, ImageFilter = shadow };
    }

    static Backdrop Pick(int seed, params ReadOnlySpan<Backdrop> choices) => choices[seed % choices.Length] with { Seed = seed };
}
