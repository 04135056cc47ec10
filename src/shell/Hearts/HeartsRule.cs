namespace Tenaday.Shell;

/// <summary>What stands between a start button and its lesson.</summary>
public static class HeartsRule
{
    /// <summary>Without a heart there is no lesson; with some missing, a video for one more is sometimes offered first.</summary>
    public static void Apply(ProfileHeaderController header, Action startLesson)
    {
        if (Hearts.isUnlimitedMode() || Hearts.AreFull) startLesson();
        else if (Hearts.Amount <= 0) header.ShowNoHeartSlider();
        else if (Hearts.isWatchAdOfferTime()) new AdWatchOfferController(startLesson).Open();
        else startLesson();
    }
}
