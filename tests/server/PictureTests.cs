/*
 * Checks how a word's picture text is split and drawn, without a server. Two tests use chosen
 * examples, and the last runs over the shipped course, so that a new word with an undrawable
 * picture is noticed.
 */
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tenaday.Server.Tests;

public class PictureTests
{
    /// <summary>
    /// The count is of visible emoji, not code points: a family of four joined people is one. Null
    /// means that the text is to be drawn as figures.
    /// </summary>
    [Theory]
    [InlineData("👨‍👩‍👧‍👦🇪🇸☀️", 3)]
    [InlineData("🗓️1️⃣5️⃣", 3)]
    [InlineData("15", null)]
    [InlineData("½", null)]
    [InlineData("≈", null)]
    public void Emoji_are_told_from_figures_and_kept_whole(string picture, int? count) =>
        Assert.Equal(count, Emoji.Split(picture)?.Length);

    [Fact]
    public void An_enlarged_emoji_keeps_its_colour_and_shape()
    {
        using var picture = SKBitmap.Decode(Painter.Paint("🔴", PictureFormat.Full));
        // Offsets count from the centre of the 720 by 540 picture.
        bool IsRed(int x, int y) => picture.GetPixel(360 + x, 270 + y) is { Red: > 180, Green: < 110, Blue: < 110 };

        Assert.True(IsRed(0, 0) && IsRed(-150, 0) && IsRed(150, 0) && IsRed(0, 150));
        // The point 135 right and down lies about 191 from the centre, so a square would cover it
        // but the disc does not.
        Assert.False(IsRed(-180, 0) || IsRed(180, 0) || IsRed(135, 135));
    }

    [Fact]
    public void Every_picture_of_the_course_has_its_glyphs_and_survives_cropping()
    {
        var words = new Catalogue(Path.Combine(AppContext.BaseDirectory, "shipped"), "es").Words.Values;
        using var shaper = new SKShaper(Fonts.Emoji);
        using var font = new SKFont(Fonts.Emoji);

        // A sequence that the font does not know falls apart into several glyphs, each with a width.
        bool IsOneGlyph(string emoji) => shaper.Shape(emoji, font).Width < 1.5f * font.Size;
        static bool IsSign(Rune rune) => rune.IsBmp && Fonts.ForFigure(rune).ContainsGlyph(rune.Value);

        // All passes on an empty list, so an empty catalogue has to fail here.
        Assert.NotEmpty(words);
        Assert.All(words.Select(word => word.Picture).Distinct(), picture =>
        {
            using var subject = Painter.SubjectOf(picture);
            Assert.True(Painter.SafeArea.Contains(subject.Bounds));
            if (Emoji.Split(picture) is { } emoji) Assert.True(emoji.Length <= 3 && emoji.All(IsOneGlyph));
            else Assert.True(picture.EnumerateRunes().All(IsSign));
        });
    }
}
