namespace Tenaday.Shell;

/// <summary>The rules of the chest that gives crystals for a video about once an hour.</summary>
static class FreeChest
{
    const int FewestCrystals = 15, MostCrystals = 29, ShortestWait = 2;

    /// <summary>Whole minutes until the hour since the last claim is over; null when the chest can be claimed.</summary>
    public static int? MinutesToWait => Player.GetFreeChestRequestTime() is { } claimed
        && (int)(claimed.AddMinutes(Hearts.freeChestRequestPeriod) - Words.Now()).TotalMinutes is >= ShortestWait and var left
        ? left
        : null;

    /// <summary>Gives a random amount of crystals, saves, and tells the amount.</summary>
    public static int GiveCrystals()
    {
        var amount = Device.Current.Random.Next(FewestCrystals, MostCrystals + 1);
        Player.Settings.crystals += amount;
        Player.SaveProfileDataOnLocal();
        return amount;
    }
}
