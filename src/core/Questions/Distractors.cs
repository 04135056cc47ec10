namespace Tenaday.Core;

/// <summary>Draws the answers of a choice question.</summary>
public static class Distractors
{
    const int WrongAnswers = 3;

    /// <summary>Four answers from the learner's words, filled up from the bundled ones, whose pictures are always there.</summary>
    /// <param name="avoidsSubject">Leaves out words of the asked word's subject, which could pass for right.</param>
    public static List<VocabularyWord> FromLearnerWords(VocabularyWord asked, bool avoidsSubject)
    {
        var subject = avoidsSubject ? Vocabulary.GetWordSubtitleId(asked.i) : 0;
        var candidates = Words.LearnerWords.Select(word => Vocabulary.list[word.i]).InRandomOrder()
            .Concat(Vocabulary.list.Where(word => word.IsBundled).InRandomOrder());
        return Draw(asked, candidates.Where(word => subject == 0 || Vocabulary.GetWordSubtitleId(word.i) != subject));
    }

    /// <summary>Four answers from the whole catalogue.</summary>
    public static List<VocabularyWord> FromCatalogue(VocabularyWord asked) => Draw(asked, Vocabulary.list.InRandomOrder());

    /// <summary>The asked word at a random place among the first candidates that read like no other answer.</summary>
    static List<VocabularyWord> Draw(VocabularyWord asked, IEnumerable<VocabularyWord> candidates)
    {
        var answers = new List<VocabularyWord>();
        foreach (var word in candidates)
        {
            if (answers.Append(asked).Any(taken => taken.alien == word.alien || taken.native == word.native)) continue;
            answers.Add(word);
            if (answers.Count == WrongAnswers) break;
        }
        answers.Insert(Device.Current.Random.Next(answers.Count + 1), asked);
        return answers;
    }

    // Shuffles only as far as it is read.
    static IEnumerable<VocabularyWord> InRandomOrder(this IEnumerable<VocabularyWord> words)
    {
        var pool = words.ToArray();
        for (var left = pool.Length; left > 0; left--)
        {
            var drawn = Device.Current.Random.Next(left);
            yield return pool[drawn];
            pool[drawn] = pool[left - 1];
        }
    }
}
