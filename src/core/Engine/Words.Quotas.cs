namespace Tenaday.Core;

// The learner's level, and the new words that a day needs of each level.
public static partial class Words
{
    /// <summary>Applies the preset mix of "A1", "A2", "B1" or "B2"; any other name changes nothing.</summary>
    public static void SetLevel(string level)
    {
        int[]? mix = level switch
        {
            "A1" => [70, 20, 10, 0],
            "A2" => [10, 65, 20, 5],
            "B1" => [0, 15, 75, 10],
            "B2" => [0, 5, 20, 75],
            _ => null,
        };
        if (mix is not [var a1, var a2, var b1, var b2]) return;
        Player.Settings.levelData = new() { level = level, wordAmountA1 = a1, wordAmountA2 = a2, wordAmountB1 = b1, wordAmountB2 = b2 };
    }

    /// <summary>The words to fetch by level for so many days, less the learner's words that are still new.</summary>
    public static Dictionary<string, int> GetNewWordDownloadList(int daysMultiplicator)
    {
        int Quota(int percent) => percent * newWordsPerDayAmount / 100 * daysMultiplicator;

        var mix = Player.Settings.levelData;
        var quotas = new Dictionary<string, int>
        {
            ["A1"] = Quota(mix.wordAmountA1),
            ["A2"] = Quota(mix.wordAmountA2),
            ["B1"] = Quota(mix.wordAmountB1),
            ["B2"] = Quota(mix.wordAmountB2),
            ["C1"] = Quota(mix.wordAmountC1),
        };
        foreach (var word in LearnerWords.Where(word => word.IsNew)) SpendQuota(quotas, Vocabulary.list[word.i]);
        return quotas;
    }

    /// <summary>Counts the word against its level's quota; false when that is used up.</summary>
    internal static bool SpendQuota(Dictionary<string, int> quotas, VocabularyWord word)
    {
        var level = word.lv == "C2" ? "C1" : word.lv;
        if (quotas.GetValueOrDefault(level) <= 0) return false;
        quotas[level]--;
        return true;
    }
}
