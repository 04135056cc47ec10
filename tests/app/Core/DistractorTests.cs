namespace Tenaday.Tests;

public class DistractorTests
{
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
        }.Select(pair => (Word(pair.Item1), Word(pair.Item2))).ToList();
        var fixture = pairs.SelectMany(pair => new[] { pair.Item1, pair.Item2 }).ToList();
        Player.profile.userWords.list = [.. fixture.Select(word => new LessonWord { i = word.i })];

        foreach (var asked in fixture)
        {
            var draws = Enumerable.Range(0, 60).Select(_ => Distractors.FromLearnerWords(asked, avoidsSubject: false))
                .Append(Distractors.FromCatalogue(asked)).ToList();
            Assert.All(draws, answers =>
            {
                Assert.Equal(4, answers.Distinct().Count());
                Assert.DoesNotContain(pairs, pair => answers.Contains(pair.Item1) && answers.Contains(pair.Item2));
            });
            // The words of the other two pairs still come, one of each at a time.
            var mates = pairs.Single(pair => pair.Item1 == asked || pair.Item2 == asked);
            Assert.Equal(fixture.Except([mates.Item1, mates.Item2]).OrderBy(word => word.i),
                draws.SelectMany(answers => answers).Intersect(fixture).Except([asked]).OrderBy(word => word.i));
        }
    }

    static VocabularyWord Word((string alien, string native) fixture)
    {
        var word = Vocabulary.list.Single(word => word.alien == fixture.alien);
        word.native = fixture.native;
        return word;
    }
}
