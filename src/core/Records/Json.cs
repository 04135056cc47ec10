using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tenaday.Core;

/// <summary>The JSON form of the records: public fields by name. A missing field keeps its default; an unknown one is ignored.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Profile))]
[JsonSerializable(typeof(Exercises))]
[JsonSerializable(typeof(VocabularyWordList))]
[JsonSerializable(typeof(TranslationList))]
[JsonSerializable(typeof(AppDictionaryList))]
[JsonSerializable(typeof(SynonymGroupList))]
public sealed partial class Json : JsonSerializerContext
{
    /// <summary>The record in a text; null when the text is empty, or (logged) is not such a record.</summary>
    public static T? Read<T>(string text, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return text == "" ? null : JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException error)
        {
            Log.Error($"Unreadable {typeof(T).Name}", error);
            return null;
        }
    }

    /// <summary>The record in a file that comes with the app.</summary>
    public static T ReadResource<T>(string path, JsonTypeInfo<T> type)
    {
        using var file = File.OpenRead(path);
        return JsonSerializer.Deserialize(file, type)!;
    }
}
