namespace Tenaday.Core;

// The learner's own words and dictionaries.
public static partial class Words
{
    static List<Dictionary> UserDictionaries => Player.profile.userDictionaries.list;

    /// <summary>Gives the learner the word as new (true), or takes a word they have back into study (false).</summary>
    public static bool AddNewVocabularyWord(VocabularyWord vocabularyWord)
    {
        var records = Player.profile.userWords.list;
        if (records.Find(word => word.i == vocabularyWord.i) is { } owned)
        {
            owned.d = 0;
            return false;
        }
        records.Add(new LessonWord { i = vocabularyWord.i });
        return true;
    }

    public static Dictionary? FindDictionary(int dictionaryId) => UserDictionaries.Find(own => own.id == dictionaryId);

    /// <summary>The smallest id that is not in use.</summary>
    public static int GetNewDictionaryId() =>
        Enumerable.Range(0, UserDictionaries.Count + 1).Except(UserDictionaries.Select(own => own.id)).First();

    /// <summary>Replaces the dictionary of the same id, or appends this one.</summary>
    public static void UpdateDictionaryInList(Dictionary newDictionary)
    {
        if (UserDictionaries.FindIndex(own => own.id == newDictionary.id) is >= 0 and var index) UserDictionaries[index] = newDictionary;
        else UserDictionaries.Add(newDictionary);
    }

    public static void DeleteDictionaryInList(int dictionaryId)
    {
        if (FindDictionary(dictionaryId) is { } dictionary) UserDictionaries.Remove(dictionary);
    }
}
