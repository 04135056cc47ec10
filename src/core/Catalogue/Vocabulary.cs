namespace Tenaday.Core;

/// <summary>The catalogue of every word the course can teach, with the translations of the learner's language.</summary>
public static class Vocabulary
{
    const int MaxMatches = 20;

    /// <summary>The word with id k stands at position k.</summary>
    public static VocabularyWord[] list = [];

    static int[] wordsBySubtitleId = [];

    // Each pair of synonyms, the lower id first. A word with two senses may belong to two groups.
    static HashSet<(int, int)> synonyms = [];

    /// <summary>Needs the profile and the subject dictionaries.</summary>
    public static void Load()
    {
        LoadWordsFromJson();
        TranslateContent();
        SplitWordsBySubtitle();
        GroupSynonyms();
    }

    /// <summary>Applies the profile's native language to the words and to the names of the subject dictionaries.</summary>
    public static void TranslateContent()
    {
        var translation = Json.ReadResource(Resource("translations", "{0}.json", Player.profile.native, Languages.list[0].code),
            Json.Default.TranslationList);
        foreach (var (word, entry) in list.Zip(translation.list))
        {
            (word.native, word.typeNative, word.meanNative) = (entry.native, entry.typeNative, entry.meanNative);
            (word.exp1Native, word.exp2Native) = (entry.exp1Native, entry.exp2Native);
        }
        foreach (var subject in AppDictionaries.list)
        {
            subject.category = translation.categoryList.Find(named => named.id == subject.categoryId)?.name ?? subject.category;
            subject.title = translation.subtitleList.Find(named => named.id == subject.titleId)?.name ?? subject.title;
        }
    }

    public static bool Has(int id) => id >= 0 && id < list.Length;

    public static VocabularyWord? SearchWordById(int id) => Has(id) ? list[id] : null;

    /// <summary>The title id of the last subject dictionary that lists the word; 0 counts as none.</summary>
    public static int GetWordSubtitleId(int wordId) => wordsBySubtitleId[wordId];

    /// <summary>Whether a learner could rightly take one word for the other, whatever their translations say.</summary>
    public static bool AreSynonyms(VocabularyWord one, VocabularyWord other) =>
        synonyms.Contains((Math.Min(one.i, other.i), Math.Max(one.i, other.i)));

    /// <summary>The first words whose foreign text holds the letters, then those whose translation does. Case counts.</summary>
    public static List<VocabularyWord> SearchWordByAlpha(string alpha) =>
        [.. list.Where(word => word.alien.Contains(alpha)).Union(list.Where(word => word.native.Contains(alpha))).Take(MaxMatches)];

    /// <summary>The lowest-placed words that the learner does not have yet, as many of each level as its quota, which is spent.</summary>
    public static List<VocabularyWord> GetNewWords(Dictionary<string, int> newWordDownloadListByLevel)
    {
        var owned = Player.profile.userWords.list.Select(word => word.i).ToHashSet();
        return [.. list.Where(word => !owned.Contains(word.i) && Words.SpendQuota(newWordDownloadListByLevel, word))];
    }

    static void LoadWordsFromJson() =>
        list = Json.ReadResource(Resource("course", "{0}_vocabulary.json", Player.profile.alien, Words.suffix),
            Json.Default.VocabularyWordList).list;

    static void SplitWordsBySubtitle()
    {
        wordsBySubtitleId = new int[list.Length];
        foreach (var subject in AppDictionaries.list)
        {
            foreach (var id in subject.wordIds.Where(Has)) wordsBySubtitleId[id] = subject.titleId;
        }
    }

    static void GroupSynonyms()
    {
        // A course may list none.
        var path = Resource("course", "{0}_synonyms.json", Player.profile.alien, Words.suffix);
        var groups = File.Exists(path) ? Json.ReadResource(path, Json.Default.SynonymGroupList).list : [];
        synonyms = [.. groups.Select(group => group.words.Where(Has).Order().ToArray()).SelectMany(PairsOf)];
    }

    static IEnumerable<(int, int)> PairsOf(int[] ids) => ids.SelectMany((one, place) => ids.Skip(place + 1).Select(other => (one, other)));

    // A stored profile may name a language that this build does not have.
    static string Resource(string folder, string pattern, string code, string fallback)
    {
        string Of(string language) => Device.Current.ContentFile(folder, string.Format(pattern, language));
        return code.All(char.IsAsciiLetter) && File.Exists(Of(code)) ? Of(code) : Of(fallback);
    }
}
