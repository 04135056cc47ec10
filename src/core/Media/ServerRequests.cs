namespace Tenaday.Core;

/// <summary>The app's requests to its server. Each gives the answer's body, or null when it failed.</summary>
public static class ServerRequests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(10);

    /// <summary>A server that takes the profile and never answers would keep a new learner on the registration for ever.</summary>
    public static readonly TimeSpan ProfileTimeout = TimeSpan.FromSeconds(30);

    static Http Http => Device.Current.Http;

    static string Script => $"{Words.domain}/words.php";

    public static Task<byte[]?> Register(CancellationToken cancel) => PostProfile("shortRegister", cancel);

    public static Task<byte[]?> SaveProfile(CancellationToken cancel) => PostProfile("saveProfile", cancel);

    /// <summary>Asks the script: the fields in their order, and last the course's language.</summary>
    public static Task<byte[]?> Query((string Name, object Value)[] fields, CancellationToken cancel) =>
        Http.Get($"{Script}?{Http.Form([.. fields, ("language", Words.suffix)])}", timeout, cancel);

    public static Task<byte[]?> Picture(int wordId, CancellationToken cancel) => Jpeg($"pics/{wordId}.jpg", cancel);

    public static Task<byte[]?> Thumbnail(int wordId, CancellationToken cancel) => Jpeg($"thumbs/{wordId}.jpg", cancel);

    public static Task<byte[]?> Sound(string soundName, string voiceType, CancellationToken cancel) =>
        Media($"{Words.suffix}/audio/{Uri.EscapeDataString(voiceType)}/{soundName}.ogg", "OggS"u8.ToArray(), cancel);

    static Task<byte[]?> Jpeg(string path, CancellationToken cancel) => Media(path, [0xFF, 0xD8, 0xFF], cancel);

    // A captive portal answers every request with a success and its own page.
    static async Task<byte[]?> Media(string path, byte[] signature, CancellationToken cancel)
    {
        var bytes = await Http.Get($"{Words.domain}/{path}", timeout, cancel);
        if (bytes is null || bytes.AsSpan().StartsWith(signature)) return bytes;
        Log.Info($"The answer for {path} is not such a file");
        return null;
    }

    static Task<byte[]?> PostProfile(string operation, CancellationToken cancel) => Http.Post(Script,
        Http.Form(("op", operation), ("language", Words.suffix), ("data", Player.ProfileJson())), ProfileTimeout, cancel);
}
