namespace Tenaday.Core;

// The moments kept outside the profile. Null is "unset".
public static partial class Player
{
    const string TomorrowKey = "application_tomorrow", FirstLaunchKey = "game_first_launch_date",
        IntervalAccessKey = "interval_exercise_access_time", RateKey = "rate_it_remind_time",
        HeartRefillKey = "next_free_heart_time", ChestKey = "free_chest_request_time", TimePatchKey = "apply_patch_time2";

    /// <summary>1 once the stored times need no migration.</summary>
    public static int TimePatch => Store.GetInt(TimePatchKey);

    /// <summary>When the next app day begins; long ago when none is stored.</summary>
    public static DateTime GetApplicationTomorrow() => GetTime(TomorrowKey) ?? Words.Now().AddYears(-10);

    public static void UpdateApplicationTomorrow() => Store.SetString(TomorrowKey, Dates.DayMark(Words.Now().AddDays(1)));

    public static DateTime? GetGameFirstLaunchDate() => GetTime(FirstLaunchKey);

    /// <summary>Whether onboarding is behind the learner. An unreadable date counts too, since onboarding deletes everything.</summary>
    public static bool HasLaunchedBefore => Store.GetString(FirstLaunchKey) != "";

    /// <summary>Also marks the store as one that needs no migration.</summary>
    public static void SetGameFirstLaunchDate() => SaveTogether(() =>
    {
        SetTime(FirstLaunchKey, Words.Now());
        Store.SetInt(TimePatchKey, 1);
    });

    public static DateTime? GetIntervalExerciseAccessTime() => GetTime(IntervalAccessKey);

    public static void SaveIntervalExerciseAccessTime(DateTime? time) => SetTime(IntervalAccessKey, time);

    public static DateTime? GetRatePopupTime() => GetTime(RateKey);

    public static void UpdateRatePopupTime(DateTime newTime) => SetTime(RateKey, newTime);

    public static DateTime? GetHeartRefillStartTime() => GetTime(HeartRefillKey);

    public static void SetHeartRefillStartTime(DateTime? newTime) => SetTime(HeartRefillKey, newTime);

    public static DateTime? GetFreeChestRequestTime() => GetTime(ChestKey);

    public static void SetFreeChestRequestTime() => SetTime(ChestKey, Words.Now());

    /// <summary>The one-time migration of a store from before the present way of keeping times.</summary>
    public static void ApplyTimePatch()
    {
        if (TimePatch != 0 || !HasLaunchedBefore) return;
        SaveTogether(() =>
        {
            foreach (var key in (string[])[RateKey, ChestKey, IntervalAccessKey, "double_xp_expire_time", HeartRefillKey])
            {
                SetTime(key, null);
            }
            SetTime(TomorrowKey, Words.Now().AddDays(1));
            SetTime(FirstLaunchKey, Words.Now().AddDays(-10));
            Settings.newWords.SetLastUse();
            foreach (var (window, rows) in StatsWindow.AllOf(profile)) window.Relabel(rows);
            SaveProfileDataOnLocal();
            Store.SetInt(TimePatchKey, 1);
        });
    }

    static DateTime? GetTime(string key) => Dates.Parse(Store.GetString(key));

    static void SetTime(string key, DateTime? time) => Store.SetString(key, Dates.Instant(time));
}
