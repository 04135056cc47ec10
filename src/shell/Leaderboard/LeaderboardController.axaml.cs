using Avalonia.Controls.Templates;

namespace Tenaday.Shell;

/// <summary>The server's ranking of the course's learners, fetched anew on each visit.</summary>
public partial class LeaderboardController : Screen
{
    public LeaderboardController()
    {
        InitializeComponent();
        leaderList.ItemTemplate =
            new FuncDataTemplate<Leader?>((leader, _) => leader is null ? null : new LeaderController(leader));
    }

    protected override void OnShown() => Run(DownloadLeaderListIE());

    async Task DownloadLeaderListIE()
    {
        if (await ServerRequests.Query([("op", "leaderlist")], Lifetime) is not { } answer)
        {
            OfflineNoticeController.Show(() => Run(DownloadLeaderListIE()));
            return;
        }
        var leaders = Leaderboard.Read(answer);
        leaderList.ItemsSource = leaders;
        noLeaders.IsVisible = leaders.Count == 0;
    }
}
