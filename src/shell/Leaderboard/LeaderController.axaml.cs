/*
 * Fills one row from a Leader as it is constructed, with a medal's colours for ranks 1 to 3.
 */
using Avalonia.Media;

namespace Tenaday.Shell;

/// <summary>One learner's row. The first three places are in the colours of their medals.</summary>
public partial class LeaderController : Border
{
    static readonly IBrush[] medals = [Brush.Parse("#FFD35C"), Brush.Parse("#D3DAE8"), Brush.Parse("#F0B384")];
    static readonly IBrush onMedal = Brush.Parse("#4A3512");

    public LeaderController(Leader leader)
    {
        InitializeComponent();
        (rank.Text, leaderName.Text) = ($"{leader.rank}.", leader.name);
        (streakTxt.Text, crownsTxt.Text, xpTxt.Text) = ($"{leader.streak}", $"{leader.crowns}", $"{leader.xp}");
        // An index outside the array gives null, so rank 4, or a rank of 0, keeps the plain look.
        if (medals.ElementAtOrDefault(leader.rank - 1) is { } metal) (medal.Background, rank.Foreground) = (metal, onMedal);
    }

    /// <summary>
    /// Lets styles written for Border apply to this subclass.
    /// </summary>
    protected override Type StyleKeyOverride => typeof(Border);
}
