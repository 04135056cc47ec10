namespace Tenaday.Platform;

/// <summary>The forms a language gives the noun after a number, named as Unicode's plural categories name them.</summary>
public enum Plural { Zero, One, Two, Few, Many, Other }

/// <summary>
/// Which form each language takes after a whole number: the cardinal plural rules of Unicode's locale data, for integers
/// only, so the categories that only fractions reach (Czech "many", Russian "other"...) never come up.
/// </summary>
public static class Plurals
{
    /// <summary>
    /// The forms of a text that counts, by category, as its language writes them: "one: {amount} word | other: {amount} words".
    /// A part that names no category is left out.
    /// </summary>
    public static Dictionary<Plural, string> FormsIn(string text)
    {
        var forms = new Dictionary<Plural, string>();
        foreach (var form in text.Split('|', StringSplitOptions.TrimEntries))
        {
            if (form.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var words] && name.All(char.IsAsciiLetter)
                && Enum.TryParse<Plural>(name, ignoreCase: true, out var category))
            {
                forms[category] = words;
            }
        }
        return forms;
    }

    public static Plural Of(long count, string code)
    {
        var n = Math.Abs(count);
        var (last, lastTwo) = (n % 10, n % 100);
        return code switch
        {
            "id" or "ja" or "ko" or "ms" or "th" or "vi" or "zhcn" => Plural.Other,
            "ar" => n switch
            {
                0 => Plural.Zero,
                1 => Plural.One,
                2 => Plural.Two,
                _ when lastTwo is >= 3 and <= 10 => Plural.Few,
                _ when lastTwo >= 11 => Plural.Many,
                _ => Plural.Other,
            },
            "be" or "ru" or "uk" =>
                last == 1 && lastTwo != 11 ? Plural.One
                : last is >= 2 and <= 4 && lastTwo is not (>= 12 and <= 14) ? Plural.Few
                : Plural.Many,
            "pl" =>
                n == 1 ? Plural.One
                : last is >= 2 and <= 4 && lastTwo is not (>= 12 and <= 14) ? Plural.Few
                : Plural.Many,
            "cz" or "sk" => n switch { 1 => Plural.One, >= 2 and <= 4 => Plural.Few, _ => Plural.Other },
            "ro" => n == 1 ? Plural.One : n == 0 || lastTwo is >= 1 and <= 19 ? Plural.Few : Plural.Other,
            "iw" => n switch { 1 => Plural.One, 2 => Plural.Two, _ => Plural.Other },
            // A million and its multiples take "de" or "di" before the noun.
            "fr" or "ptbr" => n <= 1 ? Plural.One : n % 1_000_000 == 0 ? Plural.Many : Plural.Other,
            "it" => n == 1 ? Plural.One : n != 0 && n % 1_000_000 == 0 ? Plural.Many : Plural.Other,
            "bn" or "fa" or "hi" => n <= 1 ? Plural.One : Plural.Other,
            "tl" => last is 4 or 6 or 9 ? Plural.Other : Plural.One,
            // da de el en fi hu ka kk ky nl no sv tr uz, and any other code, whose texts are the English ones.
            _ => n == 1 ? Plural.One : Plural.Other,
        };
    }
}
