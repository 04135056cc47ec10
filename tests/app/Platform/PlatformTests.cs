/*
 * Checks the parts that the screens are built on: marked-up text, sounds, translated texts with
 * their plural forms, motion, keyboard focus, screen reader output and scrolling. Tests of pure
 * rules call the code directly, while those that need a window start an app through TestApp and
 * move its time on with Wait. Texts and Log hold static state, so a test that switches the
 * language does so before each reading, and the one that listens for errors takes its handler off
 * again.
 */
using Avalonia.Input;
using Avalonia.Media;
using Microsoft.Extensions.Time.Testing;

namespace Tenaday.Tests;

public class PlatformTests
{
    [Fact]
    public void RichTextKeepsWhatIsNotItsMarkup()
    {
        var text = RichText.Parse("a <b><i>b</i></b> <u> <color=#4C8577>c</color>");
        // The unknown tag stays as plain text and counts towards the positions: b stands at 2, the
        // three characters of the tag at 4 to 6, and c at 8.
        Assert.Equal("a b <u> c", text.Plain);
        Assert.Equal([new(2, 1, true, true, null), new(8, 1, false, false, Color.Parse("#4C8577"))], text.Spans);
    }

    /// <summary>A sound cut at the end of a page still decodes, only shorter: its missing last page is what tells.</summary>
    [Theory, InlineData("whole", true), InlineData("up to its last page", false), InlineData("into its last page", false)]
    public void ASoundIsWholeOnlyWithItsLastPage(string cut, bool isWhole)
    {
        var ogg = Workspace.Bundled("Audio", "ES_MALE", "28-1.ogg");
        // Each Ogg page begins with this mark, so its last occurrence is where the final page
        // starts. One cut drops that page whole, the other takes only 10 bytes off its end.
        var lastPage = ogg.AsSpan().LastIndexOf("OggS"u8);
        var bytes = cut switch { "whole" => ogg, "up to its last page" => ogg[..lastPage], _ => ogg[..^10] };
        Assert.Equal(isWhole, SoundClip.IsWhole(bytes, cut));
    }

    [AvaloniaFact]
    public void TextsFallBackToEnglishAndFillEachParameterOnce()
    {
        using var app = new TestApp().Launch();
        Texts.SwitchLanguage("xx");
        // Unknown language codes fall back to English. The value itself contains the placeholder,
        // so filling the result a second time would lengthen the text.
        Assert.Equal("Level {level}!", Texts.Get("RESULT_LEVEL", ("level", "{level}!")));
    }

    [AvaloniaFact]
    public void ACountTakesTheFormItsNumberNeedsInTheLearnersLanguage()
    {
        using var app = new TestApp().Launch();
        // The numbers separate rules that look alike: 11 does not follow 1, 21 is singular in
        // Ukrainian but not in Polish, and 102 takes the form of 2 in both of these but not in
        // Czech.
        int[] numbers = [0, 1, 2, 5, 11, 21, 102];
        (string Code, string Key, string[] Texts)[] table =
        [
            ("en", "WORDS", ["0 words", "1 word", "2 words", "5 words", "11 words", "21 words", "102 words"]),
            ("de", "WORDS", ["0 Wörter", "1 Wort", "2 Wörter", "5 Wörter", "11 Wörter", "21 Wörter", "102 Wörter"]),
            ("fr", "WORDS", ["0 mot", "1 mot", "2 mots", "5 mots", "11 mots", "21 mots", "102 mots"]),
            ("cz", "WORDS", ["0 slov", "1 slovo", "2 slova", "5 slov", "11 slov", "21 slov", "102 slov"]),
            ("pl", "WORDS", ["0 słów", "1 słowo", "2 słowa", "5 słów", "11 słów", "21 słów", "102 słowa"]),
            ("uk", "WORDS", ["0 слів", "1 слово", "2 слова", "5 слів", "11 слів", "21 слово", "102 слова"]),
            ("ar", "WORDS", ["0 كلمة", "1 كلمة", "2 كلمتان", "5 كلمات", "11 كلمة", "21 كلمة", "102 كلمة"]),
            ("iw", "WORDS", ["0 מילים", "1 מילה", "2 מילים", "5 מילים", "11 מילים", "21 מילים", "102 מילים"]),
            ("ja", "WORDS", ["0語", "1語", "2語", "5語", "11語", "21語", "102語"]),
            ("en", "DICTIONARIES",
                ["0 to explore", "1 to explore", "2 to explore", "5 to explore", "11 to explore", "21 to explore",
                    "102 to explore"]),
            ("de", "DICTIONARIES",
                ["0 Wörterbücher", "1 Wörterbuch", "2 Wörterbücher", "5 Wörterbücher", "11 Wörterbücher", "21 Wörterbücher",
                    "102 Wörterbücher"]),
            ("cz", "DICTIONARIES",
                ["0 slovníků", "1 slovník", "2 slovníky", "5 slovníků", "11 slovníků", "21 slovníků", "102 slovníků"]),
            ("ar", "DICTIONARIES", ["0 قاموس", "1 قاموس", "2 قاموسان", "5 قواميس", "11 قاموسًا", "21 قاموسًا", "102 قاموس"]),
        ];
        // Assert.All reports each row that fails instead of stopping at the first. The language
        // must be switched inside the row, because the counts are worked out only when they are
        // compared.
        Assert.All(table, row =>
        {
            Texts.SwitchLanguage(row.Code);
            Assert.Equal(row.Texts, numbers.Select(number => Texts.Count(row.Key, number)));
        });

        // Where the rules turn on more than the last digits: millions in French, and Romanian's 1 to 19 after the hundreds.
        (string Code, int Number, string Text)[] turns =
        [
            ("fr", 1_000_000, "1000000 de mots"), ("ro", 0, "0 cuvinte"), ("ro", 1, "1 cuvânt"), ("ro", 19, "19 cuvinte"),
            ("ro", 20, "20 de cuvinte"), ("ro", 101, "101 cuvinte"),
        ];
        // Romanian goes by the last two digits, so 101 takes the form of 1 to 19 while 20 needs
        // the extra word.
        Assert.All(turns, row =>
        {
            Texts.SwitchLanguage(row.Code);
            Assert.Equal(row.Text, Texts.Count("WORDS", row.Number));
        });
    }

    /// <summary>
    /// Asks the plural rules directly, without loading texts. For example, 1001 is One in Russian
    /// but Many in Polish, 111 is Many in Russian because it ends in 11, and in tl the numbers
    /// ending in 4, 6 or 9 are Other while 13 is One. The unknown code xx follows the English rule.
    /// </summary>
    [Fact]
    public void TheRulesTellApartWhatTheTextsMayNot()
    {
        // Numbers whose form is the same text as another's in our files, or that a rule of the last digits alone gets wrong.
        (string Code, long Number, Plural Form)[] table =
        [
            ("ar", 0, Plural.Zero), ("ar", 1, Plural.One), ("ar", 99, Plural.Many), ("ar", 100, Plural.Other),
            ("ar", 103, Plural.Few),
            ("ru", 111, Plural.Many), ("ru", 1001, Plural.One), ("be", 12, Plural.Many), ("pl", 0, Plural.Many),
            ("pl", 122, Plural.Few), ("pl", 1001, Plural.Many), ("cz", 0, Plural.Other), ("sk", 22, Plural.Other),
            ("iw", 20, Plural.Other), ("iw", 0, Plural.Other), ("fr", 0, Plural.One), ("ptbr", 0, Plural.One),
            ("it", 0, Plural.Other), ("it", 2_000_000, Plural.Many), ("ro", 119, Plural.Few), ("ro", 200, Plural.Other),
            ("bn", 0, Plural.One), ("hi", 0, Plural.One), ("fa", 0, Plural.One), ("en", 0, Plural.Other),
            ("tl", 0, Plural.One), ("tl", 4, Plural.Other), ("tl", 16, Plural.Other), ("tl", 29, Plural.Other),
            ("tl", 13, Plural.One),
            ("ja", 1, Plural.Other), ("xx", 1, Plural.One),
        ];
        Assert.All(table, row => Assert.Equal(row.Form, Plurals.Of(row.Number, row.Code)));
    }

    [AvaloniaFact]
    public void ACaptionShrinksBeforeItIsCutShort()
    {
        foreach (var (letters, isCut) in new[] { (8, false), (14, false), (80, true) })
        {
            var caption = new Caption { Text = new string('o', letters), FontSize = 40, MaxLines = 1 };
            // Whether the text is cut depends on the width offered, so the caption has to be
            // measured before it is asked. At 240 wide, 14 letters must still come through whole
            // and 80 cannot.
            caption.Measure(new Size(240, 100));
            Assert.Equal(isCut, caption.IsCutShort);
        }
    }

    [AvaloniaFact]
    public void MotionEndsWithItsScreenAndThenNoFrameIsAskedFor()
    {
        using var app = TestApp.AtHome();
        var (screen, part) = (new Screen(), new Screen());
        screen.Content = part;
        screen.Open();
        var replaced = part.Fade(0.5, Motion.Card);
        // A second fade of the same part takes over from the first, whose task ends as cancelled.
        var fade = part.Fade(0, Motion.Card);
        app.Wait(0.25);
        // Halfway from 1 to 0 the opacity is 0.5, and a next tick due in 0 means that a frame is
        // wanted at once.
        Assert.Equal((true, 0.5, 0), (replaced.IsCanceled, Math.Round(part.Opacity, 2), Device.Current.Frames.NextTickIn));

        screen.Hide();
        app.Wait(1);
        // Hiding the outer screen also stops the motion of the part inside it. The opacity stays
        // where it was, and null means that no further frame is wanted.
        Assert.Equal((true, 0.5, null), (fade.IsCanceled, Math.Round(part.Opacity, 2), Device.Current.Frames.NextTickIn));
    }

    /// <summary>
    /// Runs the clock by hand on fake time: two ticks half a second apart make up the one second
    /// that both motions last.
    /// </summary>
    [Fact]
    public void AStepThatFailsEndsOnlyItsOwnMotion()
    {
        var time = new FakeTimeProvider();
        var clock = new FrameClock(time);
        var errors = new List<Exception>();
        Log.Crashed += errors.Add;
        try
        {
            // The failing motion is registered first, so its exception comes up before the other
            // motion has finished.
            var failing = clock.Animate("failing", 1, _ => throw new InvalidOperationException("a broken step"),
                TestContext.Current.CancellationToken);
            var shares = new List<double>();
            var other = clock.Animate("other", 1, shares.Add, TestContext.Current.CancellationToken);
            for (var frame = 0; frame < 2; frame++)
            {
                time.Advance(TimeSpan.FromSeconds(0.5));
                clock.Tick();
            }
            Assert.Equal((true, true, null), (failing.IsCanceled, other.IsCompletedSuccessfully, clock.NextTickIn));
            Assert.Equal([0.5, 1], shares);
            // A single error after two ticks shows that the failed motion was dropped and not
            // stepped again.
            Assert.Equal("a broken step", Assert.Single(errors).Message);
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting errors from
            // later tests.
            Log.Crashed -= errors.Add;
        }
    }

    [AvaloniaFact]
    public void WhatLiesUnderAPopupTakesNoKey()
    {
        using var app = TestApp.AtHome();
        // The focus starts on the button that switches night mode, so an Enter that reached
        // through the popup would show in that option.
        app.Find<Button>("mode_btn").Focus();
        var confirmed = 0;
        new MessageDialog("question", Icons.Help, "Sure?", "").Ask("Yes", () => confirmed++);
        app.Wait(0.4);
        app.Press(PhysicalKey.Enter);
        Assert.False(Player.IsOptionEnabled(Options.NightMode));

        foreach (var key in (PhysicalKey[])[PhysicalKey.Tab, PhysicalKey.Tab, PhysicalKey.Tab, PhysicalKey.Space, PhysicalKey.Enter])
        {
            app.Press(key);
        }
        // Counted over all the keys pressed: Tab must not leave the popup, and once Yes has been
        // taken the remaining key must not confirm again.
        Assert.Equal(1, confirmed);
    }

    [AvaloniaFact]
    public void APopupTakesTheKeysFromWhoeverGoesByThemAndGivesThemBack()
    {
        using var app = TestApp.AtHome();
        var night = app.Find<Button>("mode_btn");
        // Reaches the button by Tab, since the popup takes the focus only from someone who is
        // using the keys. The limit of 30 keeps a broken tab order from looping forever.
        for (var tabs = 0; app.Focused != night && tabs < 30; tabs++) app.Press(PhysicalKey.Tab);
        var confirmed = 0;
        new MessageDialog("question", Icons.Help, "Sure?", "").Ask("Yes", () => confirmed++);
        app.Wait(0.4);
        Assert.Equal(("saveBtn", true), (app.Focused?.Name, app.ShowsRing));

        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);
        // Escape counts as a refusal, and the focus goes back to the button it came from with its
        // ring still showing.
        Assert.Equal((0, night, true), (confirmed, app.Focused, app.ShowsRing));

        // A tap leaves the focus where it is, and Escape still closes what is in front.
        app.Tap(night);
        // The second tap switches night mode back again.
        app.Tap(night);
        new MessageDialog("question", Icons.Help, "Sure?", "").Ask("Yes", () => confirmed++);
        app.Wait(0.4);
        Assert.Same(night, app.Focused);
        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);
        Assert.Equal((0, false), (confirmed, app.Shows("saveBtn")));
    }

    [AvaloniaTheory]
    [InlineData("page")]
    [InlineData("panel")]
    [InlineData("notice")]
    public void EscapeTakesTheFrontScreensWayBack(string kind)
    {
        using var app = TestApp.AtHome();
        var home = TestApp.Front;
        Action open = kind switch
        {
            "page" => () => new Subpage { Title = "Page" }.Open(),
            "panel" => () => new SlidingPanel { Title = "Panel" }.Open(),
            _ => () => new MessageDialog("notice", Icons.Information, "Notice", "").Tell(),
        };
        open();
        app.Wait(0.6);
        // Without this check the test would also pass if nothing had opened, as home would be in
        // front all along.
        Assert.NotSame(home, TestApp.Front);

        app.Press(PhysicalKey.Escape);
        app.Wait(0.6);
        Assert.Same(home, TestApp.Front);
    }

    [AvaloniaTheory]
    [InlineData("page")]
    [InlineData("popup")]
    [InlineData("panel")]
    public void AScreenReaderHearsNothingOfWhatAScreenCovers(string kind)
    {
        using var app = TestApp.AtHome();
        // Lists the ids of what a screen reader would come across at the moment of the call.
        string?[] Heard() => [.. app.ReadOut().Select(node => node.GetAutomationId())];
        Assert.Contains("mode_btn", Heard());

        Action open = kind switch
        {
            "page" => () => new Subpage { Title = "Page" }.Open(),
            "popup" => () => new MessageDialog("question", Icons.Help, "Sure?", "").Ask("Yes", () => { }),
            _ => () => new SlidingPanel { Title = "Panel", Content = new ActionButton { Name = "inPanel", Text = "In the panel" } }.Open(),
        };
        open();
        app.Wait(0.6);
        Assert.DoesNotContain("mode_btn", Heard());
        Assert.DoesNotContain("hearts", Heard());
        // The covering screen's own button must be heard, so that silence from the page beneath is
        // not just an empty reading.
        Assert.Contains(kind == "page" ? "btnReturn" : kind == "popup" ? "saveBtn" : "inPanel", Heard());

        app.Press(PhysicalKey.Escape);
        app.Wait(0.6);
        Assert.Contains("mode_btn", Heard());
    }

    [AvaloniaFact]
    public void ADragScrollsAndIsNotATap()
    {
        using var app = TestApp.AtHome();
        var taps = 0;
        // The button is far taller than the window, so the drag begins and ends on it and could be
        // mistaken for a tap.
        var button = new ActionButton { Height = 5000 };
        button.OnTap(() => taps++);
        var list = new ScrollView { Content = button };
        new Screen { Content = list }.Open();
        app.Wait(0.1);

        app.Drag(new Point(200, 600), new Point(200, 300));
        // The list is expected to move twice the 300 that was dragged. The click afterwards proves
        // that the button does answer a real tap.
        Assert.Equal((0, 600), (taps, list.Offset.Y));
        app.Click(new Point(200, 600));
        Assert.Equal(1, taps);
    }
}
