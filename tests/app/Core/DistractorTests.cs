/*
 * Guards the choice of wrong answers. The first test fixes when two translations read alike, the
 * second draws cards for a learner whose words clash in pairs, and the third measures how often a
 * placement card betrays its answer by length. Draws are random, so the last two repeat them many
 * times and judge the whole set.
 */
using Tenaday.Study;

namespace Tenaday.Tests;

public class DistractorTests
{
    /// <summary>
    /// Translations read alike when they share a whole term. Commas and semicolons separate terms;
    /// case, a note in brackets and a tilde or hyphen at the edge do not count, nor does the
    /// English "to", so "to take, catch" meets "to catch". Part of a term is not enough: "time"
    /// does not meet "overtime", nor "mail" "e-mail".
    /// </summary>
    [Theory]
    [InlineData("boy, child", "boy, young man", "en", true)]
    [InlineData("to take, to have (a drink)", "to take, to catch", "en", true)]
    [InlineData("time", "Time (occasion)", "en", true)]
    [InlineData("to be (identity)", "to be (state, place)", "en", true)]
    [InlineData("to take, catch", "to catch", "en", true)]
    [InlineData("сейчас; теперь", "теперь (уже)", "ru", true)]
    [InlineData("开始，着手", "开始（做某事）", "zhcn", true)]
    [InlineData("coger", "Coger", "es", true)]
    [InlineData("(plural)", "(plural)", "en", true)]
    [InlineData("morgen-", "morgen", "de", true)]
    [InlineData("~에", "에", "ko", true)]
    [InlineData("〜から", "から", "ja", true)]
    [InlineData("e-mail", "mail", "en", false)]
    [InlineData("time", "overtime", "en", false)]
    [InlineData("to take", "to take off", "en", false)]
    [InlineData("today", "day", "en", false)]
    [InlineData("da", "a da", "ro", false)]
    public void AnswersThatShareATermReadAlike(string one, string other, string language, bool alike)
    {
        Assert.Equal(alike, Distractors.ReadAlike(one, other, language));
        Assert.Equal(alike, Distractors.ReadAlike(other, one, language));
    }

    [AvaloniaFact]
    public void NoWrongAnswerReadsLikeTheRightOneOrAnother()
    {
        using var app = TestApp.AtHome();
        var pairs = new[]
        {
            (("niño", "boy, child"), ("chico", "boy, young man")),
            (("tomar", "to take, to have (a drink)"), ("coger", "to take, to catch")),
            (("tiempo", "time"), ("vez", "time (occasion)")),
            // Synonyms in the course, whatever their translations.
            (("empezar", "to start"), ("comenzar", "to begin")),
        }.Select(pair => (Word(pair.Item1), Word(pair.Item2))).ToList();
        var fixture = pairs.SelectMany(pair => new[] { pair.Item1, pair.Item2 }).ToList();
        // The learner knows just these eight words, which presses each draw to put both words of a
        // pair on one card.
        Player.profile.userWords.list = [.. fixture.Select(word => new LessonWord { i = word.i })];

        foreach (var asked in fixture)
        {
            var draws = Enumerable.Range(0, 60).Select(_ => Distractors.FromLearnerWords(asked, avoidsSubject: false))
                .Append(Distractors.FromLevel(asked)).ToList();
            Assert.All(draws, answers =>
            {
                Assert.Equal(4, answers.Distinct().Count());
                Assert.DoesNotContain(pairs, pair => answers.Contains(pair.Item1) && answers.Contains(pair.Item2));
            });
            // The words of the other pairs still come, one of each at a time.
            var mates = pairs.Single(pair => pair.Item1 == asked || pair.Item2 == asked);
            // Guards against leaving out too much: of the eight words, the six outside the asked
            // word's pair must each turn up at least once in the 61 draws.
            Assert.Equal(fixture.Except([mates.Item1, mates.Item2]).OrderBy(word => word.i),
                draws.SelectMany(answers => answers).Intersect(fixture).Except([asked]).OrderBy(word => word.i));
        }
    }

    /// <summary>
    /// Overwrites the translation in the shared catalogue, so the clash does not depend on the real
    /// content. Single throws unless the catalogue has the Spanish word exactly once.
    /// </summary>
    static VocabularyWord Word((string alien, string native) fixture)
    {
        var word = Vocabulary.list.Single(word => word.alien == fixture.alien);
        word.native = fixture.native;
        return word;
    }

    [AvaloniaFact]
    public void APlacementCardGivesNoAnswerAwayByItsLength()
    {
        using var app = TestApp.AtHome();
        var cards = Enumerable.Range(0, 100).SelectMany(_ => Placement.Draw().list)
            .Select(question => (asked: question.Word, answers: Distractors.FromLevel(question.Word))).ToList();
        Assert.All(cards, card => Assert.All(card.answers, answer => Assert.Equal(card.asked.lv, answer.lv)));

        // The first words are the shortest of all: against answers of every level, half of them were the shortest answer.
        var easiest = cards.Where(card => card.asked.lv == "A1").ToList();
        // Strictly longer, because with a tie the length does not tell which answer is right.
        var givenAway = easiest.Count(card => card.answers.Except([card.asked]).All(answer => answer.native.Length > card.asked.native.Length));
        // If length were pure chance, one answer of four would be the shortest in about a quarter
        // of the cards at most; the limit leaves room above that for words that are short even
        // within A1.
        Assert.InRange(givenAway / (double)easiest.Count, 0, 0.42);
    }
}
