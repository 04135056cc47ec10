using System.Text;
using Avalonia.Media;

namespace Tenaday.Core;

/// <summary>The flag that stands for a language, from the system's emoji font. Its size is the font size.</summary>
public sealed class Flag : Decorator
{
    const int RegionalIndicatorA = 0x1F1E6;

    readonly Caption face = new() { FontFamily = Emoji, TextAlignment = TextAlignment.Center };

    public Flag() => Child = face;

    public static FontFamily Emoji { get; } = new("Noto Color Emoji");

    public void ShowLanguage(string code) => face.Text = Of(code);

    public void ShowCountry(string country) => face.Text = OfCountry(country);

    /// <summary>The flag of the language's country, as the two regional letters that the emoji font joins.</summary>
    public static string Of(string languageCode) => OfCountry(Languages.CountryOf(languageCode) ?? "");

    static string OfCountry(string country) => string.Concat(country.Select(letter => new Rune(RegionalIndicatorA + letter - 'A')));
}
