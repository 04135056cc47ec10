/*
 * Follows the learner's hearts through all the ways they change: with time, by a paid refill, by
 * watching videos and by a practice lesson. WithHearts prepares a learner with a known count and
 * unlimited mode off. The tests then work the header and its sliding panels, and compare the
 * stored profile with the number on the screen, which have to agree.
 */
using Avalonia.Automation;
using Avalonia.Automation.Peers;
using Tenaday.Shell;

namespace Tenaday.Tests;

public class HeartsTests
{
    /// <summary>
    /// Seconds to wait: Video lasts until an ad has played to its end, Slide until a panel has
    /// moved in or out.
    /// </summary>
    const double Video = 5.1, Slide = 0.6;

    internal static TestApp WithHearts(int hearts, int crystals = 500, string language = "en") => TestApp.AtHome(profile =>
    {
        var settings = profile.gameSettings;
        (settings.hearts, settings.crystals, settings.isUnlimitedMode) = (hearts, crystals, false);
    }, language);

    /// <summary>
    /// One heart returns per 240 minutes, so 490 minutes give two and leave 10 towards the next.
    /// The time left is rounded up to whole hours, hence 1 hour for the last minute. A clock set
    /// back by 600 minutes takes no heart away and shows no more than 4 hours. The count stops at
    /// five, even after 400 days.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(2, 490, 4, "03/12/2025 18:00:00", "in 4 hours")]
    [InlineData(2, 330, 3, "03/12/2025 14:00:00", "in 3 hours")]
    [InlineData(2, 239, 2, "03/12/2025 10:00:00", "in 1 hour")]
    [InlineData(2, -600, 2, "03/12/2025 10:00:00", "in 4 hours")]
    [InlineData(3, 540, 5, "", null)]
    [InlineData(4, 60 * 24 * 400, 5, "", null)]
    public void AHeartComesBackEveryFourHours(int hearts, int minutesLater, int heartsThen, string startThen, string? nextHeart)
    {
        using var app = WithHearts(hearts);
        app.Clock.Jump(TimeSpan.FromMinutes(minutesLater));
        app.Tap("hearts", Slide);

        Assert.Equal((heartsThen, $"{heartsThen}"), (app.StoredProfile.gameSettings.hearts, app.Text("heartsAmount")));
        Assert.Equal(startThen, app.Stored("next_free_heart_time"));
        Assert.True(app.Shows(nextHeart is null ? "Your hearts are full" : $"Next heart {nextHeart}"));
    }

    /// <summary>
    /// A refill costs 350 and fills up to five: 349 crystals buy nothing, 900 leave 550, and a
    /// learner with five hearts is not charged.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(4, 349, 4, 349)]
    [InlineData(0, 350, 5, 0)]
    [InlineData(1, 900, 5, 550)]
    [InlineData(5, 900, 5, 900)]
    public void ARefillIsPaidOnceAndOnlyWhenItCanBe(int hearts, int crystals, int heartsThen, int crystalsThen)
    {
        using var app = WithHearts(hearts, crystals);
        app.Tap("shopSceneBtn");
        app.Tap("hearts", Slide);
        app.Tap("btnRefill");
        // The second tap must not charge again; with 900 crystals that would leave 200.
        app.Tap("btnRefill");

        var stored = app.StoredProfile.gameSettings;
        Assert.Equal((heartsThen, crystalsThen), (stored.hearts, stored.crystals));
        Assert.Equal(($"{heartsThen}", $"{crystalsThen}"), (app.Text("heartsAmount"), app.Text("crystalAmount")));
    }

    [AvaloniaTheory]
    [InlineData("en", false, "Streak, 4", "Crowns, 2", "Hearts, 3")]
    [InlineData("de", false, "Serie, 4", "Kronen, 2", "Herzen, 3")]
    [InlineData("en", true, "Streak, 4", "Crowns, 2", "Hearts, ∞")]
    public void TheHeaderButtonsReadTheirCountsInTheLearnersLanguage(string language, bool isUnlimited, params string[] read)
    {
        using var app = TestApp.AtHome(profile =>
        {
            profile.streak = 4;
            (profile.gameSettings.crowns, profile.gameSettings.hearts, profile.gameSettings.isUnlimitedMode) = (2, 3, isUnlimited);
        }, language);
        // The label joins the translated name and the count, and unlimited mode shows ∞ in place
        // of the stored 3.
        Assert.Equal(read, ((string[])["streak", "crowns", "hearts"]).Select(name => TestApp.Label(app.Find<ActionButton>(name))));
    }

    [AvaloniaFact]
    public void AScreenReaderHearsOfEachNewCountOfHearts()
    {
        using var app = WithHearts(3);
        var told = new List<object?>();
        ControlAutomationPeer.CreatePeerForElement(app.Find<ActionButton>("hearts")).PropertyChanged += (_, change) =>
        {
            if (change.Property == AutomationElementIdentifiers.NameProperty) told.Add(change.NewValue);
        };
        app.Tap("hearts", Slide);
        app.Tap("btnRefill");
        // The refill goes from 3 to 5 in one announcement, without a 4 in between.
        Assert.Equal(["Hearts, 5"], told);
    }

    [AvaloniaFact]
    public void OnlyWholeVideosEarnHeartsAndNeverASixth()
    {
        using var app = WithHearts(3);
        app.Tap("hearts", Slide);
        // Four seconds are too short for the whole video, so closing it now leaves the count at 3.
        app.Tap("btnTv", thenWait: 4);
        app.Tap("closeVideoBtn");
        Assert.Equal(3, app.StoredProfile.gameSettings.hearts);

        app.Tap("btnTv", Video);
        app.Tap("btnEarnMore", thenWait: 1);
        app.Tap("closeVideoBtn");
        Assert.Equal("4", app.Text("heartSmallTxt"));
        app.Tap("btnEarnMore", Video);
        // With five hearts already there, this tap must not earn another.
        app.Tap("btnEarnMore");
        app.Tap("nothanks", Slide);

        Assert.IsType<MainFrame>(TestApp.Front);
        Assert.Equal((5, "5"), (app.StoredProfile.gameSettings.hearts, app.Text("heartsAmount")));
    }

    [AvaloniaFact]
    public void WithoutAHeartTheWayLeadsToAPracticeThatEarnsOne()
    {
        using var app = WithHearts(0);
        app.Tap("studySceneBtn", Slide);
        app.Tap("btnEarnMore", Slide);
        app.Tap("btnPractice", thenWait: 1);
        // The practice runs in unlimited mode, which lets a learner without hearts take it.
        Assert.Equal((StudyJob.EarnFreeHeart, true), (StudyJob.name, StudyJob.unlimitedMode));

        app.PlayLesson();
        Assert.Equal(1, app.StoredProfile.gameSettings.hearts);
    }

    [AvaloniaFact]
    public void OnePanelIsOpenAtATimeAndUnlimitedModeSwapsTheHeartsPanel()
    {
        using var app = WithHearts(2);
        // Each tap opens a panel while the last one is still there, and only the newest may
        // remain.
        foreach (var button in (string[])["streak", "crowns", "hearts", "btnPremium"]) app.Tap(button, Slide);
        Assert.IsType<PremiumSliderController>(Assert.Single(Stage.Current.Scene.Children.OfType<SlidingPanel>()));
        Assert.Equal((true, "∞"), (app.StoredProfile.gameSettings.isUnlimitedMode, app.Text("heartsAmount")));

        app.Tap("switchBtn", Slide);
        Assert.IsType<HeartSliderController>(TestApp.Front);
        // Switching back brings up the count of 2 again, so unlimited mode had only covered it.
        Assert.Equal((false, "2"), (app.StoredProfile.gameSettings.isUnlimitedMode, app.Text("heartsAmount")));

        app.Tap("membrane", Slide);
        Assert.IsType<MainFrame>(TestApp.Front);
        Assert.False(app.Shows("pointer"));
    }
}
