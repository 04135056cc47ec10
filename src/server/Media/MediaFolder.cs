using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Tenaday.Server;

/// <summary>Serves pictures and sounds from a folder laid out like their addresses, making each when first asked for.</summary>
sealed partial class MediaFolder(string root, Catalogue catalogue, Action<string> log)
{
    /// <summary>A page of word rows asks for all its thumbnails at once; they queue here and leave cores for the rest.</summary>
    readonly SemaphoreSlim makers = new(Math.Max(1, Environment.ProcessorCount / 2));

    public async Task<Reply> Answer(HttpRequest request)
    {
        var address = request.Path.Value ?? "";
        var (contentType, make) = Recipe(address);
        if (request.Method != "GET") throw Refusal.WrongMethod();

        // Only an address with a recipe gets here, and none of those leaves the folder.
        var path = Path.Join(root, address);
        var bytes = File.Exists(path)
            ? await File.ReadAllBytesAsync(path)
            : await MakeAndKeep(path, make, request.HttpContext.RequestAborted);
        return new Reply(contentType, bytes);
    }

    (string ContentType, Func<Task<byte[]>> Make) Recipe(string address)
    {
        if (PictureAddress().Match(address) is { Success: true } picture)
        {
            var subject = WordOf(picture).Picture;
            var format = picture.Groups["folder"].Value == "pics" ? PictureFormat.Full : PictureFormat.Thumb;
            return ("image/jpeg", () => Task.FromResult(Painter.Paint(subject, format)));
        }
        if (SoundAddress().Match(address) is { Success: true } sound && sound.Groups["course"].Value == catalogue.Course)
        {
            var voice = Voice.Of(catalogue.Course).FirstOrDefault(voice => voice.Folder == sound.Groups["voice"].Value)
                ?? throw Refusal.NotFound("Unknown voice");
            var word = WordOf(sound);
            var text = word.Sounds().Single(spoken => spoken.Name == sound.Groups["name"].Value).Text;
            return ("audio/ogg", () => voice.Say(text, word.Id));
        }
        throw Refusal.NotFound("Not found");
    }

    Word WordOf(Match address) =>
        catalogue.Find(int.Parse(address.Groups["id"].ValueSpan)) ?? throw Refusal.NotFound("Unknown word");

    async Task<byte[]> MakeAndKeep(string path, Func<Task<byte[]>> make, CancellationToken cancel)
    {
        await makers.WaitAsync(cancel);
        try
        {
            var bytes = await make();
            try
            {
                WholeFile.Write(path, bytes);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The learner still gets the file; it is made again next time.
                log($"Cannot keep {path}: {error.Message}");
            }
            return bytes;
        }
        finally
        {
            makers.Release();
        }
    }

    [GeneratedRegex(@"^/(?<folder>pics|thumbs)/(?<id>0|[1-9][0-9]{0,8})\.jpg\z")]
    internal static partial Regex PictureAddress();

    [GeneratedRegex(@"^/(?<course>[a-z]+)/audio/(?<voice>[A-Z_]+)/(?<name>(?<id>0|[1-9][0-9]{0,8})(-[01])?)\.ogg\z")]
    internal static partial Regex SoundAddress();
}
