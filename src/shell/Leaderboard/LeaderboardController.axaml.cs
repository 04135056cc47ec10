using Avalonia.Input;
using Avalonia.VisualTree;

namespace Tenaday.Shell;

/// <summary>The server's ranking of the course's learners, fetched anew on each visit.</summary>
public partial class LeaderboardController : Screen
{
    public LeaderboardController() => InitializeComponent();

    protected override void OnShown() => Run(DownloadLeaderListIE());

    async Task DownloadLeaderListIE()
    {
        if (await ServerRequests.Query([("op", "leaderlist")], Lifetime) is not { } answer)
        {
            OfflineNoticeController.Show(() => Run(DownloadLeaderListIE()),
                () => this.FindAncestorOfType<MainFrame>()?.GoTo(Destination.Home));
            return;
        }
        var leaders = Leaderboard.Read(answer);
        leaderList.Show(leaders, (leader, _) => new LeaderController(leader));
        noLeaders.IsVisible = leaders.Count == 0;
        if (leaderList.Children.FirstOrDefault() is InputElement first) this.FindAncestorOfType<MainFrame>()?.OfferKeys(first);
    }
}
