/*
 * Tests how the study plan, the jobs, the search and the wrong answers pick words. Each test
 * starts its own TestApp, changes the learner's words, settings or clock in place, calls static
 * methods and reads the outcome from their result, the stored plan, StudyJob or
 * Words.exerciseWordList. As this state is shared, a change has to come before the call that reads
 * it.
 */
namespace Tenaday.Tests;

public class PlanTests
{
    /// <summary>
    /// Looked up at each use, so it is the list of the profile that the running test has loaded.
    /// </summary>
    static List<LessonWord> Learner => Player.profile.userWords.list;

    static IEnumerable<int> Ids(IEnumerable<LessonWord> words) => words.Select(word => word.i);

    [AvaloniaFact]
    public void QuotasFollowTheLevelLessTheWordsThatAreStillNew()
    {
        using var app = TestApp.AtHome();
        Learner.Clear();
        // One figure per level. A2 for three days gets 3 + 18 + 6 = 27 words, three times the 2 +
        // 7 = 9 that B2 gets for one; C1 gets the same as B2.
        foreach (var (level, days, quotas) in new[] { ("B2", 1, "0 0 2 7 0"), ("C1", 1, "0 0 2 7 0"), ("A2", 3, "3 18 6 0 0") })
        {
            Words.SetLevel(level);
            Assert.Equal(quotas, string.Join(' ', Words.GetNewWordDownloadList(days).Values));
        }

        Words.SetLevel("A1");
        var beginner = Vocabulary.list.Where(word => word.lv == "A1").ToList();
        foreach (var word in beginner.Take(5).Append(Vocabulary.list.First(word => word.lv == "C2"))) Words.AddNewVocabularyWord(word);
        Learner[0].n = 0;
        var missing = Words.GetNewWordDownloadList(1);
        Assert.Equal([3, 2, 1, 0, 0], missing.Values);

        // Counts missing down to zero while it picks, so the quotas must be checked before this
        // call. Afterwards 3 + 2 + 1 = 6 words are chosen and none is left to find.
        var chosen = Vocabulary.GetNewWords(missing);
        // The learner has the first five beginner words already, so the three picks must be the
        // next ones, at 5 to 7.
        Assert.Equal(beginner[5..8], chosen.Where(word => word.lv == "A1"));
        Assert.Equal((6, 0), (chosen.Count, missing.Values.Sum()));
    }

    [AvaloniaFact]
    public void ThePlanTakesEachKindInTurnAndNewWordsOnlyEveryThirdDay()
    {
        using var app = TestApp.AtHome(profile =>
        {
            var words = profile.userWords.list;
            (words[0].r, words[1].r, words[1].d, words[^1].d) = (-1, -1, 1, 1);
            profile.userDictionaries.list.Add(new Dictionary { wordIds = [words[1].i, words[2].i, 3000] });
            // One more than the five kinds of exercise, so the last kind has to fill the sixth
            // place again.
            profile.gameSettings.exercise_amount = 6;
        });
        var plan = app.StoredPlan;
        Assert.Equal(["New words", "Interval test", "Struggling words", "Dictionary words", "Popular words", "Popular words"],
            plan.Select(exercise => exercise.title));
        // Ten words, latest first, without the very last one, which the setup has changed. The
        // interval test then asks for the same ten.
        Assert.Equal(Ids(Learner[^11..^1]).Reverse(), Ids(plan[0].wordList));
        Assert.Equal(Ids(plan[0].wordList), Ids(plan[1].wordList));
        Assert.Equal([Learner[0].i], Ids(plan[2].wordList));
        // Of the dictionary's three ids only one may come through: the setup has changed
        // Learner[1], and 3000 yields no word.
        Assert.Equal([Learner[2].i], Ids(plan[3].wordList));
        Assert.Equal(10, plan[4].wordList.Count(word => !word.IsDisabled));

        // The limit is exclusive: at midnight sharp new words are still held back, and one second
        // later they lead the plan again.
        foreach (var (moment, first) in new[] { ("2025-03-15 00:00:00", "Struggling words"), ("2025-03-15 00:00:01", "New words") })
        {
            app.Clock.JumpTo(DateTime.Parse(moment));
            Words.ScheduleDailyExercises();
            Assert.Equal(first, app.StoredPlan[0].title);
        }
    }

    [AvaloniaFact]
    public void TheNextLessonPassesOverAnIntervalTestThatIsNotOpen()
    {
        using var app = TestApp.AtHome();
        static (string, int) Next()
        {
            Words.SetRandomExerciseId();
            return (StudyJob.name, StudyJob.id);
        }

        // With exercise 0 done, 1 would be next, but it is the interval test and not open yet, so
        // 2 is chosen.
        Words.dailyExercises!.exerciseList[0].isFinished = true;
        Assert.Equal(("start_daily_exercise", 2), Next());
        Player.SaveIntervalExerciseAccessTime(Words.Now().AddMinutes(1));
        Assert.Equal(("start_daily_exercise", 2), Next());
        // Reaching the access time is enough to open the interval test; it need not have passed.
        app.Clock.Jump(TimeSpan.FromMinutes(1));
        Assert.Equal(("start_daily_exercise", 1), Next());
        // With no exercise left to do, the choice falls back to repeating app words, and the id is
        // -1.
        Words.dailyExercises.exerciseList.ForEach(exercise => exercise.isFinished = true);
        Assert.Equal(("start_repeat_app_words", -1), Next());
    }

    [AvaloniaFact]
    public void EachJobPreparesItsOwnWords()
    {
        using var app = TestApp.AtHome();
        Learner[..8].ForEach(word => word.n = 0);
        Learner[0].d = 1;
        // Dictionary 4 now exists and 5 does not: the job for 5 gets no words, while the one for
        // -1 falls back to Learner[1..8]. The id 3000 must drop out here and from the mistakes.
        Words.UpdateDictionaryInList(new Dictionary { id = 4, wordIds = [.. Ids(Learner[..3]), Learner[9].i, 3000] });
        // App dictionary ids count from 1, so the jobs for id 1 below get the words of list[0].
        AppDictionaries.list[0].wordIds = [Learner[3].i, Learner[10].i];
        Player.Settings.mistakes.list = [new() { wordId = 3000 }, new() { wordId = Learner[0].i }];

        (string Job, int Id, int Count, List<LessonWord> From)[] cases =
        [
            ("start_repeat_app_words", -1, 7, Learner[1..8]),
            ("start_learn_app_words", -1, 10, Learner[8..]),
            ("start_repeat_exercise", -1, 10, Learner[8..]),
            ("start_earn_free_heart", -1, 5, Learner[1..8]),
            ("start_repeat_user_dictionary", 4, 2, Learner[1..3]),
            ("start_learn_user_dictionary", 4, 1, [Learner[9]]),
            ("start_learn_user_dictionary", 5, 0, []),
            ("start_learn_user_dictionary", -1, 7, Learner[1..8]),
            ("start_repeat_app_dictionary", 1, 1, [Learner[3]]),
            ("start_learn_app_dictionary", 1, 1, [Learner[10]]),
            ("start_fix_mistakes_lesson", -1, 1, [Learner[0]]),
        ];
        foreach (var (job, id, count, from) in cases)
        {
            StudyJob.CreateNewJob(job, jobUnlimitedMode: false, id);
            Words.PrepareWords();
            // Intersect counts distinct ids from the pool. If that and the length both equal
            // Count, there are no strangers and no repeats, while the draw itself stays open, as
            // with 5 of 7 words for the free heart.
            Assert.Equal((job, count, count), (job, Words.exerciseWordList.Count, Ids(Words.exerciseWordList).Intersect(Ids(from)).Count()));
            // The ids match in every case, but only the mistakes lesson may hold entries that
            // Learner itself contains; the other jobs must work on objects of their own.
            Assert.Equal(job == "start_fix_mistakes_lesson", Words.exerciseWordList.Exists(Learner.Contains));
        }
    }

    [AvaloniaFact]
    public void SearchListsForeignMatchesFirstEachOnceAndAtMostTwenty()
    {
        using var app = TestApp.AtHome();
        Assert.Equal(Vocabulary.list.Where(word => word.alien.Contains('a')).Take(20), Vocabulary.SearchWordByAlpha("a"));

        var found = Vocabulary.SearchWordByAlpha("dog");
        Assert.Contains(found, word => word.alien == "perro");
        // Spelled the same in Spanish and English, so it matches on both sides and must still be
        // listed once.
        Assert.Single(Vocabulary.SearchWordByAlpha("hotel"), word => word.alien == "hotel");
        // The search does not fold case, so a query in capitals misses "perro".
        Assert.Empty(Vocabulary.SearchWordByAlpha("PERRO"));
    }

    [AvaloniaFact]
    public void DistractorsNeverReadAlikeEvenForALearnerWithTwoWords()
    {
        using var app = TestApp.AtHome();
        var asked = Vocabulary.list[Learner[0].i];
        // Gives the learner's only other word the same translation, which rules it out, so all
        // three wrong answers have to come from outside the learner's list.
        Vocabulary.list[Learner[1].i].native = asked.native;
        Learner.RemoveRange(2, Learner.Count - 2);

        var draws = Enumerable.Range(0, 200).Select(_ => Distractors.FromLearnerWords(asked, avoidsSubject: true)).ToList();
        Assert.All(draws, answers => Assert.Equal(4, answers.DistinctBy(word => word.native).Count(word => word.IsBundled)));
        // Over 200 draws the right answer must turn up at each of the four places.
        Assert.Equal([0, 1, 2, 3], draws.Select(answers => answers.IndexOf(asked)).Distinct().Order());

        var number = Vocabulary.list[AppDictionaries.list[3].wordIds[5]];
        Learner.AddRange(AppDictionaries.list[3].wordIds.Select(id => new LessonWord { i = id }));
        // The learner now has the whole subject, yet the asked word must be the only one of it on
        // the card.
        Assert.Single(Distractors.FromLearnerWords(number, avoidsSubject: true), word => Vocabulary.GetWordSubtitleId(word.i) == 3);
    }
}
