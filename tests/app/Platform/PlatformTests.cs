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
        Assert.Equal("a b <u> c", text.Plain);
        Assert.Equal([new(2, 1, true, true, null), new(8, 1, false, false, Color.Parse("#4C8577"))], text.Spans);
    }

    /// <summary>A sound cut at the end of a page still decodes, only shorter: its missing last page is what tells.</summary>
    [Theory, InlineData("whole", true), InlineData("up to its last page", false), InlineData("into its last page", false)]
    public void ASoundIsWholeOnlyWithItsLastPage(string cut, bool isWhole)
    {
        var ogg = Workspace.Bundled("Audio", "ES_MALE", "28-1.ogg");
        var lastPage = ogg.AsSpan().LastIndexOf("OggS"u8);
        var bytes = cut switch { "whole" => ogg, "up to its last page" => ogg[..lastPage], _ => ogg[..^10] };
        Assert.Equal(isWhole, SoundClip.IsWhole(bytes, cut));
    }

    [AvaloniaFact]
    public void TextsFallBackToEnglishAndFillEachParameterOnce()
    {
        using var app = new TestApp().Launch();
        Texts.SwitchLanguage("xx");
        Assert.Equal("Level {level}!", Texts.Get("RESULT_LEVEL", ("level", "{level}!")));
    }

    [AvaloniaFact]
    public void ACaptionShrinksBeforeItIsCutShort()
    {
        foreach (var (letters, isCut) in new[] { (8, false), (14, false), (80, true) })
        {
            var caption = new Caption { Text = new string('o', letters), FontSize = 40, MaxLines = 1 };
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
        var fade = part.Fade(0, Motion.Card);
        app.Wait(0.25);
        Assert.Equal((true, 0.5, 0), (replaced.IsCanceled, Math.Round(part.Opacity, 2), Device.Current.Frames.NextTickIn));

        screen.Hide();
        app.Wait(1);
        Assert.Equal((true, 0.5, null), (fade.IsCanceled, Math.Round(part.Opacity, 2), Device.Current.Frames.NextTickIn));
    }

    [Fact]
    public void AStepThatFailsEndsOnlyItsOwnMotion()
    {
        var time = new FakeTimeProvider();
        var clock = new FrameClock(time);
        var errors = new List<Exception>();
        Log.Crashed += errors.Add;
        try
        {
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
            Assert.Equal("a broken step", Assert.Single(errors).Message);
        }
        finally
        {
            Log.Crashed -= errors.Add;
        }
    }

    [AvaloniaFact]
    public void WhatLiesUnderAPopupTakesNoKey()
    {
        using var app = TestApp.AtHome();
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
        Assert.Equal(1, confirmed);
    }

    [AvaloniaFact]
    public void APopupTakesTheKeysFromWhoeverGoesByThemAndGivesThemBack()
    {
        using var app = TestApp.AtHome();
        var night = app.Find<Button>("mode_btn");
        for (var tabs = 0; app.Focused != night && tabs < 30; tabs++) app.Press(PhysicalKey.Tab);
        var confirmed = 0;
        new MessageDialog("question", Icons.Help, "Sure?", "").Ask("Yes", () => confirmed++);
        app.Wait(0.4);
        Assert.Equal(("saveBtn", true), (app.Focused?.Name, app.ShowsRing));

        app.Press(PhysicalKey.Escape);
        app.Wait(0.4);
        Assert.Equal((0, night, true), (confirmed, app.Focused, app.ShowsRing));

        // A tap leaves the focus where it is, and Escape still closes what is in front.
        app.Tap(night);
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
        Assert.NotSame(home, TestApp.Front);

        app.Press(PhysicalKey.Escape);
        app.Wait(0.6);
        Assert.Same(home, TestApp.Front);
    }

    [AvaloniaFact]
    public void ADragScrollsAndIsNotATap()
    {
        using var app = TestApp.AtHome();
        var taps = 0;
        var button = new ActionButton { Height = 5000 };
        button.OnTap(() => taps++);
        var list = new ScrollView { Content = button };
        new Screen { Content = list }.Open();
        app.Wait(0.1);

        app.Drag(new Point(200, 600), new Point(200, 300));
        Assert.Equal((0, 600), (taps, list.Offset.Y));
        app.Click(new Point(200, 600));
        Assert.Equal(1, taps);
    }
}
