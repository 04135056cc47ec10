/*
 * Plays lessons in the headless app by taps and keys, then compares the screen, the saved profile
 * and plan, the sounds and the requests with what the rules of study call for. A test starts on
 * the home screen or inside a lesson, with an arrange callback that edits the profile before it is
 * saved. StartLesson can then begin another lesson from a chosen job. StoredProfile and StoredPlan
 * query the database anew at each use, so a value kept in a local is a snapshot from before later
 * steps. App time moves in waits and clock jumps, which makes the seconds passed to Tap and Wait
 * part of what is tested. Words, Player and StudyJob hold static state, so a change to them has to
 * come after the app is up and before the lesson that should feel it.
 */
using System.Net;
using Avalonia.Input;
using Tenaday.Lesson;

namespace Tenaday.Tests;

public class LessonTests
{
    /// <summary>
    /// Reads the profile from disk again at each call, so it shows the last save and not the
    /// lesson's memory. An id that no word has makes First throw and fails the test.
    /// </summary>
    static LessonWord Stored(TestApp app, int id) => app.StoredProfile.userWords.list.First(word => word.i == id);

    /// <summary>
    /// Follows one exercise through three lessons: a faultless run, a replay with one skip, and the
    /// lesson that comes once the day's plan is done. The later expectations build on the totals of
    /// the earlier runs, so the order matters.
    /// </summary>
    [AvaloniaFact]
    public void AFaultlessDailyExerciseIsStoredUploadedAndCountedOnTheDayItBegan()
    {
        // The callback runs before ScheduleDailyExercises, so the amount of 1 already shapes the
        // plan. The ampersand in the name has to survive the upload, because the query to the
        // server further down looks for it literally.
        using var app = TestApp.AtHome(profile =>
            (profile.name, profile.gameSettings.exercise_amount) = ("Faultless & fast", 1));
        // Five seconds after the tap the countdown reads 1, and 0.7 seconds later the first word
        // is on screen.
        app.Tap("studySceneBtn", thenWait: 5);
        Assert.Equal("1", app.Text("number"));
        app.Wait(0.7);
        Assert.Equal("New word", app.Text("questionTitle"));
        Assert.False(app.Find<Button>("btnSkipQuestion").IsEnabled);
        Assert.Equal($"ES_MALE/{app.StoredPlan[0].wordList[0].i}", app.Audio.Played[^1]);

        // The app starts on 12 March at 10:00, and this jump puts the rest of the lesson five
        // minutes past midnight. The numbers that follow must come out as if the day had not
        // changed.
        app.Clock.JumpTo(new DateTime(2025, 3, 13, 0, 5, 0));
        app.PlayLesson();
        var (profile, exercise) = (app.StoredProfile, app.StoredPlan[0]);
        // The two xp captions must agree with each other: 2550 earned and 1450 to go put the next
        // level at 4000.
        Assert.Equal(("+ 2550 xp", "100%", "1450 xp to the next level"), (app.Text("lessonPoints"), app.Text("accuracy"), app.Text("nextLevelXP")));
        Assert.Equal((2550, 30, 1, 1, 505), (profile.xp, profile.totalRepeats, profile.streak, profile.gameSettings.crowns, profile.gameSettings.crystals));
        Assert.Equal((true, 100), (exercise.isFinished, exercise.accuracyRate));
        Assert.Equal((30, 30), (profile.userStats.dailyStats[6].repeats, profile.userStats.monthlyStats[11].repeats));
        // The 30 repeats spread over 10 words, and the sum of r over the whole vocabulary shows
        // that no other word gained from the lesson.
        Assert.Equal((30, 10), (profile.userWords.list.Sum(word => word.r), profile.userWords.list.Count(word => !word.IsNew)));
        // The access time is an hour from the end of the lesson. The range allows 0.1 minutes, or
        // 6 seconds of app time, to have passed since then.
        Assert.InRange((Player.GetIntervalExerciseAccessTime()!.Value - Words.Now()).TotalMinutes, 59.9, 60);
        Assert.Equal(2550L, Workspace.AskServer("SELECT xp FROM learners WHERE name = 'Faultless & fast'"));
        Assert.Equal("lesson_over", app.Audio.Played[^1]);

        // The replay skips its first question. The stored accuracy drops from 100 to 96, so the
        // latest run replaces a better one, while the goal, the streak and the crown count stay at
        // 1.
        app.Tap("repeatBtn");
        app.SkipCountdown();
        app.Tap("btnSkipQuestion");
        app.PlayLesson();
        // Read again after the replay, so that the sums at the end of the test measure the third
        // lesson alone.
        profile = app.StoredProfile;
        Assert.Equal((1, 1, 1, 96), (profile.userStats.goalStats[6].taskDone, profile.streak, profile.gameSettings.crowns, app.StoredPlan[0].accuracyRate));
        Assert.Equal(19, app.Find<Panel>("bars").Children.Count(segment => segment.Classes.Contains("lit")));
        Assert.False(app.Shows("crownIcon"));

        // With the day's exercise done, the next lesson repeats seen words: it counts towards no goal and earns no crown.
        app.Tap("continueBtn");
        Assert.Equal(StudyJob.RepeatAppWords, StudyJob.name);
        app.PlayLesson();
        var after = app.StoredProfile;
        Assert.Equal((1, 1, 1, 515), (after.userStats.goalStats[6].taskDone, after.streak, after.gameSettings.crowns, after.gameSettings.crystals));
        // A repeat lesson still pays in full: another 2550 xp and 30 repeats on top of the totals
        // after the replay.
        Assert.Equal((profile.xp + 2550, profile.totalRepeats + 30), (after.xp, after.totalRepeats));
    }

    /// <summary>
    /// Covers three states in turn: a screen without a question, an open question, and an answered
    /// one. Only the open question may make the button move.
    /// </summary>
    [AvaloniaFact]
    public void TheSkipButtonPulsesAfterTenIdleSecondsOnAQuestionOnly()
    {
        using var app = TestApp.AtHome();
        app.StartLesson(Words.SetRandomExerciseId);
        var skip = app.Find<Button>("btnSkipQuestion");
        // M11 is the horizontal scale of the transform. A button without a transform counts as 1,
        // which is its resting size.
        static double Scale(Visual button) => button.RenderTransform?.Value.M11 ?? 1;
        // Eleven seconds is longer than the idle limit, so a scale of 1 here shows that a word
        // card does not start the pulse.
        app.Wait(11);
        Assert.Equal((false, 1), (skip.IsEnabled, Scale(skip)));

        while (TestApp.Question is null) app.Continue();
        app.Wait(9);
        Assert.Equal((true, 1), (skip.IsEnabled, Scale(skip)));
        // This short step carries the idle time over the limit. The check after it takes a range,
        // since the exact size depends on how far the pulse has come.
        app.Wait(0.9);
        Assert.InRange(Scale(skip), 0.7, 0.95);
        app.Answer();
        Assert.Equal((false, 1), (skip.IsEnabled, Scale(skip)));
        // The idle limit passes once more on the answered card, to show that the answer ended the
        // pulse and did not merely restart its count.
        app.Wait(11);
        Assert.Equal(1, Scale(skip));
    }

    /// <summary>
    /// The profile and the plan must reach the disk together. If the plan were saved alone, the
    /// exercise would count as finished while its xp was lost.
    /// </summary>
    [AvaloniaFact]
    public void ThePlanIsNotSavedWithoutTheProfile()
    {
        using var app = TestApp.InLesson(profile => profile.gameSettings.exercise_size = 1);
        // The trigger aborts an insert of the profile row and lets the other keys through. A plan
        // saved separately would therefore succeed and be caught by the next check.
        Workspace.Ask(app.Database, "CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'profile' BEGIN SELECT RAISE(ABORT, 'full'); END");
        app.PlayLesson();
        Assert.Equal((false, 0), (app.StoredPlan[0].isFinished, app.StoredProfile.xp));

        Workspace.Ask(app.Database, "DROP TRIGGER full");
        // With the trigger gone, the tap on the membrane leads to another attempt to save, and now
        // both the plan and the 60 xp are on disk.
        app.Tap("membrane", thenWait: 0.4);
        Assert.Equal((true, 60), (app.StoredPlan[0].isFinished, app.StoredProfile.xp));
        Assert.True(app.Shows("continueBtn"));
    }

    /// <summary>
    /// Gives one right, one wrong and one right answer, then leaves. Points and progress are
    /// dropped, but the lost heart and the mistake stay, so leaving is no way to undo an error.
    /// </summary>
    [AvaloniaFact]
    public void LeavingEarlyKeepsOnlyTheLostHeartTheMistakeAndTheFirstMistakeFlag()
    {
        using var app = TestApp.InLesson(profile => profile.gameSettings.isFirstMistake = true);
        app.Answer();
        app.Continue();
        // Taken before the wrong answer, because Question refers to whatever is in view and has
        // moved on by the time the mistake is checked.
        var (word, kind) = (TestApp.Question!.Word, TestApp.Question.Kind);
        app.Answer(rightly: false);
        app.Wait(0.5);
        app.Tap("btnContinue", thenWait: 0.5);
        app.Continue();
        app.Answer();
        // The 20 points from the two right answers are on the card, yet the xp on disk is still 0
        // after leaving.
        Assert.Equal("20", app.Text("totalPoints"));
        app.Tap("btnClose", thenWait: 0.4);
        app.Tap("leaveBtn");

        var profile = app.StoredProfile;
        Assert.Equal(("Game", 0, 4, false), (app.Scene, profile.xp, profile.gameSettings.hearts, profile.gameSettings.isFirstMistake));
        Assert.Equal([(word.i, kind)], profile.gameSettings.mistakes.list.Select(mistake => (mistake.wordId, mistake.questionMode)));
        Assert.All(profile.userWords.list, record => Assert.Equal(0, record.r));
    }

    /// <summary>
    /// A learner who keeps pressing Enter must not spend crystals by accident. The focus therefore
    /// has to land on btnTv and not on btnRefill, which takes 350 of the 500 crystals.
    /// </summary>
    [AvaloniaFact]
    public void TheKeysComeToTheOutOfHeartsPanelOnAWayThatCostsNothing()
    {
        // With one heart and the free refill already used, a single wrong answer leads to the
        // panel with the paid ways.
        using var app = TestApp.InLesson(profile => (profile.gameSettings.hearts, profile.gameSettings.isFreeRefillUsed) = (1, true));
        app.Answer(rightly: false);
        for (var tabs = 0; app.Focused?.Name != "nextQuestionBtn"; tabs++)
        {
            // The bound makes a focus that never arrives fail the test, where the loop would
            // otherwise run for ever.
            Assert.InRange(tabs, 0, 10);
            app.Press(PhysicalKey.Tab);
        }
        app.Press(PhysicalKey.Enter);
        app.Wait(0.6);
        Assert.Equal(("btnTv", true), (app.Focused?.Name, app.ShowsRing));

        app.Press(PhysicalKey.Enter);
        app.Wait(5.5);
        app.Press(PhysicalKey.Escape);
        app.Wait(0.6);
        var settings = app.StoredProfile.gameSettings;
        Assert.Equal((1, 500, false), (settings.hearts, settings.crystals, settings.isUnlimitedMode));
    }

    /// <summary>
    /// The columns are the button taken, then the hearts, the crystals and the heart counter after
    /// it. The refill costs 500 - 150 = 350 crystals and gives 5 hearts, btnTv gives 1 heart for
    /// nothing, and unlimited mode leaves the stored hearts at 0 and shows ∞.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("btnRefill", 5, 150, "5"), InlineData("btnTv", 1, 500, "1"), InlineData("btnUnlimited", 0, 500, "∞")]
    public void RunningOutOfHeartsOffersTheFreeRefillOnceAndThenEachWayOn(string way, int hearts, int crystals, string counter)
    {
        using var app = TestApp.InLesson(profile => profile.gameSettings.hearts = 1);
        app.Tap("hintBtn");
        Assert.False(app.Find<Button>("hintBtn").IsEnabled);
        app.Answer(rightly: false);
        // A hint and a wrong answer on a single heart end at 0 and not below it, on screen and on
        // disk alike.
        Assert.Equal(("0", 0), (app.Text("heartsTxt"), app.StoredProfile.gameSettings.hearts));
        app.Continue();
        app.Tap("Refill for free", thenWait: 0.5);
        Assert.Equal((5, true), (app.StoredProfile.gameSettings.hearts, app.StoredProfile.gameSettings.isFreeRefillUsed));

        // A skip costs a heart like a wrong answer, so five of them use up the free refill and
        // bring the panel back with its other offers.
        for (var lost = 0; lost < 5; lost++)
        {
            app.Continue();
            app.Tap("btnSkipQuestion");
        }
        app.Continue();
        // Turning down the offers and choosing to keep learning brings no hearts, so the next
        // Continue meets the panel again.
        app.Tap("noThanksBtn", thenWait: 0.9);
        app.Tap("Keep learning", thenWait: 0.4);
        app.Continue();
        app.Tap(way, thenWait: 5.5);
        // The unlimited way leads straight back to the lesson. The other two leave something open
        // that has to be closed before the counter is read.
        if (way != "btnUnlimited") app.Tap(way == "btnTv" ? "No, thanks" : "btnContinue", thenWait: 0.5);

        var settings = app.StoredProfile.gameSettings;
        Assert.Equal((hearts, crystals, counter), (settings.hearts, settings.crystals, app.Text("heartsTxt")));
        Assert.Equal(way == "btnUnlimited", settings.isUnlimitedMode);
        app.Continue();
        Assert.True(app.Shows("answerList"));
    }

    /// <summary>
    /// The columns are the kind of question, unlimited mode, the presses until the hint is used up,
    /// the answers still enabled and the hearts left. Each press costs one heart: kind 2 takes
    /// three, from 5 to 2. In unlimited mode the hearts stay at 5.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(1, false, 2, 2, 3), InlineData(1, true, 2, 2, 5), InlineData(2, false, 3, 2, 2), InlineData(5, true, 1, 2, 5)]
    [InlineData(3, false, 1, 0, 4), InlineData(3, true, 1, 0, 5)]
    public void HintsTakeTheirStepsAtTheirPrice(int kind, bool isUnlimited, int presses, int answersLeft, int hearts)
    {
        using var app = TestApp.InLesson(profile =>
        {
            // Kind 3 is drawn for an r of 8 but not for 7, as the test of DrawKind shows, so its
            // rows need this value.
            profile.userWords.list.ForEach(word => word.r = 8);
            (profile.gameSettings.isUnlimitedMode, profile.gameSettings.showQuestionWord) = (isUnlimited, false);
        });
        // One entry leaves only this kind to draw. It has to be set before StartLesson, since the
        // lesson that is already open was made without it.
        Words.questionModeRandomer = [kind];
        app.StartLesson(Words.SetRandomExerciseId);
        if (kind != 1) Assert.Equal("****", app.Text("questionWordAlien"));

        for (var press = 0; press < presses; press++) app.Tap("hintBtn", thenWait: 0.2);
        Assert.False(app.Find<Button>("hintBtn").IsEnabled);
        Assert.Equal((answersLeft, hearts), (app.All<AnswerButton>().Count(button => button.IsEnabled), Hearts.Amount));
        // The sound tells whether the last press was paid for, except with kind 1, which sounds
        // like a mistake even when it is free.
        Assert.Equal(isUnlimited && kind != 1 ? "tap" : "wrong_answer", app.Audio.Played[^1]);
        if (kind != 1) Assert.Equal(TestApp.Question!.Word.alien, app.Text("questionWordAlien"));
    }

    [AvaloniaFact]
    public void OnlyAMasteredWordIsAskedByYesOrNoAndOnlyKindsThatAreOnAreDrawn()
    {
        using var app = TestApp.AtHome();
        // With 500 draws it is very unlikely that a possible kind never turns up. Distinct and
        // Order then make the result independent of the sequence of draws.
        static IEnumerable<int> Kinds(int rating) =>
            Enumerable.Range(0, 500).Select(_ => LessonEngine.DrawKind(new LessonWord { r = rating })).Distinct().Order();
        Assert.Equal([1, 2, 5], Kinds(7));
        Assert.Equal([1, 2, 3, 4, 5], Kinds(8));
        // Switching the option off takes kinds 2 and 3 out of the draw and leaves 1, 4 and 5, once
        // ApplyOptions has run.
        Player.DisableOption(Options.AudioQuestions);
        Player.ApplyOptions();
        Assert.Equal([1, 4, 5], Kinds(8));
    }

    /// <summary>
    /// The first two words are entered as mistakes of kind 1. Both must be gone at the end,
    /// including the one answered wrongly at first and put right later in the lesson.
    /// </summary>
    [AvaloniaFact]
    public void TheFixMistakesLessonIsAGiftAndClearsWhatIsAnsweredRightly()
    {
        using var app = TestApp.InLesson(profile =>
            profile.userWords.list[..2].ForEach(word => profile.gameSettings.mistakes.AddNew(new() { wordId = word.i, questionMode = 1 })));
        app.StartLesson(Words.StartFixMistakesLesson);
        app.Tap("btnFreeFill", thenWait: 0.6);
        var word = TestApp.Question!.Word;
        app.Answer(rightly: false);
        // The wrong answer is on disk in the middle of the lesson, with r down from 0 to -2, but
        // it takes no heart.
        Assert.Equal((-2, 5), (Stored(app, word.i).r, app.StoredProfile.gameSettings.hearts));
        app.PlayLesson();
        Assert.Empty(app.StoredProfile.gameSettings.mistakes.list);
    }

    /// <summary>
    /// The reward must be the same whether the questions are answered or their words are all
    /// removed: hearts go from 2 to 3, with no xp and no crystals.
    /// </summary>
    [AvaloniaTheory, InlineData(false), InlineData(true)]
    public void TheHeartPracticeGivesOneHeartAndNothingElse(bool removesEveryWord)
    {
        using var app = TestApp.AtHome(profile => (profile.gameSettings.hearts, profile.gameSettings.isUnlimitedMode) = (2, false));
        app.StartLesson(Words.SetFreeHeartExercise);
        Assert.Equal((15, "∞", false), (TestApp.Lesson.Engine.totalQuestions, app.Text("heartsTxt"), app.Shows("totalPoints")));
        // Removes the word in view until none is left and the lesson gives way to another screen.
        // With false the loop is never entered, and PlayLesson does the work.
        while (removesEveryWord && TestApp.Front is LessonController)
        {
            app.Tap("extraDontStudyWordBtn", thenWait: 0.4);
            app.Tap("saveBtn", thenWait: 1.6);
        }
        app.PlayLesson();

        var profile = app.StoredProfile;
        Assert.Equal(("3", 3, 0, 500), (app.Text("heartSmallTxt"), profile.gameSettings.hearts, profile.xp, profile.gameSettings.crystals));
        // The practice has 5 words for its 15 questions, three for each, so removing them all
        // disables exactly 5.
        Assert.Equal(removesEveryWord ? 5 : 0, profile.userWords.list.Count(word => word.IsDisabled));
    }

    [AvaloniaFact]
    public void TheKeysAloneLeadThroughALessonWithTheRingAlwaysOnTheNextStep()
    {
        using var app = TestApp.AtHome(profile =>
        {
            profile.userWords.list.ForEach(word => word.n = 0);
            (profile.gameSettings.isUnlimitedMode, profile.gameSettings.isFirstMistake) = (false, false);
        });
        // A key is pressed before the lesson loads, so the ring is expected from the very first
        // button on.
        app.Press(PhysicalKey.Tab);
        Words.SetRandomExerciseId();
        app.Load(Scenes.Lesson);
        Assert.Equal(("startInstantlyBtn", true), (app.Focused?.Name, app.ShowsRing));
        app.Press(PhysicalKey.Enter);
        app.Wait(0.6);

        // Escape asks whether to leave, and again stays.
        var first = app.Focused;
        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);
        Assert.Equal(("cancelBtn", true), (app.Focused?.Name, app.ShowsRing));
        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);
        // Compares the control itself and not its name, so the focus has to return to the very
        // place it had before the question about leaving.
        Assert.Equal((TestApp.Lesson, first), (TestApp.Front, app.Focused));

        // One pass either moves on from an answered card or answers an open one. The limit of 200
        // ends a lesson that no longer advances.
        for (var steps = 0; TestApp.Front is LessonController; steps++)
        {
            Assert.InRange(steps, 0, 200);
            if (app.Shows("nextQuestionBtn"))
            {
                Assert.Equal(("nextQuestionBtn", true), (app.Focused?.Name, app.ShowsRing));
                app.Press(PhysicalKey.Enter);
                app.Wait(1.7);
                continue;
            }
            var asked = TestApp.Question!.Word;
            Assert.Equal((app.All<AnswerButton>()[0], true), (app.Focused, app.ShowsRing));
            // Tabs from the first answer to the one whose word is asked for. Only right answers
            // are given this way, which is what the 100% at the end relies on.
            for (var tabs = 0; app.Focused is not AnswerButton { Word: var word } || word != asked; tabs++)
            {
                Assert.InRange(tabs, 0, 8);
                app.Press(PhysicalKey.Tab);
            }
            app.Press(PhysicalKey.Enter);
            app.Wait(0.7);
        }
        Assert.Equal(("100%", "continueBtn", true), (app.Text("accuracy"), app.Focused?.Name, app.ShowsRing));
    }

    [AvaloniaFact]
    public void ARemovedWordLeavesStudyAndAResetOneStartsAgain()
    {
        using var app = TestApp.InLesson(profile =>
        {
            profile.userWords.list.ForEach(word => word.r = 5);
            // The dictionary holds all of the learner's words, so a removal has to take the word
            // out of there as well.
            profile.userDictionaries.list.Add(new Dictionary { wordIds = [.. profile.userWords.list.Select(word => word.i)] });
        });
        var removed = TestApp.Question!.Word.i;
        app.Answer();
        app.Tap("extraDontStudyWordBtn", thenWait: 0.4);
        app.Tap("saveBtn", thenWait: 0.6);
        // One answer was given, yet the count is 3: the removed word's two remaining questions are
        // counted as answered, so the lesson can still reach its total.
        Assert.Equal((3, 1), (TestApp.Lesson.Engine.correctAnswers, Stored(app, removed).d));
        Assert.DoesNotContain(removed, app.StoredProfile.userDictionaries.list[0].wordIds);

        var reset = TestApp.Question.Word.i;
        app.Answer();
        app.Tap("extraResetWordStatsBtn", thenWait: 0.4);
        app.Tap("saveBtn", thenWait: 0.4);
        // A reset adds nothing to the count, which rises from 3 to 4 through the answer alone. The
        // word is looked up in the running lesson's list, not on disk.
        Assert.Equal((4, 0), (TestApp.Lesson.Engine.correctAnswers, Words.exerciseWordList.First(word => word.i == reset).r));
    }

    [AvaloniaFact]
    public void AContinueBeforeTheNextScreenIsBuiltWaitsForIt()
    {
        using var app = TestApp.InLesson();
        app.Answer();
        // After 0.4 seconds the next question can be skipped, but the change of screens is still
        // under way, so the Continue that follows comes too early.
        app.Tap("nextQuestionBtn", thenWait: 0.4);
        var skipped = TestApp.Question;
        app.Tap("btnSkipQuestion");
        app.Tap("nextQuestionBtn");
        // The early press must not replace the question yet, and the check after the wait shows
        // that it was not lost either.
        Assert.Same(skipped, TestApp.Question);
        app.Wait(0.7);
        // Single both demands that exactly one screen is left, with the old one gone, and hands
        // that screen over for the comparison.
        Assert.NotSame(skipped, Assert.Single(app.All<QuestionScreen>()));
    }

    [AvaloniaFact]
    public void AReportThatFailsIsSentAgain()
    {
        using var app = TestApp.InLesson(profile => profile.id = 77);
        app.Answer();
        app.Network.IsOffline = true;
        app.Tap("extraReportContentBtn", thenWait: 0.4);
        app.Tap("other", thenWait: 0.4);
        // These characters would break the address if sent as they are: & and = would start a new
        // parameter and # would cut off the rest. They must arrive as %26, %3D and %23, the space
        // as %20 and ñ as its UTF-8 bytes %C3%B1.
        app.Type("reportOtherText", "a&b=c #ñ");
        app.Tap("saveBtn", thenWait: 0.4);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);

        app.Network.IsOffline = false;
        app.Tap("membrane", thenWait: 0.7);
        Assert.IsType<ReportNoticeController>(TestApp.Front);
        var request = $"/words.php?report=other&playerId=77&wordId={TestApp.Question!.Word.i}&other=a%26b%3Dc%20%23%C3%B1&language=es";
        // The attempt made offline is listed too, so two equal entries mean one failure and one
        // repeat with the text unchanged.
        Assert.Equal([request, request], app.Network.Requests);
    }

    /// <summary>A learner who reports by the keys and goes on pressing Enter moves on, and reports the word once.</summary>
    [AvaloniaFact]
    public void ACardSendsEachKindOfReportOnceAndTheKeysThenGoOnToContinue()
    {
        using var app = TestApp.InLesson(profile => profile.id = 77);
        app.Answer();
        var reported = TestApp.Question!;
        for (var tabs = 0; app.Focused?.Name != "extraReportContentBtn"; tabs++)
        {
            Assert.InRange(tabs, 0, 20);
            app.Press(PhysicalKey.Tab);
        }
        // Each name is where the focus must be after one more Enter: the list of reports, its
        // confirmation, the notice of thanks, and then Continue. Four presses send one report and
        // do not start another.
        foreach (var then in (string[])["translation", "saveBtn", "membrane", "nextQuestionBtn"])
        {
            app.Press(PhysicalKey.Enter);
            app.Wait(0.6);
            Assert.Equal((then, true), (app.Focused?.Name, app.ShowsRing));
        }

        // A report given up from the offline notice can be made again; one that arrived cannot.
        app.Network.IsOffline = true;
        app.Tap("extraReportContentBtn", thenWait: 0.4);
        app.Tap("foto", thenWait: 0.4);
        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);
        app.Network.IsOffline = false;
        app.Tap("extraReportContentBtn", thenWait: 0.6);
        var translation = app.Find<ActionButton>("translation");
        Assert.Equal((false, Texts.Get("REPORT_ALREADY_SENT")), (translation.IsEnabled, translation.Detail));
        Assert.True(app.Find<Button>("foto").IsEnabled);
        // The button is disabled by now, so this tap must send nothing, and the list stays open
        // for the next one.
        app.Tap("translation", thenWait: 0.4);
        app.Tap("foto", thenWait: 0.6);
        app.Tap("membrane", thenWait: 0.6);
        app.Tap("extraReportContentBtn", thenWait: 0.4);
        app.Tap("foto", thenWait: 0.4);
        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);

        string Report(string kind) => $"/words.php?report={kind}&playerId=77&wordId={reported.Word.i}&language=es";
        // Translation appears once. Image appears twice, for the attempt made offline and the one
        // that arrived; the last tap on foto adds no third.
        Assert.Equal([Report("translation"), Report("image"), Report("image")], app.Network.Requests);
    }

    /// <summary>
    /// The answer comes back when the learner is already on a later card. Success and failure both
    /// have to be announced there, and the lesson must stay where it is.
    /// </summary>
    [AvaloniaTheory, InlineData(HttpStatusCode.OK), InlineData(HttpStatusCode.InternalServerError)]
    public void AReportOutlivesTheCardItWasSentFrom(HttpStatusCode answer)
    {
        using var app = TestApp.InLesson(profile => profile.id = 77);
        using var server = new LoopbackServer(async _ =>
        {
            // The delay runs on the app's clock, so the answer is held back until the test lets a
            // second pass.
            await Task.Delay(TimeSpan.FromSeconds(1), app.Clock);
            return (answer, []);
        });
        (Words.domain, app.Network.Lingers) = (server.Address, _ => true);
        var reported = TestApp.Question!;
        app.Answer();
        app.Tap("extraReportContentBtn", thenWait: 0.4);
        app.Tap("foto");
        // The request has to be at the server before time moves on, or its second of delay would
        // begin later than the steps below assume.
        server.AwaitRequests(1);
        app.Wait(0.4);
        // The answer falls due 0.6 seconds into this wait, which is long enough for the old card
        // to be gone at the end.
        app.Tap("nextQuestionBtn", thenWait: 3);
        Assert.DoesNotContain(reported, app.All<QuestionScreen>());

        // The answer still travels over a real connection, which app time does not hurry, so the
        // test waits in real time before it looks at the notice.
        app.AwaitLingering();
        Assert.Equal([$"/words.php?report=image&playerId=77&wordId={reported.Word.i}&language=es"], server.Requests);
        Assert.IsType(answer == HttpStatusCode.OK ? typeof(ReportNoticeController) : typeof(OfflineNoticeController), TestApp.Front);
        Assert.NotSame(reported, TestApp.Lesson.Current);
    }

    [AvaloniaFact]
    public void TheCardTurnsOverInRussianAndExplainsItsSilence()
    {
        // The option is switched off in the callback, before AtHome calls ApplyOptions, so the
        // sound is off before the first screen.
        using var app = TestApp.InLesson(_ => Player.DisableOption(Options.Sound), language: "ru");
        var word = TestApp.Question!.Word;
        app.Answer();
        app.Tap("translateBtn");
        Assert.Equal((word.exp1Native, word.meanNative), (app.Text("sentence1"), app.Text("interpretation")));
        app.Tap("translateBtn");
        // The second tap turns the card back to the language being learned, where the word is set
        // off in bold italics within its sentence.
        Assert.Contains($" <b><i>{word.alien}</i></b> ", app.Find<Caption>("sentence1").Text);

        app.Tap("soundEnabledSentence2", thenWait: 0.4);
        Assert.Equal("popupSoundMuted", TestApp.Front.Name);
        // Covers the test from its start: neither the taps nor the sentence button may have played
        // anything.
        Assert.Empty(app.Audio.Played);
    }

    /// <summary>
    /// The learner has not studied a word yet, so there is nothing to repeat, and the app has to go
    /// back to the home screen and not open an empty lesson.
    /// </summary>
    [AvaloniaFact]
    public void AJobWithoutWordsReturnsToTheGame()
    {
        using var app = TestApp.AtHome();
        app.StartLesson(() => StudyJob.CreateNewJob(StudyJob.RepeatAppWords, jobUnlimitedMode: true));
        Assert.True(app.Shows("studySceneBtn"));
    }

    /// <summary>
    /// These kinds show the native word but offer no answer buttons, so skipping has to lead to
    /// Continue or the lesson would be stuck.
    /// </summary>
    [AvaloniaTheory, InlineData(6), InlineData(7)]
    public void AWritingQuestionCanOnlyBeSkipped(int kind)
    {
        using var app = TestApp.InLesson();
        Words.questionModeRandomer = [kind];
        app.StartLesson(Words.SetRandomExerciseId);
        Assert.Equal((TestApp.Question!.Word.native, false), (app.Text("questionWordNative"), app.Shows<AnswerButton>()));
        app.Tap("btnSkipQuestion");
        Assert.True(app.Shows("nextQuestionBtn"));
    }
}
