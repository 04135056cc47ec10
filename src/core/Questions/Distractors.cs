using System.Text.RegularExpressions;

namespace Tenaday.Core;

/// <summary>Draws the answers of a choice question, so that only one of them can be right.</summary>
public static partial class Distractors
{
    const int WrongAnswers = 3;

    // Latin, Arabic and East Asian commas and semicolons.
    static readonly char[] termSeparators = [',', ';', '،', '؛', '，', '、', '；'];

    // What marks a term as the first or last part of a word: a hyphen, or a tilde of any width.
    static readonly char[] affixMarks = ['-', '\u2010', '\u2011', '~', '\u301C', '\uFF5E'];

    static readonly StringComparer sameTerm = StringComparer.InvariantCultureIgnoreCase;

    /// <summary>Four answers from the learner's words, filled up from the bundled ones, whose pictures are always there.</summary>
    /// <param name="avoidsSubject">Leaves out words of the asked word's subject, which could pass for right.</param>
    public static List<VocabularyWord> FromLearnerWords(VocabularyWord asked, bool avoidsSubject)
    {
        var subject = avoidsSubject ? Vocabulary.GetWordSubtitleId(asked.i) : 0;
        var candidates = Words.LearnerWords.Select(word => Vocabulary.list[word.i]).InRandomOrder()
            .Concat(Vocabulary.list.Where(word => word.IsBundled).InRandomOrder());
        return Draw(asked, candidates.Where(word => subject == 0 || Vocabulary.GetWordSubtitleId(word.i) != subject));
    }

    /// <summary>
    /// Four answers from the catalogue's words of the asked word's level: easy words are short, and answers of every level
    /// beside one would give the shortest away.
    /// </summary>
    public static List<VocabularyWord> FromLevel(VocabularyWord asked) =>
        Draw(asked, Vocabulary.list.Where(word => word.lv == asked.lv).InRandomOrder());

    /// <summary>
    /// Whether two answers in a language share a term, and so could both be right: "boy, child" and "boy, young man", or "time"
    /// and "time (occasion)". An answer's terms are what stands between its commas and semicolons, less any qualifier in brackets
    /// and of a hyphen or tilde at either end ("morgen-", "~에"), and, in English, the "to" of a verb, whatever the case.
    /// </summary>
    public static bool ReadAlike(string one, string other, string language) => Meet(TermsOf(one, language), TermsOf(other, language));

    /// <summary>
    /// The asked word at a random place among the first candidates that could not pass for another answer: not its synonym,
    /// and not alike in text on either side.
    /// </summary>
    static List<VocabularyWord> Draw(VocabularyWord asked, IEnumerable<VocabularyWord> candidates)
    {
        var shown = new List<Answer> { Answer.Of(asked) };
        var answers = new List<VocabularyWord>();
        foreach (var word in candidates)
        {
            var answer = Answer.Of(word);
            if (shown.Any(answer.PassesFor)) continue;
            shown.Add(answer);
            answers.Add(word);
            if (answers.Count == WrongAnswers) break;
        }
        answers.Insert(Device.Current.Random.Next(answers.Count + 1), asked);
        return answers;
    }

    /// <summary>A word with the terms of its foreign text and of its translation.</summary>
    readonly record struct Answer(VocabularyWord word, string[] alien, string[] native)
    {
        public static Answer Of(VocabularyWord word) =>
            new(word, TermsOf(word.alien, Words.suffix), TermsOf(word.native, Player.profile.native));

        public bool PassesFor(Answer other) =>
            Vocabulary.AreSynonyms(word, other.word) || Meet(alien, other.alien) || Meet(native, other.native);
    }

    static bool Meet(string[] terms, string[] others) => terms.Any(term => others.Contains(term, sameTerm));

    static string[] TermsOf(string answer, string language)
    {
        var terms = Qualifier().Replace(answer, "")
            .Split(termSeparators, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(term => WithoutInfinitiveMarker(term.Trim(affixMarks).Trim(), language)).Where(term => term != "").ToArray();
        // An answer that is all qualifier still reads like itself.
        return terms.Length > 0 ? terms : [answer.Trim()];
    }

    // English writes "to" before a verb, and a term may leave it out ("to take, catch"). Romanian's "a" stands before every term
    // of a verb, and leaving it out would make "a da" (to give) one with "da" (yes); the other languages list verbs bare.
    static string WithoutInfinitiveMarker(string term, string language) =>
        language == "en" && term.StartsWith("to ", StringComparison.OrdinalIgnoreCase) ? term[3..].TrimStart() : term;

    [GeneratedRegex(@"[(（][^()（）]*[)）]")]
    private static partial Regex Qualifier();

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
