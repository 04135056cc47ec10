using System.Text;
using System.Text.Json.Serialization;

namespace Tenaday.Shell;

/// <summary>The server's ranking, in the order to show.</summary>
sealed class Leaderboard
{
    const int MaxRows = 100;

    public List<Leader?>? list = [];

    /// <summary>The rows of an answer; none, and a line in the log, when it is no leaderboard.</summary>
    public static List<Leader> Read(byte[] answer)
    {
        var leaderboard = Json.Read(Encoding.UTF8.GetString(answer), LeaderboardJson.Default.Leaderboard);
        return [.. leaderboard?.list?.OfType<Leader>().Take(MaxRows) ?? []];
    }
}

public sealed class Leader
{
    public int rank, xp, streak, crowns;
    public string? name;
}

[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Leaderboard))]
sealed partial class LeaderboardJson : JsonSerializerContext;
