namespace Tenaday.Core;

/// <summary>The built-in subject dictionaries, in ascending order of category.</summary>
public static class AppDictionaries
{
    public static List<AppDictionary> list = [];

    public static void Load() =>
        list = Json.ReadResource(Device.Current.ContentFile("course", $"{Words.suffix}_subjects.json"), Json.Default.AppDictionaryList).list;

    /// <summary>Whether one of the learner's dictionaries was downloaded from this one.</summary>
    public static bool IsDownloaded(AppDictionary subject) =>
        Player.profile.userDictionaries.list.Exists(own => own.subjectDictionaryId == subject.id);
}
