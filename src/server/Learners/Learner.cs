using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Tenaday.Server;

/// <summary>What is kept of an uploaded profile.</summary>
/// <param name="SecretHash">Identifies the learner. The secret is 32 random letters, so a plain hash hides it well.</param>
/// <param name="Name">The name as the leaderboard shows it.</param>
/// <param name="Profile">The profile's JSON in UTF-8, as it was sent but without the secret; it lies in the upload's buffer.</param>
sealed record Learner(byte[] SecretHash, string Name, int Xp, int Streak, int Crowns, ReadOnlyMemory<byte> Profile)
{
    /// <summary>Keeps one learner's endless name from swelling everybody's leaderboard.</summary>
    const int MaxNameLength = 100;

    /// <summary>The app's name for a learner who has not chosen one, and the row's name when nothing of theirs shows.</summary>
    const string DefaultName = "Player";

    /// <summary>Reads the profile and cuts its secret out of the given memory, which the learner's profile then is.</summary>
    public static Learner FromProfile(Memory<byte> json)
    {
        try
        {
            // The profile is stored as text, so it must be text.
            if (!Utf8.IsValid(json.Span)) throw new FormatException("The profile is not UTF-8");
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
            var profile = document.RootElement;
            if (profile.ValueKind != JsonValueKind.Object || Text(profile, "email") is not { Length: > 0 } secret)
                throw new Refusal("The profile has no 'email'");
            var settings = Member(profile, "gameSettings");
            if (settings is { ValueKind: not JsonValueKind.Object }) throw new FormatException("The settings are no record");
            return new Learner(
                SHA256.HashData(Encoding.UTF8.GetBytes(secret)),
                Shown(Text(profile, "name") ?? ""),
                Number(profile, "xp"),
                Number(profile, "streak"),
                settings is { } record ? Number(record, "crowns") : 0,
                WithoutSecret(json));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new Refusal("The profile is malformed");
        }
    }

    /// <summary>
    /// The name as text to show: without control characters or the marks that turn the direction of what follows them,
    /// which would reach into every row after it, without breaks of line or paragraph, which empty the row, or letters that
    /// draw nothing, and cut to its length. The joiners and the marks of direction that reach no further stay.
    /// </summary>
    static string Shown(string name) =>
        string.Concat(name.EnumerateRunes().Where(IsShown).Take(MaxNameLength)) is { Length: > 0 } shown ? shown : DefaultName;

    static bool IsShown(Rune letter) =>
        Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator)
        && letter.Value is not (>= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069 or 0xFEFF or >= 0xFFF9 and <= 0xFFFB
            or >= 0xE0000 and <= 0xE007F);

    /// <summary>A member that is there and not null.</summary>
    static JsonElement? Member(JsonElement record, string name) =>
        record.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    static string? Text(JsonElement record, string name) => Member(record, name)?.GetString();

    static int Number(JsonElement record, string name) => Member(record, name)?.GetInt32() ?? 0;

    /// <summary>Cuts the member "email" and its comma out of the profile, and checks on the way that every text decodes.</summary>
    static Memory<byte> WithoutSecret(Memory<byte> json)
    {
        var (start, end) = (0, 0);
        var reader = new Utf8JsonReader(json.Span);
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.PropertyName or JsonTokenType.String)) continue;
            if (reader.ValueIsEscaped) Unescape(ref reader);
            if (reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 } && reader.ValueTextEquals("email"u8))
            {
                start = (int)reader.TokenStartIndex;
                reader.Read();
                if (reader.ValueIsEscaped) Unescape(ref reader);
                end = (int)reader.BytesConsumed;
            }
        }

        var text = json.Span;
        var next = end;
        while (IsSpace(text[next])) next++;
        if (text[next] == ',') end = next + 1;
        else
        {
            var last = start - 1;
            while (IsSpace(text[last])) last--;
            if (text[last] == ',') start = last;
        }
        text[end..].CopyTo(text[start..]);
        return json[..^(end - start)];
    }

    /// <summary>Throws when a text holds an escape that is no letter, such as half of a surrogate pair.</summary>
    static void Unescape(ref Utf8JsonReader reader)
    {
        var scratch = ArrayPool<byte>.Shared.Rent(reader.ValueSpan.Length);
        try
        {
            reader.CopyString(scratch);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
    }

    static bool IsSpace(byte letter) => letter is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r';
}
