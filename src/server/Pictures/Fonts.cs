using System.Text;
using SkiaSharp;

namespace Tenaday.Server;

static class Fonts
{
    /// <summary>Asked for by name: a search by character finds a black-and-white font first.</summary>
    static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"];

    public static SKTypeface Emoji => field ??= FindEmoji() ?? throw new IOException("No colour emoji font is installed");

    static SKTypeface Figures => field ??= SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);

    /// <summary>The face for figures, or for a sign that it lacks, any that has it.</summary>
    public static SKTypeface ForFigure(Rune rune) => Figures.ContainsGlyph(rune.Value)
        ? Figures
        : SKFontManager.Default.MatchCharacter("Noto Sans Math", SKFontStyle.Bold, null, rune.Value) ?? Figures;

    public static string? MissingPackage()
    {
        try
        {
            return FindEmoji() is null ? "fonts-noto-color-emoji" : null;
        }
        catch (Exception error) when (error.GetBaseException() is DllNotFoundException)
        {
            // Skia itself comes with the program; this is the one library it needs from the system.
            return "libfontconfig1";
        }
    }

    static SKTypeface? FindEmoji() => EmojiFamilies
        .Select(family => SKFontManager.Default.MatchFamily(family))
        .FirstOrDefault(face => EmojiFamilies.Contains(face?.FamilyName));
}
