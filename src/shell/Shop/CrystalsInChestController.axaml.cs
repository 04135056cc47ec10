/*
 * Announces the amount it is given and reads the balance from the settings, so the caller must add
 * the crystals before creating this screen.
 */
namespace Tenaday.Shell;

/// <summary>Shows what the free chest held.</summary>
public partial class CrystalsInChestController : Showcase
{
    public CrystalsInChestController(int randomCrystalAmount)
    {
        InitializeComponent();
        Title = Texts.Get("SHOP_CHEST_WON", ("crystal_amount", randomCrystalAmount));
        crystalSmallTxt.Text = $"{Player.Settings.crystals}";
        btnContinue.OnTap(Close);
    }

    protected override void OnShown() => Utility.EnableSlowNavigation(this);
}
