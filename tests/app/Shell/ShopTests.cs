/*
 * Checks what the shop gives and takes: hearts for a video or crystals, and the chest that opens
 * again only after a wait. Balances are compared on the screen and in the stored profile, starting
 * from 500 crystals. A video pays only when watched to its end, which is why its taps wait 5.1
 * where a reward is expected and 2 where it is not.
 */
using Avalonia.Input;

namespace Tenaday.Tests;

public class ShopTests
{
    [AvaloniaFact]
    public void HeartsAreEarnedAndBought()
    {
        using var app = HeartsTests.WithHearts(1);
        app.Tap("shopSceneBtn");
        app.Tap("watchAdTxt", thenWait: 5.1);
        app.Tap("nothanks");
        Assert.Equal("2", app.Text("heartsAmount"));

        app.Tap("btnRefill");
        // The refill goes from 2 hearts to the full 5 and costs 500 - 150 = 350 crystals.
        Assert.Equal(("5", "150"), (app.Text("heartsAmount"), app.Text("crystalAmount")));
        Assert.Equal((5, 150), (app.StoredProfile.gameSettings.hearts, app.StoredProfile.gameSettings.crystals));
        // Full hearts leave nothing to sell or earn, so both offers must be gone.
        Assert.False(app.Shows("btnRefill") || app.Shows("watchAdTxt"));
    }

    [AvaloniaFact]
    public void EnterOnComingToTheShopByTheKeysSpendsNothing()
    {
        using var app = HeartsTests.WithHearts(1);
        for (var tabs = 0; app.Focused?.Name != "shopSceneBtn"; tabs++)
        {
            Assert.InRange(tabs, 0, 40);
            app.Press(PhysicalKey.Tab);
        }
        app.Press(PhysicalKey.Enter);
        app.Wait(0.5);
        // Lands on whatever the shop gave the focus to. If that were an offer, a second press of
        // Enter would spend crystals unasked.
        app.Press(PhysicalKey.Enter);
        app.Wait(0.5);
        Assert.Equal((1, 500), (app.StoredProfile.gameSettings.hearts, app.StoredProfile.gameSettings.crystals));
    }

    [AvaloniaFact]
    public void TheChestPaysForAWholeVideoAndThenWaitsForTheHour()
    {
        using var app = TestApp.AtHome();
        app.Tap("shopSceneBtn");
        app.Tap("claimText", thenWait: 5.1);
        var crystals = app.StoredProfile.gameSettings.crystals;
        Assert.InRange(crystals - 500, 15, 29);
        Assert.True(app.Shows($"Crystals found: {crystals - 500}"));
        app.Tap("btnContinue");
        // Some seconds of the hour have already gone, and only whole minutes are shown, hence 59
        // and not 60.
        Assert.Equal(($"{crystals}", "Next chest in 59 min"), (app.Text("crystalAmount"), app.Text("descTimer")));

        app.Restart();
        app.Tap("shopSceneBtn");
        // Minutes are counted from the start: at 30.5 some 29.5 remain and show as 29. A clock set
        // back by 30.5 lengthens the wait to 90, since the end is a fixed moment that also
        // survived the restart.
        foreach (var (minutes, left) in new[] { (30.5, 29), (-30.5, 90), (57.5, 2) })
        {
            app.Clock.JumpTo(TestApp.Start.AddMinutes(minutes));
            app.Wait(1);
            Assert.Equal($"Next chest in {left} min", app.Text("descTimer"));
        }

        app.Wait(32);
        // Closes the second video after 2, before its end: no crystals are paid, and the chest
        // still cannot be claimed again straight away.
        app.Tap("claimText", thenWait: 2);
        app.Tap("closeVideoBtn");
        Assert.Equal((crystals, false), (app.StoredProfile.gameSettings.crystals, app.Shows("claimText")));
    }
}
