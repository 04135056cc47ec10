using System.Text.Json;

namespace Tenaday.Core;

/// <summary>The learner's live profile, and the app's only door to the preference store.</summary>
public static partial class Player
{
    const string ProfileKey = "profile", PlanKey = "daily_exercises";

    public static Profile profile = null!;

    public static GameSettings Settings => profile.gameSettings;

    public static bool HasStoredProfile => Store.Has(ProfileKey);

    static Preferences Store => Device.Current.Preferences;

    public static string ProfileJson() => JsonSerializer.Serialize(profile, Json.Default.Profile);

    public static void SaveProfileDataOnLocal() => Store.SetString(ProfileKey, ProfileJson());

    /// <summary>The stored profile, or a new one when there is none.</summary>
    public static Profile GetProfileDataFromLocal()
    {
        var stored = ReadProfile(Store) ?? new Profile();
        if (StatsWindow.AllOf(stored).Any(each => each.Rows.Count != each.Window.Length)) StatsWindow.RedateAll(stored);
        return stored;
    }

    public static void SaveDailyExercises(Exercises exercises) =>
        Store.SetString(PlanKey, JsonSerializer.Serialize(exercises, Json.Default.Exercises));

    /// <summary>The stored plan; null when there is none or it is unreadable.</summary>
    public static Exercises? GetDailyExercises() =>
        Json.Read(Store.GetString(PlanKey), Json.Default.Exercises) is { } plan
        && IsWhole(plan.exerciseList) && plan.exerciseList.All(exercise => IsWhole(exercise.wordList)) ? plan : null;

    /// <summary>Stores everything that <paramref name="saves"/> saves, or nothing of it.</summary>
    public static void SaveTogether(Action saves) => Store.Transaction(saves);

    /// <summary>Deletes every preference, and forgets the plan and the options that were read from them.</summary>
    public static void CleanPrefData()
    {
        Store.DeleteAll();
        Words.Start();
        ApplyOptions();
    }

    /// <summary>
    /// Whether a store's profile, if it has one, can be read. Asked before the app runs on that store: a profile that is
    /// there but unreadable, even empty or not a text, must not pass for a new learner.
    /// </summary>
    public static bool HoldsSoundProfile(Preferences store) => !store.Has(ProfileKey) || ReadProfile(store) is not null;

    /// <summary>
    /// Whether a store belongs to a learner who is past onboarding. Only such a store is worth a copy, and a store without
    /// one, where there is such a copy, has lost its learner.
    /// </summary>
    public static bool HoldsLearner(Preferences store) => store.Has(ProfileKey) && store.GetString(FirstLaunchKey) != "";

    static Profile? ReadProfile(Preferences store) =>
        Json.Read(store.GetString(ProfileKey), Json.Default.Profile) is { } read
        && IsWhole(read.userWords.list) && IsWhole(read.userDictionaries.list) && IsWhole(read.gameSettings.mistakes.list)
        && StatsWindow.AllOf(read).All(each => IsWhole(each.Rows)) ? read : null;

    // The JSON reader refuses a null field, but lets a null into a list.
    static bool IsWhole(IEnumerable<object?> records) => !records.Contains(null);
}
