/*
 * Holds four tours of the screens around the lessons: hearts, shop, leaderboard and settings. Each
 * starts its own app, taps from screen to screen and calls stop with a name at every view. Local
 * Visit helpers join a tap and a stop, while plain taps mostly close a popup so that the next
 * button can be reached.
 */
using Tenaday.Shell;

namespace Tenaday.Tests;

sealed class HeartsTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = HeartsTests.WithHearts(0, crystals: 360, language);
        void Visit(string button, string name, double seconds = 0.6)
        {
            app.Tap(button, seconds);
            stop(app, "hearts-" + name);
        }

        Visit("studySceneBtn", "none");
        Visit("btnEarnMore", "empty");
        // This step needs far longer than the default 0.6 seconds before the earned heart is
        // shown.
        Visit("btnTv", "earned", seconds: 5.4);
        app.Tap("nothanks", thenWait: 0.6);
        Visit("streak", "streak");
        Visit("crowns", "crowns");
        app.Tap("hearts", thenWait: 0.6);
        Visit("btnRefill", "full");
        Visit("btnPremium", "unlimited");

        // The offer is opened directly, with hearts set beforehand and a callback that does
        // nothing, as only its look matters.
        Player.Settings.hearts = 3;
        new AdWatchOfferController(() => { }).Open();
        app.Wait(0.4);
        stop(app, "hearts-offer");
    }
}

sealed class ShopTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = HeartsTests.WithHearts(2, crystals: 360, language);
        app.Tap("shopSceneBtn", thenWait: 0.4);
        stop(app, "shop");
        app.Tap("btnRefill");
        // The long wait lets the chest finish opening before the stop.
        app.Tap("claimText", thenWait: 5.4);
        stop(app, "shop-chest");
        app.Tap("btnContinue");
        stop(app, "shop-spent");
    }
}

sealed class LeaderboardTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = TestApp.AtHome(language: language);
        // The names mix a long one, accents, Japanese and right to left Arabic, to try the row
        // layout and fonts.
        string[] names = ["Ana", "Player", "Małgorzata Wiśniewska", "さくら", "ليلى", "Oleksandr", "Tom", "Zoë"];
        // With two dollar signs, single braces are plain JSON and double ones insert values.
        // Shifting by k halves the numbers row by row: xp falls from 128450 to 1003 and streak
        // from 365 to 2, while crowns drop by 11 to 13.
        var rows = names.Select((name, k) =>
            $$"""{"rank":{{k + 1}},"name":"{{name}}","xp":{{128450 >> k}},"streak":{{365 >> k}},"crowns":{{90 - k * 11}}}""");
        foreach (var (name, list) in new[] { ("leaderboard", string.Join(',', rows)), ("leaderboard-empty", "") })
        {
            // The answer has to be in place before the tap, since opening the page asks for the
            // list.
            LeaderboardTests.Answer(app, $$"""{"list":[{{list}}]}""");
            app.Tap("leaderboardSceneBtn", thenWait: 0.4);
            stop(app, name);
            app.Tap("homeSceneBtn");
        }

        // A server error stands in for being offline.
        app.Network.Answers = _ => new(System.Net.HttpStatusCode.InternalServerError);
        app.Tap("leaderboardSceneBtn", thenWait: 0.4);
        stop(app, "leaderboard-offline");
    }
}

sealed class SettingsTour : ITour
{
    public void Walk(string language, Action<TestApp, string> stop)
    {
        using var app = TestApp.AtHome(language: language);
        void Visit(string button, string name)
        {
            app.Tap(button, thenWait: 0.6);
            stop(app, name);
        }

        Visit("settingsSceneBtn", "settings");
        Visit("changeNameBtn", "settings-name");
        app.Tap("cancelBtn", thenWait: 0.4);
        Visit(Options.RemindWeekly, "settings-switches");
        Visit("writeDevelopersBtn", "rate-message");
        app.Tap("closeBtn", thenWait: 0.4);

        foreach (var page in (string[])["later", "dislike"])
        {
            // Each answer ends with the popup closed, so it is asked for again in every round.
            PopupRateAppController.AskForRating();
            app.Wait(1.4);
            stop(app, "rate");
            Visit(page + "Btn", "rate-" + page);
            app.Tap("closeBtn", thenWait: 0.4);
        }
    }
}
