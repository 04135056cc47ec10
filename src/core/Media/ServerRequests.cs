using SkiaSharp;

namespace Tenaday.Core;

/// <summary>The app's requests to its server. Each gives the answer's body, or why there is none.</summary>
public static class ServerRequests
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(10);

    /// <summary>A server that takes the profile and never answers would keep a new learner on the registration for ever.</summary>
    public static readonly TimeSpan ProfileTimeout = TimeSpan.FromSeconds(30);

    static Http Http => Device.Current.Http;

    static string Script => $"{Words.domain}/words.php";

    public static Task<Answer> Register(CancellationToken cancel) => PostProfile("shortRegister", cancel);

    public static Task<Answer> SaveProfile(CancellationToken cancel) => PostProfile("saveProfile", cancel);

    /// <summary>Asks the script: the fields in their order, and last the course's language.</summary>
    public static Task<Answer> Query((string Name, object Value)[] fields, CancellationToken cancel) =>
        Http.Get($"{Script}?{Http.Form([.. fields, ("language", Words.suffix)])}", timeout, cancel);

    public static Task<Answer> Picture(int wordId, CancellationToken cancel) => Media($"pics/{wordId}.jpg", IsWholePicture, cancel);

    public static Task<Answer> Thumbnail(int wordId, CancellationToken cancel) => Media($"thumbs/{wordId}.jpg", IsWholePicture, cancel);

    public static Task<Answer> Sound(string soundName, string voiceType, CancellationToken cancel)
    {
        var path = $"{Words.suffix}/audio/{Uri.EscapeDataString(voiceType)}/{soundName}.ogg";
        return Media(path, ogg => SoundClip.IsWhole(ogg, path), cancel);
    }

    // A captive portal answers every request with a success and its own page, and a connection that breaks off can leave a
    // file that begins as it should. So a picture or a sound counts only when it can be read to its end.
    static Task<Answer> Media(string path, Func<byte[], bool> isWhole, CancellationToken cancel) =>
        Http.Get($"{Words.domain}/{path}", timeout, cancel, isWhole);

    static bool IsWholePicture(byte[] jpeg)
    {
        using var data = SKData.CreateCopy(jpeg);
        using var codec = SKCodec.Create(data);
        if (codec is null) return false;
        using var bitmap = new SKBitmap(codec.Info);
        return bitmap.GetPixels() != IntPtr.Zero && codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;
    }

    static Task<Answer> PostProfile(string operation, CancellationToken cancel) => Http.Post(Script,
        Http.Form(("op", operation), ("language", Words.suffix), ("data", Player.ProfileJson())), ProfileTimeout, cancel);
}
