/*
 * Fills the page once, in the constructor, from the profile as it stands at that moment. CreateDay
 * builds the goal column for one day, and the static Progress class works out the speed and both
 * charts. Nothing is redrawn afterwards, so fresh figures need a new instance.
 */
namespace Tenaday.Shell;

/// <summary>The progress screen: the week's goals, the study speed with the totals, and the chart of right answers.</summary>
public partial class ProgressController : Screen
{
    public ProgressController()
    {
        InitializeComponent();
        var (profile, stats) = (Player.profile, Player.profile.userStats);
        // Zip pairs goals and labels by position and stops at the shorter list, so both must run
        // in the same order of days.
        dailyGoalList.Children.AddRange(stats.goalStats.Zip(StatsWindow.Days.Labels, CreateDay));
        (streakTxt.IsVisible, streakTxt.Text) = (profile.streak > 1, Texts.Get("PROGRESS_STREAK", ("amount", profile.streak)));

        // Math.Round sends a half to the even neighbour, so 12.5 is shown as 12.
        studySpeed.Text = Texts.Get("PROGRESS_SPEED_DESC", ("words", (int)Math.Round(Progress.StudySpeed())));
        xpAmount.Text = $"{profile.xp}";
        totalWordsAmount.Text = $"{profile.userWords.list.Count}";
        masteredWordsAmount.Text = $"{profile.userWords.list.Count(word => word.IsMastered)}";

        chart.Show(Progress.Chart(stats.dailyStats.Select(day => day.repeats)),
            Progress.Chart(stats.monthlyStats.Select(month => month.repeats)));
    }

    static StackPanel CreateDay(Goal goal, string dayName)
    {
        var mark = new Glyph { Kind = goal.isGoalDone ? Icons.CheckBold : Icons.Fire, Size = 56 };
        var icon = new Border { Classes = { "goal" }, Child = mark };
        icon.Classes.Set("reached", goal.isGoalDone);
        var label = new Caption { Name = "dayName", Classes = { "small", "muted", "centered" }, MaxLines = 1, Text = dayName };
        return new StackPanel { Spacing = 12, Children = { icon, label } };
    }
}
