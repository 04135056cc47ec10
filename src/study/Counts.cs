namespace Tenaday.Study;

/// <summary>A number with the word for what it counts. Only Russian inflects that word.</summary>
public static class Counts
{
    public static string OfWords(int amount) => $"{amount} {GetEnding(amount, "WORDS", "слово", "слова", "слов")}";

    public static string OfDictionaries(int amount) =>
        $"{amount} {GetEnding(amount, "DICTIONARIES", "словарь", "словаря", "словарей")}";

    static string GetEnding(int amount, string key, string one, string few, string many) =>
        Player.profile.native != "ru" ? Texts.Get(key) : (amount % 100, amount % 10) switch
        {
            ( >= 11 and <= 14, _) => many,
            (_, 1) => one,
            (_, >= 2 and <= 4) => few,
            _ => many,
        };
}
