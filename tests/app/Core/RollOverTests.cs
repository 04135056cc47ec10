using System.Net;

namespace Tenaday.Tests;

public class RollOverTests
{
    /// <summary>The next morning of a learner who has seen their 30 words, so that 10 more are due, 7 of them not bundled.</summary>
    static TestApp NextMorning(Action<Profile>? arrange = null)
    {
        var app = TestApp.AtHome(profile =>
        {
            profile.userWords.list.ForEach(word => word.n = 0);
            arrange?.Invoke(profile);
        });
        app.Clock.Jump(TimeSpan.FromDays(1));
        return app;
    }

    static void AssertTheDayIsPlanned(TestApp app)
    {
        Assert.True(app.Shows("studySceneBtn"));
        Assert.Equal((40, 4), (app.StoredProfile.userWords.list.Count, app.StoredPlan.Count));
        Assert.All(Words.LearnerWords.Select(word => Vocabulary.list[word.i]), word =>
        {
            Assert.Equal(0xFF, LocalAssets.LoadPicture(word)![0]);
            Assert.InRange(LocalAssets.LoadSound(word, 1, "ES_MALE")!.Seconds, 1, 15);
        });
    }

    [AvaloniaFact]
    public void ANewDayFetchesItsWordsOnceAndMovesTheStatisticsOn()
    {
        using var app = NextMorning(profile =>
        {
            (profile.streak, profile.userStats.goalStats[6].isGoalDone, profile.gameSettings.gameVoice) = (3, true, "MIXED");
            (profile.userStats.dailyStats[0].repeats, profile.userStats.dailyStats[6].repeats) = (9, 40);
        });
        app.Load(Scenes.Game);
        Assert.Equal("100%", app.Text("progressAmount"));
        app.Wait(1);
        AssertTheDayIsPlanned(app);
        Assert.Equal([0, 0, 0, 0, 0, 40, 0], app.StoredProfile.userStats.dailyStats.Select(row => row.repeats));
        Assert.Equal((3, "03/14/2025 00:00:01"), (app.StoredProfile.streak, app.Stored("application_tomorrow")));

        var id = app.StoredProfile.userWords.list.First(word => !Vocabulary.list[word.i].IsBundled).i;
        Assert.Equal([$"/pics/{id}.jpg", $"/es/audio/ES_MALE/{id}.ogg", $"/es/audio/ES_MALE/{id}-0.ogg", $"/es/audio/ES_MALE/{id}-1.ogg",
            $"/es/audio/ES_FEMALE/{id}.ogg"], app.Network.Requests[..5]);
        Assert.True(File.Exists(Path.Combine(app.Folder, "Assets", "Resources", "Audioes", "ES_FEMALE", $"{id}-1")));
        app.Restart();
        Assert.Equal(7 * 7, app.Network.Requests.Count);

        app.Clock.Jump(TimeSpan.FromDays(1));
        app.Restart();
        Assert.Equal((0, 40), (app.StoredProfile.streak, app.StoredProfile.userWords.list.Count));
    }

    [AvaloniaTheory]
    [InlineData("refused"), InlineData("status"), InlineData("portal"), InlineData("empty"), InlineData("time-out")]
    public void AFailedRequestStopsAfterItsWordAndTheNoticeFinishesTheJob(string obstacle)
    {
        using var app = NextMorning();
        bool IsHit(string path) => app.Network.Requests.Count == 6;
        app.Network.Refuses = path => IsHit(path) && obstacle == "refused";
        app.Network.Ignores = path => IsHit(path) && obstacle == "time-out";
        app.Network.Answers = path => !IsHit(path) ? null : new(obstacle == "status" ? HttpStatusCode.BadGateway : HttpStatusCode.OK)
        {
            Content = new StringContent(obstacle == "empty" ? "" : "<html>Log in to our Wi-Fi</html>"),
        };
        app.Load(Scenes.Game);
        app.Wait(10.5);
        Assert.IsType<OfflineNoticeController>(TestApp.Front);
        Assert.Equal((8, 30), (app.Network.Requests.Count, app.StoredProfile.userWords.list.Count));

        app.Tap("membrane");
        app.Tap("membrane", thenWait: 1.5);
        AssertTheDayIsPlanned(app);
        Assert.Equal(7 * 4 + 1, app.Network.Requests.Count);
    }

    [AvaloniaFact]
    public void AFailedWriteStopsAtOnceAndTheNoticeFinishesTheJob()
    {
        using var app = NextMorning();
        var obstacle = Path.Combine(app.Folder, "Assets");
        File.WriteAllText(obstacle, "");
        app.Load(Scenes.Game);
        Assert.IsType<NoSpaceNoticeController>(TestApp.Front);
        Assert.Single(app.Network.Requests);

        File.Delete(obstacle);
        app.Tap("membrane", thenWait: 1.5);
        AssertTheDayIsPlanned(app);
    }

    [AvaloniaFact]
    public void ProgressGrowsThroughALongList()
    {
        using var app = TestApp.AtHome();
        app.Network.Ignores = _ => true;
        new MediaDownloadPass(TestApp.Front, [.. Enumerable.Repeat(0, 120), 3000, .. Enumerable.Repeat(0, 29)]).Start();
        app.Wait(1);
        Assert.Equal("79%", app.Text("progressAmount"));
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
        app.Restart();
        app.Wait(1);
        Assert.Equal(("Lesson", 30), (app.Scene, app.StoredProfile.userWords.list.Count));
    }

    [AvaloniaFact]
    public void NamesCannotLeadOutOfTheMediaFolder()
    {
        using var app = new TestApp().Launch();
        Assert.False(LocalAssets.SaveImage([1], "../../../escaped"));
        Assert.False(LocalAssets.SaveAudio([1], "1", ".."));
        Assert.False(LocalAssets.SaveAudio([1], "1", app.Folder));
        Assert.False(Directory.Exists(Path.Combine(app.Folder, "Assets")));
    }

    [AvaloniaTheory, InlineData(null), InlineData("welcome")]
    public void RegistrationRetriesUnderOneIdentityAndLeadsToTheFirstLesson(string? answer)
    {
        using var app = new TestApp().Launch();
        app.Wait(0.2);
        app.Network.IsOffline = true;
        new RegisterController().Open();
        app.Wait(0.4);
        var identity = Player.profile.email;
        Assert.Matches("^[a-z]{32}$", identity);
        Assert.Equal("20%", app.Text("progressAmount"));

        app.Network.IsOffline = false;
        app.Network.Answers = _ => answer is null ? null : new() { Content = new StringContent(answer) };
        app.Tap("membrane", thenWait: 1.5);
        var stored = app.StoredProfile;
        Assert.Equal(("Lesson", identity, "ES", answer is null), (app.Scene, stored.email, stored.gameSettings.gamePronunciation, stored.id > 0));
        Assert.DoesNotContain(identity, File.ReadAllText(Path.Combine(app.Folder, "tenaday.log")));
    }
}
