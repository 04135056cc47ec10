using Avalonia.Media;

namespace Tenaday.Platform;

/// <summary>How each language is written.</summary>
public static class Scripts
{
    const string Latin = "fonts:Inter#Inter";

    public static bool IsRightToLeft(string code) => code is "ar" or "fa" or "iw";

    /// <summary>In capitals: Turkish keeps the dot of its i, Greek drops its stress marks, and Georgian has none.</summary>
    public static string Capitals(string text, string code) => code switch
    {
        "tr" => text.Replace('i', 'İ').Replace('ı', 'I').ToUpperInvariant(),
        "el" => string.Concat(text.ToUpperInvariant().Select(letter => "ΆΈΉΊΌΎΏΐΰ".IndexOf(letter) is >= 0 and var at
            ? "ΑΕΗΙΟΥΩΪΫ"[at]
            : letter)),
        "ka" => text,
        _ => text.ToUpperInvariant(),
    };

    /// <summary>The app's typeface, backed by the language's own: Han characters differ in shape between regions.</summary>
    public static FontFamily FontOf(string code) => new($"{Latin}, Noto Sans" + code switch
    {
        "ar" or "fa" => " Arabic",
        "iw" => " Hebrew",
        "bn" => " Bengali",
        "hi" => " Devanagari",
        "ka" => " Georgian",
        "th" => " Thai",
        "ja" => " CJK JP",
        "ko" => " CJK KR",
        "zhcn" => " CJK SC",
        _ => "",
    });

    /// <summary>
    /// Shapes the samples of each typeface once, so that the first list of languages does not wait for its font files.
    /// The splash calls it while it is on view anyway. Only the weight that the list draws is loaded: each weight of a
    /// typeface is a font of its own, and those of the Han scripts are large.
    /// </summary>
    public static void LoadFonts(IEnumerable<(FontFamily Family, string Sample)> samples, FontWeight weight)
    {
        foreach (var family in samples.GroupBy(sample => sample.Family.ToString(), sample => sample))
        {
            var text = string.Concat(family.Select(sample => sample.Sample));
            var face = new Typeface(family.First().Family, FontStyle.Normal, weight);
            using var layout = new Avalonia.Media.TextFormatting.TextLayout(text, face, 40, Brushes.Black);
        }
    }
}
