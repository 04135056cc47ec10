using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tenaday.Server;

/// <summary>What is kept of an uploaded profile.</summary>
/// <param name="SecretHash">Identifies the learner. The secret is 32 random letters, so a plain hash hides it well.</param>
/// <param name="Profile">The profile's JSON without the secret.</param>
sealed record Learner(byte[] SecretHash, string Name, int Xp, int Streak, int Crowns, string Profile)
{
    /// <summary>Keeps one learner's endless name from swelling everybody's leaderboard.</summary>
    const int MaxNameLength = 100;

    public static Learner FromProfile(string json)
    {
        try
        {
            var profile = JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
            if ((string?)profile?["email"] is not { Length: > 0 } secret) throw new Refusal("The profile has no 'email'");
            profile!.Remove("email");
            return new Learner(
                SHA256.HashData(Encoding.UTF8.GetBytes(secret)),
                string.Concat(((string?)profile["name"] ?? "").EnumerateRunes().Take(MaxNameLength)),
                (int?)profile["xp"] ?? 0,
                (int?)profile["streak"] ?? 0,
                (int?)profile["gameSettings"]?["crowns"] ?? 0,
                profile.ToJsonString());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new Refusal("The profile is malformed");
        }
    }
}
