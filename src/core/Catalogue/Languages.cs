/*
 * Holds the table of languages and answers lookups by language code. `list` and the name lookup
 * leave out the course's own language, while `CountryOf` searches the whole table, so the course's
 * language has a flag too. `list` is filtered anew on each read, so `Words.suffix` must be set
 * before it is used.
 */
namespace Tenaday.Core;

/// <param name="country">The country whose flag stands for the language.</param>
public sealed record Language(string code, string nativeVersion, string enVersion, string country);

public static class Languages
{
    /// <summary>
    /// The order matters: `Vocabulary` takes the first entry of `list` as its fallback translation,
    /// which is English, or Spanish when the course is "en". Codes also go into file names, and
    /// `Vocabulary` accepts only ASCII letters there.
    /// </summary>
    static readonly Language[] all =
    [
        new("en", "ENGLISH", "english", "GB"),
        new("es", "ESPAÑOL", "spanish", "ES"),
        new("tr", "TÜRKÇE", "turkish", "TR"),
        new("ru", "РУССКИЙ", "russian", "RU"),
        new("uk", "УКРАЇНСЬКА", "ukrainian", "UA"),
        new("ky", "КЫРГЫЗЧА", "kyrgyz", "KG"),
        new("be", "БЕЛАРУСКАЯ", "belarusian", "BY"),
        new("kk", "ҚАЗАҚША", "kazakh", "KZ"),
        new("uz", "OʻZBEKCHA", "uzbek", "UZ"),
        new("ptbr", "PORTUGUÊS (BRASIL)", "portuguese (brazil)", "BR"),
        new("id", "BAHASA INDONESIA", "indonesian", "ID"),
        new("de", "DEUTSCH", "german", "DE"),
        new("fr", "FRANÇAIS", "french", "FR"),
        new("nl", "NEDERLANDS", "dutch", "NL"),
        new("da", "DANSK", "danish", "DK"),
        new("el", "ΕΛΛΗΝΙΚΑ", "greek", "GR"),
        new("ro", "ROMÂNĂ", "romanian", "RO"),
        new("hu", "MAGYAR", "hungarian", "HU"),
        new("pl", "POLSKI", "polish", "PL"),
        new("ka", "ქართული", "georgian", "GE"),
        new("cz", "ČEŠTINA", "czech", "CZ"),
        new("sk", "SLOVENČINA", "slovak", "SK"),
        new("it", "ITALIANO", "italian", "IT"),
        new("no", "NORSK", "norwegian", "NO"),
        new("ms", "BAHASA MELAYU", "malay", "MY"),
        new("tl", "TAGALOG", "filipino", "PH"),
        new("sv", "SVENSKA", "swedish", "SE"),
        new("fi", "SUOMI", "finnish", "FI"),
        new("vi", "TIẾNG VIỆT", "vietnamese", "VN"),
        new("th", "ภาษาไทย", "thai", "TH"),
        new("ar", "العربية", "arabic", "SA"),
        new("iw", "עִברִית", "hebrew", "IL"),
        new("bn", "বাংলা", "bengali", "BD"),
        new("hi", "हिन्दी", "hindi", "IN"),
        new("fa", "فارسی", "persian", "IR"),
        new("zhcn", "中文", "chinese", "CN"),
        new("ko", "한국어", "korean", "KR"),
        new("ja", "日本語", "japanese", "JP"),
    ];

    /// <summary>The native languages on offer: all but the course's.</summary>
    public static IReadOnlyList<Language> list => [.. all.Where(language => language.code != Words.suffix)];

    /// <summary>
    /// Empty for an unknown code and also for the course's own, which `list` leaves out.
    /// </summary>
    public static string GetNativeVersionByCode(string searchCode) =>
        list.FirstOrDefault(language => language.code == searchCode)?.nativeVersion ?? "";

    /// <summary>
    /// Null for an unknown code, which `Flag.Of` turns into an empty text.
    /// </summary>
    public static string? CountryOf(string code) => Array.Find(all, language => language.code == code)?.country;

    /// <summary>Our code for the system's language; English when it is not on offer.</summary>
    public static string OfSystem()
    {
        // Only codes that differ from the table's are mapped, so "cs" becomes "cz" and "de" passes
        // through.
        var code = Device.Current.SystemLanguage switch
        {
            "pt" => "ptbr",
            "cs" => "cz",
            "he" => "iw",
            "zh" => "zhcn",
            "nb" or "nn" => "no",
            "fil" => "tl",
            var same => same,
        };
        // Checked after the mapping: "pt" is looked up as "ptbr". The course's own language is not
        // in `list`, so it gives "en" as well.
        return list.Any(language => language.code == code) ? code : "en";
    }
}
