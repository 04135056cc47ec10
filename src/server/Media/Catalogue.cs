using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tenaday.Server;

/// <summary>The course's words, read when first asked for. A read that failed is tried again the next time.</summary>
sealed class Catalogue(string contentDir, string course)
{
    readonly Lock gate = new();

    public string Course => course;

    public string FilePath { get; } = Path.Combine(contentDir, "course", $"{course}_vocabulary.json");

    public IReadOnlyDictionary<int, Word> Words
    {
        get
        {
            lock (gate) return field ??= Read();
        }
    }

    public Word? Find(int id) => Words.GetValueOrDefault(id);

    Dictionary<int, Word> Read()
    {
        using var file = File.OpenRead(FilePath);
        var words = JsonSerializer.Deserialize(file, ServerJson.Default.WordList)?.List;
        return words?.ToDictionary(word => word.Id) ?? throw new InvalidDataException($"{FilePath} has no list of words");
    }
}

sealed record WordList(List<Word>? List);

/// <summary>The part of a catalogue entry that media are made from.</summary>
sealed record Word(
    [property: JsonPropertyName("i")] int Id,
    string Alien = "",
    string Exp1 = "",
    string Exp2 = "",
    string Picture = "",
    int LocalFile = 0)
{
    /// <summary>What is spoken, by the name of its sound: the word and its two sentences.</summary>
    public (string Name, string Text)[] Sounds() => [($"{Id}", Alien), ($"{Id}-0", Exp1), ($"{Id}-1", Exp2)];
}
