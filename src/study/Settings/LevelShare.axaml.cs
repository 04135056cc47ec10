using Avalonia.Automation;

namespace Tenaday.Study;

/// <summary>The percent of each day's new words that comes from one level, between a minus and a plus.</summary>
public partial class LevelShare : Grid
{
    readonly Field percentOf;

    public LevelShare(string wordLevel, Field percentOf, Action changed)
    {
        InitializeComponent();
        this.percentOf = percentOf;
        Name = "share" + wordLevel;
        level.Text = wordLevel;
        foreach (var (button, step) in new[] { (decreaseBtn, -1), (increaseBtn, 1) })
        {
            AutomationProperties.SetName(button, $"{wordLevel} {step:+0;−0}%");
            button.OnTap(() =>
            {
                Percent += step;
                changed();
            });
        }
    }

    public delegate ref int Field(LevelData mix);

    public ref int Percent => ref percentOf(Player.Settings.levelData);

    /// <param name="totalLeft">The percent that no level has been given.</param>
    public void Draw(int totalLeft)
    {
        (percentage.Text, bar.Fill) = ($"{Percent}%", Percent / 100.0);
        (decreaseBtn.IsEnabled, increaseBtn.IsEnabled) = (Percent > 0, totalLeft > 0);
    }
}
