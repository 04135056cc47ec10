/*
 * Shows the learner's figures and drops a panel under the icon tapped. All panels pass through
 * Drop, which remembers the latest in dropped and sends the one before away. Refresh redraws all
 * the figures and ends in UpdateHearts, which can also be called alone when just the hearts have
 * changed. Which hearts panel opens depends on the unlimited mode, so changing the mode drops the
 * other one.
 */
using Avalonia.Animation.Easings;

namespace Tenaday.Shell;

/// <summary>The bar over every main screen: XP, streak, crowns and hearts. Each icon drops a panel, one at a time.</summary>
public partial class ProfileHeaderController : UserControl
{
    static readonly Timing makeWay = new(0.2, new SineEaseInOut());

    SlidingPanel? dropped;

    public ProfileHeaderController()
    {
        InitializeComponent();
        flag.ShowLanguage(Words.suffix);
        // The panel is made inside the handler, so it shows the amount at the time of the tap.
        streak.OnTap(() => Drop(Explain("streakSlider", "flame", "HEADER_STREAK", Player.profile.streak), streak));
        crowns.OnTap(() => Drop(Explain("crownSlider", "crown", "HEADER_CROWNS", Player.Settings.crowns), crowns));
        hearts.OnTap(ShowHeartSlider);
    }

    /// <summary>Raised when the hearts, and perhaps the crystals paid for them, may have changed.</summary>
    public event Action? HeartsUpdated;

    /// <summary>Runs each time a main screen is shown.</summary>
    public void Refresh()
    {
        // Comes first because it can add hearts, which UpdateHearts then draws.
        RefillClock.FillFreeHearts();
        flagXP.Text = $"{Player.profile.xp} xp";
        streakIconAmount.Text = $"{Player.profile.streak}";
        crownsIconAmount.Text = $"{Player.Settings.crowns}";
        UpdateHearts();
    }

    public void UpdateHearts()
    {
        heartsAmount.Text = Hearts.isUnlimitedMode() ? Hearts.Unlimited : $"{Hearts.Amount}";
        HeartsUpdated?.Invoke();
    }

    public void ShowNoHeartSlider() => new NoHeartSliderController(ShowHeartSlider).Open();

    internal static async Task StartEarnHeartExercise(SlidingPanel from)
    {
        await from.SlideAway();
        Words.SetFreeHeartExercise();
        FakeLessonCountdownController.StartLesson();
    }

    internal void SetUnlimitedMode(bool isOn)
    {
        // Must be set before ShowHeartSlider, which reads it to choose between the two panels.
        Player.Settings.isUnlimitedMode = isOn;
        Player.SaveProfileDataOnLocal();
        ShowHeartSlider();
    }

    static SlidingPanel Explain(string name, string art, string key, int amount) => new()
    {
        Name = name,
        Art = Look.Art(art),
        Title = Texts.Get(key),
        Description = Texts.Get(key + "_DESC"),
        Content = new Caption { Name = "amount", Classes = { "hero", "centered", "ltr" }, Text = $"{amount}" },
    };

    void ShowHeartSlider()
    {
        // The panels read the hearts as they are constructed, so hearts that have come due are
        // credited before that.
        Refresh();
        Drop(Hearts.isUnlimitedMode() ? new PremiumSliderController(this) : new HeartSliderController(this), hearts);
    }

    void Drop(SlidingPanel panel, Control icon)
    {
        // Not awaited, so the old panel leaves while the new one comes in. It has to start before
        // dropped is overwritten.
        if (dropped is { IsShown: true }) Routine.Run(dropped.SlideAway(makeWay));
        dropped = panel;
        panel.Classes.Add("dropping");
        panel.Open();

        Grid.SetColumn(pointer, Grid.GetColumn(icon));
        pointer.IsVisible = true;
        // A panel that ends hides the pointer only if it is still the latest. When B replaces A, A
        // ends with dropped at B and the pointer stays; when B ends, it goes.
        panel.Lifetime.Register(() => pointer.IsVisible &= dropped != panel);
    }
}
