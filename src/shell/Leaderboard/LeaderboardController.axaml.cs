/*
 * Downloads the ranking when the screen is shown, has Leaderboard.Read turn the answer into at
 * most its row limit, and makes a LeaderController for each. Without an answer, a notice offers
 * the same download again or the way home.
 */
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
        var answer = await ServerRequests.Query([("op", "leaderlist")], Lifetime);
        if (answer.Body is not { } list)
        {
            OfflineNoticeController.Show(answer.Failure, () => Run(DownloadLeaderListIE()),
                () => this.FindAncestorOfType<MainFrame>()?.GoTo(Destination.Home));
            return;
        }
        var leaders = Leaderboard.Read(list);
        leaderList.Show(leaders, (leader, _) => new LeaderController(leader));
        // An answer that cannot be read also gives an empty list, so it ends here too.
        noLeaders.IsVisible = leaders.Count == 0;
        // The rows arrive after MainFrame has looked for a place for the keys, so the first row is
        // offered now.
        if (leaderList.Children.FirstOrDefault() is InputElement first) this.FindAncestorOfType<MainFrame>()?.OfferKeys(first);
    }
}
