using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Avalonia.Media;

namespace Tenaday.Platform;

/// <summary>
/// The interface texts, by key, in the current language or else in English. Layouts read them as dynamic resources, so
/// a change of language shows at once.
/// </summary>
public static partial class Texts
{
    public const string FontKey = "LanguageFont", DirectionKey = "LanguageDirection";
    const string Fallback = "en";

    static Dictionary<string, string> texts = [];
    static ResourceDictionary? resources;

    public static string Language { get; private set; } = Fallback;

    public static void SwitchLanguage(string code)
    {
        Language = code;
        texts = Read(Fallback);
        if (code != Fallback)
        {
            foreach (var (key, text) in Read(code)) texts[key] = text;
        }

        var dictionaries = Application.Current!.Resources.MergedDictionaries;
        var old = resources;
        resources = new ResourceDictionary
        {
            [FontKey] = Scripts.FontOf(code),
            [DirectionKey] = Scripts.IsRightToLeft(code) ? FlowDirection.RightToLeft : FlowDirection.LeftToRight,
        };
        foreach (var (key, text) in texts) resources[key] = text;
        dictionaries.Add(resources);
        if (old is not null) dictionaries.Remove(old);
    }

    /// <summary>The text with its "{name}" parameters filled in; the key itself when there is no such text.</summary>
    public static string Get(string key, params (string Name, object Value)[] parameters) =>
        Fill(texts.GetValueOrDefault(key, key), parameters);

    /// <summary>
    /// A number with the noun it counts: of the key's forms (<see cref="Plurals.FormsIn"/>), the one that the number takes
    /// in the current language, or else the "other" one, with the number as its "{amount}".
    /// </summary>
    public static string Count(string key, int amount)
    {
        var forms = Plurals.FormsIn(texts.GetValueOrDefault(key, ""));
        return forms.TryGetValue(Plurals.Of(amount, Language), out var form) || forms.TryGetValue(Plural.Other, out form)
            ? Fill(form, [("amount", amount)])
            : key;
    }

    static string Fill(string text, (string Name, object Value)[] parameters) => Parameter().Replace(text,
        found => Array.Find(parameters, given => given.Name == found.Groups[1].Value).Value?.ToString() ?? found.Value);

    // A code comes from the learner's store, so it names a file only when it is a plain word.
    static Dictionary<string, string> Read(string code)
    {
        if (!code.All(char.IsAsciiLetter) || Files.TryRead(Device.Current.ContentFile("interface", code + ".json")) is not { } json)
        {
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize(json, TextsJson.Default.DictionaryStringString) ?? [];
        }
        catch (JsonException error)
        {
            Log.Error($"The interface texts of {code} are unreadable", error);
            return [];
        }
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Parameter();

    [JsonSerializable(typeof(Dictionary<string, string>))]
    sealed partial class TextsJson : JsonSerializerContext;
}
