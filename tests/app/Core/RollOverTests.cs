/*
 * Checks the change to a new day: fetching media for newly due words, planning the exercises,
 * moving the statistics on, and recovering when a download or a write fails. Most tests set up a
 * learner through NextMorning or TestApp.AtHome, arrange the fake network, then load the Game
 * scene, which starts the work. A failure brings up a notice whose tap retries and whose way back
 * gives up. AssertTheDayIsPlanned is the shared end state. The registration tests follow the same
 * pattern from the Intro scene.
 */
using System.Net;

namespace Tenaday.Tests;

public class RollOverTests
{
    /// <summary>The next morning of a learner who has seen their 30 words, so that 10 more are due, 7 of them not bundled.</summary>
    static TestApp NextMorning(Action<Profile>? arrange = null)
    {
        // The profile is arranged and stored on the first day, and the clock jumps only
        // afterwards, so the next load of the Game scene finds a day that has not been planned.
        var app = TestApp.AtHome(profile =>
        {
            // n = 0 marks a word as seen. With no unseen words left, the new day has to add 10;
            // words left at their default of 1 would make that unnecessary.
            profile.userWords.list.ForEach(word => word.n = 0);
            arrange?.Invoke(profile);
        });
        app.Clock.Jump(TimeSpan.FromDays(1));
        return app;
    }

    /// <summary>
    /// The state that each successful path must reach, with or without a failure on the way: 30 old
    /// and 10 new words, four planned exercises, and media that can be loaded for each word.
    /// </summary>
    static void AssertTheDayIsPlanned(TestApp app)
    {
        Assert.True(app.Shows("studySceneBtn"));
        Assert.Equal((40, 4), (app.StoredProfile.userWords.list.Count, app.StoredPlan.Count));
        Assert.All(Words.LearnerWords.Select(word => Vocabulary.list[word.i]), word =>
        {
            // 0xFF is the first byte of a JPEG file. The sound is checked by its length in
            // seconds, which needs a file that can be decoded.
            Assert.Equal(0xFF, LocalAssets.LoadPicture(word)![0]);
            Assert.InRange(LocalAssets.LoadSound(word, 1, "ES_MALE")!.Seconds, 1, 15);
        });
    }

    [AvaloniaFact]
    public void ANewDayFetchesItsWordsOnceAndMovesTheStatisticsOn()
    {
        // Sets values on both sides of the shift: row 0 must drop out of the seven days, row 6
        // must move to index 5, and the month's score must stay at index 10, since 03/13 is in the
        // same month.
        using var app = NextMorning(profile =>
        {
            (profile.streak, profile.userStats.goalStats[6].isGoalDone, profile.gameSettings.gameVoice) = (3, true, "MIXED");
            (profile.userStats.dailyStats[0].repeats, profile.userStats.dailyStats[6].repeats) = (9, 40);
            var test = profile.gameSettings.premiumTest;
            (test.dailyStats[0].highScore, test.monthlyStats[10].highScore) = (4, 5);
        });
        app.Load(Scenes.Game);
        Assert.Equal("100%", app.Text("progressAmount"));
        app.Wait(1);
        AssertTheDayIsPlanned(app);
        Assert.Equal([0, 0, 0, 0, 0, 40, 0], app.StoredProfile.userStats.dailyStats.Select(row => row.repeats));
        var test = app.StoredProfile.gameSettings.premiumTest;
        Assert.Equal((0, 5), (test.dailyStats.Sum(row => row.highScore), test.monthlyStats[10].highScore));
        // The streak survives because yesterday's goal was done. The next change of day is set for
        // one second after the coming midnight.
        Assert.Equal((3, "03/14/2025 00:00:01"), (app.StoredProfile.streak, app.Stored("application_tomorrow")));

        var id = app.StoredProfile.userWords.list.First(word => !Vocabulary.list[word.i].IsBundled).i;
        // A word's picture is asked for first, then the sounds of one voice, then those of the
        // other. MIXED needs both voices, which makes 1 + 2 × 3 = 7 requests a word.
        Assert.Equal([$"/pics/{id}.jpg", $"/es/audio/ES_MALE/{id}.ogg", $"/es/audio/ES_MALE/{id}-0.ogg", $"/es/audio/ES_MALE/{id}-1.ogg",
            $"/es/audio/ES_FEMALE/{id}.ogg"], app.Network.Requests[..5]);
        Assert.True(File.Exists(Path.Combine(app.Folder, "Assets", "Resources", "Audioes", "ES_FEMALE", $"{id}-1")));
        app.Restart();
        // Still 49 requests after the restart: the same day is not downloaded twice.
        Assert.Equal(7 * 7, app.Network.Requests.Count);

        app.Clock.Jump(TimeSpan.FromDays(1));
        app.Restart();
        // No goal was done on 03/13, so the streak falls to 0. The ten words added that day are
        // still unseen, so no more are added.
        Assert.Equal((0, 40), (app.StoredProfile.streak, app.StoredProfile.userWords.list.Count));
    }

    [AvaloniaTheory]
    [InlineData("refused"), InlineData("status"), InlineData("portal"), InlineData("empty"), InlineData("time-out")]
    public void AFailedRequestStopsAfterItsWordAndTheNoticeFinishesTheJob(string obstacle)
    {
        using var app = NextMorning();
        // With one voice a word takes four requests, so this strikes within the second word, whose
        // requests are numbers 5 to 8.
        bool IsHit(string path) => app.Network.Requests.Count == 6;
        app.Network.Refuses = path => IsHit(path) && obstacle == "refused";
        app.Network.Ignores = path => IsHit(path) && obstacle == "time-out";
        // Null leaves a request to the network's usual answer. The portal case is the default
        // here: status 200 with a web page where media should be.
        app.Network.Answers = path => !IsHit(path) ? null : new(obstacle == "status" ? HttpStatusCode.BadGateway : HttpStatusCode.OK)
        {
            Content = new StringContent(obstacle == "empty" ? "" : "<html>Log in to our Wi-Fi</html>"),
        };
        app.Load(Scenes.Game);
        // Long enough for the unanswered request of the time-out case to be given up.
        app.Wait(10.5);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);
        // The rest of the second word is still fetched, which makes 8 requests, but the third is
        // not begun. The new words are not stored while media is missing.
        Assert.Equal((8, 30), (app.Network.Requests.Count, app.StoredProfile.userWords.list.Count));

        app.Tap("membrane");
        // The second tap follows at once and must not start a second retry.
        app.Tap("membrane", thenWait: 1.5);
        AssertTheDayIsPlanned(app);
        // Seven words at four requests each, plus the one that failed: files already fetched are
        // not asked for again.
        Assert.Equal(7 * 4 + 1, app.Network.Requests.Count);
    }

    /// <summary>Answers that begin as a picture or a sound should and are none: each is a failed request, and nothing of it is kept.</summary>
    [AvaloniaTheory, InlineData("picture cut to a third"), InlineData("page behind a picture's first bytes"), InlineData("junk behind a sound's first bytes")]
    public void AFileThatCannotBeReadToItsEndIsAFailedRequest(string answer)
    {
        using var app = NextMorning();
        var (picture, sound) = (Workspace.Bundled("Textures", "0.jpg"), Workspace.Bundled("Audio", "ES_MALE", "0-1.ogg"));
        var junk = new byte[4000];
        // A fixed seed gives the same junk on each run, so a failure can be repeated.
        new Random(5).NextBytes(junk);
        byte[] broken = answer switch
        {
            "picture cut to a third" => picture[..(picture.Length / 3)],
            "page behind a picture's first bytes" => [0xFF, 0xD8, 0xFF, .. "<html><body>Log in to our Wi-Fi</body></html>"u8],
            _ => [.. "OggS"u8, .. junk],
        };
        var brokenKind = answer.Contains("picture") ? ".jpg" : ".ogg";
        var isMended = false;
        // The lambda reads isMended at each request, so setting it later changes the answers of
        // the server that is already running.
        using var server = new LoopbackServer(path => (HttpStatusCode.OK,
            path.EndsWith(brokenKind) && !isMended ? broken : path.EndsWith(".jpg") ? picture : sound));
        Words.domain = server.Address;

        app.Load(Scenes.Game);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);
        Assert.Equal(Texts.Get("NOTICE_WRONG_ANSWER"), app.Find<Caption>("desc").Text);
        Assert.Equal(4, server.Requests.Count);
        var kept = Directory.GetFiles(Path.Combine(app.Folder, "Assets"), "*", SearchOption.AllDirectories);
        // The other files of the first word are kept: three sounds beside a broken picture, or one
        // picture beside three broken sounds.
        Assert.Equal(brokenKind == ".jpg" ? (0, 3) : (1, 0), (kept.Count(file => file.Contains("Imageses")), kept.Count(file => file.Contains("Audioes"))));

        isMended = true;
        app.Tap("membrane", thenWait: 1.5);
        AssertTheDayIsPlanned(app);
    }

    [AvaloniaFact]
    public void AFailedWriteStopsAtOnceAndTheNoticeFinishesTheJob()
    {
        using var app = NextMorning();
        var obstacle = Path.Combine(app.Folder, "Assets");
        // A plain file named Assets stands where the media folder belongs, so nothing can be saved
        // below it.
        File.WriteAllText(obstacle, "");
        app.Load(Scenes.Game);
        Assert.IsType<NoSpaceNoticeController>(TestApp.Front);
        // Unlike a failed request, a failed write does not let the rest of the word go on: one
        // request is made and no more.
        Assert.Single(app.Network.Requests);

        File.Delete(obstacle);
        app.Tap("membrane", thenWait: 1.5);
        AssertTheDayIsPlanned(app);
    }

    /// <summary>Bundled words, then one whose picture never comes: the popup shows the share of the words before it.</summary>
    [AvaloniaTheory, InlineData(120, 150, "79%"), InlineData(5, 6, "66%")]
    public void ProgressIsTheShareOfTheWordsHandledSoFar(int before, int count, string shown)
    {
        using var app = TestApp.AtHome();
        app.Network.Ignores = _ => true;
        // Word 0 is bundled and passes without the network. Word 3000 is not, and its request
        // hangs, which freezes the display there.
        int[] words = [.. Enumerable.Repeat(0, before), 3000, .. Enumerable.Repeat(0, count - before - 1)];
        new MediaDownloadPass(TestApp.Front, words).Start();
        app.Wait(1);
        // The figure is the index of the last finished word over the count, cut to a whole
        // percent: 119 / 150 gives 79% and 4 / 6 gives 66%.
        Assert.Equal(shown, app.Text("progressAmount"));
    }

    [AvaloniaFact]
    public void AnEmptyListGoesStraightToItsEnd()
    {
        using var app = TestApp.AtHome();
        var steps = new List<string>();
        new MediaDownloadPass(TestApp.Front, []) { Finish = _ => steps.Add("finish"), LastStep = () => steps.Add("last") }
            .Start();
        app.Wait(0.2);
        // An empty list counts as complete. Finish runs at once, while LastStep waits until the
        // popup has stood for a moment and closes.
        Assert.Equal(("100%", "finish"), (app.Text("progressAmount"), string.Join(' ', steps)));
        app.Wait(1);
        Assert.Equal(["finish", "last"], steps);
        Assert.False(app.Shows("progressAmount"));
    }

    [AvaloniaFact]
    public void ALearnerWithEnoughNewWordsHasTheDayPlannedWithoutADownload()
    {
        using var app = TestApp.AtHome();
        app.Clock.Jump(TimeSpan.FromDays(1));
        // Drops the requests made during the set-up, so that the check below sees just those of
        // the new day.
        app.Network.Requests.Clear();
        app.Load(Scenes.Game);
        Assert.True(app.Shows("studySceneBtn"));
        Assert.Empty(app.Network.Requests);
        Assert.Equal((30, 4), (app.StoredProfile.userWords.list.Count, app.StoredPlan.Count));
        Assert.Equal("03/14/2025 00:00:01", app.Stored("application_tomorrow"));
    }

    [AvaloniaFact]
    public void MidnightOnTheExercisesScreenBringsItBackOnlyOnceTheDayIsPlanned()
    {
        using var app = NextMorning();
        // Goes back to the first day before any scene is loaded, which leaves a learner with no
        // unseen words who is still on the day already planned.
        app.Clock.Jump(TimeSpan.FromDays(-1));
        // Puts the rating popup a year off, so that it cannot come up in front of the screens
        // checked here.
        Player.UpdateRatePopupTime(TestApp.Start.AddYears(1));
        Words.dailyExercises!.exerciseList.ForEach(exercise => exercise.isFinished = true);
        app.Tap("exercisesSceneBtn", thenWait: 0.5);
        Assert.True(app.Shows("noExerciseLeftMsg"));

        app.Network.Ignores = path => path.StartsWith("/pics/");
        // Lands on midnight itself. The wait then carries the clock past the second after it, when
        // the new day begins.
        app.Clock.JumpTo(TestApp.Start.Date.AddDays(1));
        app.Wait(1.5);
        Assert.IsType<PopupLoadingWordsController>(TestApp.Front);
        // New requests are answered from here on, but the picture already hanging still runs into
        // its time-out, so the notice comes.
        app.Network.Ignores = _ => false;
        app.Wait(10.5);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);
        app.Tap("membrane", thenWait: 1.5);
        Assert.True(app.Shows("startButton"));
        Assert.Equal((40, 4), (app.StoredProfile.userWords.list.Count, app.StoredPlan.Count));
    }

    [AvaloniaFact]
    public void AFirstDownloadThatWasCutShortRunsAgainTheSameDay()
    {
        using var app = new TestApp().Launch();
        (Player.Settings.gamePronunciation, Player.Settings.levelData.wordAmountA1, Player.Settings.levelData.wordAmountC1) = ("ES", 60, 10);
        app.Wait(0.2);
        app.Network.IsOffline = true;
        app.Load(Scenes.Game);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);

        app.Network.IsOffline = false;
        // The failed attempt must not have marked the day as done, or this restart would skip the
        // download and leave the learner without words.
        app.Restart();
        app.Wait(1);
        Assert.Equal(("Lesson", 30), (app.Scene, app.StoredProfile.userWords.list.Count));
    }

    [AvaloniaTheory, InlineData(true), InlineData(false)]
    public void ADayWhoseDownloadIsGivenUpGoesOnWithThePlanThereIsOrBackToTheStart(bool hasPlan)
    {
        using var app = hasPlan ? NextMorning() : new TestApp().Launch();
        if (!hasPlan) (Player.Settings.gamePronunciation, Player.Settings.levelData.wordAmountA1, Player.Settings.levelData.wordAmountC1) = ("ES", 60, 10);
        app.Wait(0.2);
        app.Network.Answers = _ => new(HttpStatusCode.InternalServerError);
        app.Load(Scenes.Game);
        app.Wait(1);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);

        app.Tap("btnReturn", thenWait: 1.5);
        // With a plan from the day before, the learner goes on with it and its 30 words. A new
        // learner has none to go on with and returns to the Intro.
        if (hasPlan) Assert.Equal(("Game", true, 30), (app.Scene, app.Shows("studySceneBtn"), app.StoredProfile.userWords.list.Count));
        else Assert.Equal(("Intro", true), (app.Scene, app.Shows("btn_start")));
    }

    [AvaloniaFact]
    public void ARegistrationWithoutAServerLeadsBackToTheIntro()
    {
        using var app = new TestApp().Launch();
        // Lets the splash pass, so that the registration is opened from the Intro.
        app.Wait(4);
        app.Network.IsOffline = true;
        new RegisterController().Open();
        app.Wait(0.4);
        app.Press(Avalonia.Input.PhysicalKey.Escape);
        app.Wait(1);
        Assert.Equal(("Intro", true), (app.Scene, app.Shows("btn_start")));
    }

    [AvaloniaTheory, InlineData(false), InlineData(true)]
    public void ARegistrationThatASilentServerHoldsUpCanBeLeftForTheIntro(bool byEscape)
    {
        using var app = new TestApp().Launch();
        app.Wait(4);
        app.Network.Ignores = _ => true;
        new RegisterController().Open();
        app.Wait(1);
        Assert.IsType<PopupRegisterNewUserController>(TestApp.Front);
        Assert.Equal(("10%", "Back"), (app.Text("progressAmount"), TestApp.Label(app.Find<Button>("btnReturn"))));
        if (byEscape) app.Press(Avalonia.Input.PhysicalKey.Escape);
        else app.Tap("btnReturn");
        app.Wait(1);
        // Leaving must also cancel the request: none may still be hanging on the network.
        Assert.Equal(("Intro", true, 0), (app.Scene, app.Shows("btn_start"), app.Network.Hanging));
    }

    [AvaloniaFact]
    public void NamesCannotLeadOutOfTheMediaFolder()
    {
        using var app = new TestApp().Launch();
        // Tries a file name that climbs upwards, a voice that is the parent folder, and a voice
        // that is an absolute path. Each must be refused before the media folder is even created.
        Assert.False(LocalAssets.SaveImage([1], "../../../escaped"));
        Assert.False(LocalAssets.SaveAudio([1], "1", ".."));
        Assert.False(LocalAssets.SaveAudio([1], "1", app.Folder));
        Assert.False(Directory.Exists(Path.Combine(app.Folder, "Assets")));
    }

    [AvaloniaTheory, InlineData("refused", null), InlineData("status", null), InlineData("busy", null), InlineData("silent", null),
     InlineData("refused", "welcome")]
    public void RegistrationRetriesUnderOneIdentityAndLeadsToTheFirstLesson(string obstacle, string? answer)
    {
        using var app = new TestApp().Launch();
        app.Wait(4);
        app.Network.IsOffline = obstacle == "refused";
        app.Network.Answers = _ => obstacle switch
        {
            "status" => new(HttpStatusCode.ServiceUnavailable),
            "busy" => new(HttpStatusCode.TooManyRequests),
            _ => null,
        };
        app.Network.Ignores = _ => obstacle == "silent";
        new RegisterController().Open();
        app.Wait(obstacle == "silent" ? ServerRequests.ProfileTimeout.TotalSeconds + 0.4 : 0.4);
        // The identity is made before the server has accepted it, and is kept so that the retry
        // registers the same learner and not a second one.
        var identity = Player.profile.email;
        Assert.Matches("^[a-z]{32}$", identity);
        Assert.Equal("20%", app.Text("progressAmount"));
        Assert.IsType<OfflineNoticeController>(TestApp.Front);
        // A server that answered is not one out of reach.
        Assert.Equal(Texts.Get(obstacle is "status" or "busy" ? "NOTICE_WRONG_ANSWER" : "NOTICE_OFFLINE"), app.Find<Caption>("desc").Text);

        app.Network.IsOffline = false;
        app.Network.Ignores = _ => false;
        // "welcome" arrives with a good status but is no registration. The learner is still let
        // into the first lesson, with an id that stays unset, as the last field of the tuple below
        // checks.
        app.Network.Answers = _ => answer is null ? null : new() { Content = new StringContent(answer) };
        app.Tap("membrane", thenWait: 1.5);
        var stored = app.StoredProfile;
        Assert.Equal(("Lesson", identity, "ES", answer is null), (app.Scene, stored.email, stored.gameSettings.gamePronunciation, stored.id > 0));
        // The identity must not reach the log, even after failed attempts.
        Assert.DoesNotContain(identity, File.ReadAllText(Path.Combine(app.Folder, "tenaday.log")));
    }
}
