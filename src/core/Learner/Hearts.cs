namespace Tenaday.Core;

/// <summary>The economy of hearts and crystals.</summary>
public static class Hearts
{
    public const int maxAmount = 5;
    public const int refillPrice = 350;
    public const int perLessonCrystals = 5;

    /// <summary>Minutes between two free chests.</summary>
    public const int freeChestRequestPeriod = 60;

    /// <summary>Seconds after which one heart comes back.</summary>
    public const double heartRefillPeriod = 14400;

    /// <summary>What a heart counter reads while hearts are suspended.</summary>
    public const string Unlimited = "∞";

    public static int Amount => Player.Settings.hearts;

    public static bool AreFull => Amount >= maxAmount;

    public static bool CanBuyRefill => !AreFull && Player.Settings.crystals >= refillPrice;

    public static bool isUnlimitedMode() => Player.Settings.isUnlimitedMode;

    public static bool isWatchAdOfferTime() => Device.Current.Random.Next(100) > 70;

    /// <summary>Takes a heart if there is one. The caller saves.</summary>
    public static void Lose() => Player.Settings.hearts = Math.Max(0, Amount - 1);

    /// <summary>Gives a heart, up to the maximum, and saves.</summary>
    public static void Gain()
    {
        Player.Settings.hearts = Math.Min(maxAmount, Amount + 1);
        Player.SaveProfileDataOnLocal();
    }

    /// <summary>Fills the hearts for crystals and saves, if <see cref="CanBuyRefill"/>.</summary>
    public static void BuyRefill()
    {
        if (!CanBuyRefill) return;
        Player.Settings.crystals -= refillPrice;
        Player.Settings.hearts = maxAmount;
        Player.SaveProfileDataOnLocal();
    }
}
