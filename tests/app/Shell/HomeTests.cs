/*
 * Checks the home screen and the ways out of it by running the app headless through TestApp. A
 * test launches the app at home, where needed with a prepared profile or language, acts on
 * controls by their names, and compares what is shown, focused or stored. Home is left and entered
 * again wherever it has to take up a change of the clock. The key test ends on the leaderboard and
 * borrows LeaderboardTests.Answer to supply its rows.
 */
using Avalonia.Automation.Peers;
using Avalonia.Input;
using Avalonia.Styling;
using Tenaday.Shell;
using Tenaday.Study;

namespace Tenaday.Tests;

public class HomeTests
{
    [AvaloniaFact]
    public void AnEnglishDayIsAnOrdinal()
    {
        using var app = TestApp.AtHome();
        // 11 to 13 take "th" although 1, 2 and 3 take endings of their own, while 21 to 23 and 31
        // follow the last digit again.
        foreach (var day in (string[])["1st", "2nd", "3rd", "4th", "11th", "12th", "13th", "21st", "22nd", "23rd", "31st"])
        {
            // The leading digits give the day, so "21st" jumps to 21 May and the whole string then
            // serves as the expected ending.
            app.Clock.JumpTo(new DateTime(2025, 5, int.Parse([.. day.TakeWhile(char.IsDigit)])));
            // The clock jumps while home is already open, so the round trip through the shop gives
            // the date line an occasion to be written anew.
            app.Tap("shopSceneBtn");
            app.Tap("homeSceneBtn");
            Assert.EndsWith($", May {day}", app.Text("userDate"));
        }
    }

    [AvaloniaTheory]
    [InlineData("en", "Sun, January 3rd", "Wed, May 21st")]
    [InlineData("de", "So., 3. Januar", "Mi., 21. Mai")]
    [InlineData("ru", "Вс, 3 января", "Ср, 21 мая")]
    [InlineData("pl", "niedz., 3 stycznia", "śr., 21 maja")]
    [InlineData("cz", "Ne 3. ledna", "St 21. května")]
    [InlineData("fr", "dim. 3 janvier", "mer. 21 mai")]
    [InlineData("ar", "الأحد، 3 يناير", "الأربعاء، 21 مايو")]
    [InlineData("ja", "1月3日(日)", "5月21日(水)")]
    [InlineData("zhcn", "1月3日周日", "5月21日周三")]
    [InlineData("ko", "1월 3일 (일)", "5월 21일 (수)")]
    public void TheDateLineIsWrittenAsItsLanguageWritesADate(string language, string sunday, string wednesday)
    {
        using var app = TestApp.AtHome(language: language);
        // One date has a single-digit day and the other two digits, which would reveal a padded
        // zero. The second lies before the first, so the clock also goes backwards.
        foreach (var (day, line) in ((DateTime Day, string Line)[])[(new(2027, 1, 3), sunday), (new(2025, 5, 21), wednesday)])
        {
            app.Clock.JumpTo(day);
            app.Tap("shopSceneBtn");
            app.Tap("homeSceneBtn");
            Assert.Equal(line, app.Text("userDate"));
        }
    }

    [AvaloniaTheory]
    [InlineData(0, null)]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    public void TheBadgeCountsTheMistakes(int mistakes, string? badge)
    {
        using var app = TestApp.AtHome(profile =>
            profile.gameSettings.mistakes.list = [.. Enumerable.Range(0, mistakes).Select(id => new Mistake { wordId = id })]);
        // A hidden button reads as null, so no mistakes means no button at all rather than a "0".
        // From 100 on, the badge stays at "99+".
        Assert.Equal(badge, app.Shows("fixmistakes_btn") ? app.Text("fixmistakes_btn") : null);
    }

    [AvaloniaFact]
    public void AButtonIsReadByItsNameWithWhatElseItShowsAsItsDescription()
    {
        using var app = TestApp.AtHome(profile =>
            profile.gameSettings.mistakes.list = [new Mistake { wordId = 1 }, new Mistake { wordId = 2 }]);
        // Returns the name, the help text and then the name of each child peer. Since two strings
        // are expected, a button that also exposed its inner captions, and so had them read twice,
        // would fail.
        string[] Read(string name)
        {
            var peer = ControlAutomationPeer.CreatePeerForElement(app.Find<Control>(name));
            return [peer.GetName(), peer.GetHelpText() ?? "", .. peer.GetChildren().Select(part => part.GetName())];
        }
        Assert.Equal(["Your mistakes", "2"], Read("fixmistakes_btn"));
        Assert.Equal(["Start studying", "Your next exercise is ready. It only takes a few minutes."], Read("studySceneBtn"));
    }

    [AvaloniaFact]
    public void TheLookToggleActsAtOnceWithoutAClickAndIsKept()
    {
        using var app = TestApp.AtHome();
        // Forgets the sounds of the launch, so that the later check for silence covers the toggle
        // alone.
        app.Audio.Played.Clear();
        app.Tap("mode_btn");
        // The icon shows the look that the next tap brings, not the present one: a sun at night
        // and a moon by day. The option is stored as a long, hence 1L and 0L.
        void AssertNight(bool isNight)
        {
            Assert.Equal(isNight ? ThemeVariant.Dark : ThemeVariant.Light, app.Window.ActualThemeVariant);
            Assert.Equal(isNight ? Icons.WhiteBalanceSunny : Icons.MoonWaningCrescent, app.Find<ActionButton>("mode_btn").Icon);
            Assert.Equal(isNight ? 1L : 0L, app.Stored(Options.NightMode));
        }
        AssertNight(true);
        Assert.Empty(app.Audio.Played);

        // After the restart the look can come only from storage, and the next tap must start from
        // that stored value.
        app.Restart();
        AssertNight(true);
        app.Tap("mode_btn");
        AssertNight(false);
    }

    [AvaloniaFact]
    public void EveryMainScreenIsReachedFromTheMenuAndLeadsToEveryTab()
    {
        using var app = TestApp.AtHome();
        // Relies on a naming rule: "Shop" is opened by "shopSceneBtn" and shown by a Screen whose
        // type is called "ShopController". A screen renamed on one side only breaks this helper.
        void Go(string screen)
        {
            app.Tap(screen.ToLowerInvariant() + "SceneBtn");
            Assert.Contains(app.All<Screen>(), shown => shown.GetType().Name == screen + "Controller");
        }

        foreach (var screen in (string[])["Exercises", "Dictionaries", "Leaderboard", "Progress", "Settings", "Shop"])
        {
            // Starts from home for each pair, and the tab may be that of the screen already open,
            // as with Shop and Shop.
            foreach (var tab in (string[])["Exercises", "Dictionaries", "Progress", "Shop"])
            {
                Go(screen);
                Go(tab);
                Go("Home");
            }
            Go(screen);
            Go("Home");
        }

        Go("Shop");
        app.Tap("premiumLogin");
        Assert.True(app.Shows<PremiumboardController>());
        Go("Home");
    }

    [AvaloniaFact]
    public void TheKeysGoFromATileOrTabToTheMainActionOfTheScreenItOpens()
    {
        using var app = TestApp.AtHome();
        // Presses Tab until the named control has the focus and returns the names passed, the
        // target included. The list is empty if the focus is already there. The range check ends
        // the loop with a failure if the name never comes up.
        List<string?> TabTo(string name)
        {
            var passed = new List<string?>();
            for (var tabs = 0; app.Focused?.Name != name; tabs++)
            {
                Assert.InRange(tabs, 0, 40);
                app.Press(PhysicalKey.Tab);
                passed.Add(app.Focused?.Name);
            }
            return passed;
        }

        TabTo("exercisesSceneBtn");
        app.Press(PhysicalKey.Enter);
        // Enter must both open the screen and move the focus to its primary button, with the focus
        // ring still showing because the keys are in use.
        Assert.Equal((true, true), (app.Focused is ActionButton { Text: "Start" } start && start.Classes.Contains("primary"), app.ShowsRing));

        // From the screen, Tab goes on to the tabs under it before the header above it.
        Assert.DoesNotContain("streak", TabTo("homeSceneBtn"));
        app.Press(PhysicalKey.Enter);
        Assert.Equal(("studySceneBtn", true), (app.Focused?.Name, app.ShowsRing));

        // A screen without buttons starts on its first card, and one whose rows come from the server on its first row.
        TabTo("progressSceneBtn");
        app.Press(PhysicalKey.Enter);
        Assert.Equal((true, true), (app.Focused is Border { Classes: var classes } && classes.Contains("card"), app.ShowsRing));
        TabTo("homeSceneBtn");
        app.Press(PhysicalKey.Enter);
        // The answer has to be in place before the leaderboard opens, since the rows that take the
        // focus are made from it.
        LeaderboardTests.Answer(app, """{"list":[{"rank":1},{"rank":2}]}""");
        TabTo("leaderboardSceneBtn");
        app.Press(PhysicalKey.Enter);
        // Gives the rows time to arrive, as the focus can move to the first one only once it
        // exists.
        app.Wait(0.4);
        Assert.Equal((true, true), (app.Focused is LeaderController, app.ShowsRing));
    }
}
