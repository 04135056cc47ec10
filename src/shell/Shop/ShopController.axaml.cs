namespace Tenaday.Shell;

/// <summary>The shop: hearts for crystals or for a video, the free chest, and the way to the timed test.</summary>
public partial class ShopController : Screen
{
    readonly ProfileHeaderController header;

    public ShopController(ProfileHeaderController header, Action showPremiumDashboard)
    {
        InitializeComponent();
        this.header = header;
        price.Text = $"{Hearts.refillPrice}";
        premiumLogin.OnTap(showPremiumDashboard);
        btnRefill.OnTap(Refill);
        watchAdTxt.OnTap(() => HeartAdvContoller.PlayHeartAd(header.UpdateHearts));
        claimText.OnTap(ClaimChest);
    }

    protected override void OnShown()
    {
        // Hearts can also be bought in the header's panel, over this screen.
        header.HeartsUpdated += UpdateButtons;
        UpdateButtons();
        Run(WaitForChest());
    }

    protected override void OnHidden() => header.HeartsUpdated -= UpdateButtons;

    void UpdateButtons()
    {
        crystalAmount.Text = $"{Player.Settings.crystals}";
        btnRefill.IsEnabled = Hearts.CanBuyRefill;
        btnRefill.IsVisible = watchAdTxt.IsVisible = !Hearts.AreFull;
        refillFullHearts.IsVisible = videoFullHearts.IsVisible = Hearts.AreFull;
    }

    void Refill()
    {
        Hearts.BuyRefill();
        header.UpdateHearts();
    }

    async Task WaitForChest()
    {
        (claimText.IsVisible, descTimer.IsVisible) = (false, true);
        while (FreeChest.MinutesToWait is { } minutes)
        {
            descTimer.Text = Texts.Get("SHOP_CHEST_TIMER", ("time", minutes));
            await Wait(1);
        }
        (claimText.IsVisible, descTimer.IsVisible) = (true, false);
    }

    void ClaimChest()
    {
        // The hour is used up even if the video is cut short.
        Player.SetFreeChestRequestTime();
        Run(WaitForChest());
        RewardedVideo.Play(watched =>
        {
            if (!watched) return;
            new CrystalsInChestController(FreeChest.GiveCrystals()).Open();
            UpdateButtons();
        });
    }
}
