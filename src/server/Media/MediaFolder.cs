using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Tenaday.Server;

/// <summary>Serves pictures and sounds from a folder laid out like their addresses, making each when first asked for.</summary>
sealed partial class MediaFolder(string root, Catalogue catalogue, Action<string> log)
{
    /// <summary>A page of word rows asks for all its thumbnails at once; they queue here and leave cores for the rest.</summary>
    readonly SemaphoreSlim makers = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>A file's address and the way to make it.</summary>
    sealed record Recipe(string Address, Func<Task<byte[]>> Make);

    public async Task<Reply> Answer(HttpRequest request)
    {
        var address = request.Path.Value ?? "";
        var (contentType, batch) = BatchOf(address);
        if (request.Method != "GET") throw Refusal.WrongMethod();

        // Only an address with a recipe gets here, and none of those leaves the folder.
        var path = Path.Join(root, address);
        if (File.Exists(path)) return new Reply(contentType, await File.ReadAllBytesAsync(path));

        await makers.WaitAsync(request.HttpContext.RequestAborted);
        try
        {
            var making = batch.ToDictionary(recipe => recipe.Address, recipe => Task.Run(() => Provide(recipe)));
            await Task.WhenAll(making.Values);
            return new Reply(contentType, await making[address]);
        }
        finally
        {
            makers.Release();
        }
    }

    /// <summary>The files that are made together with this one: the app always wants all three sounds of a word.</summary>
    (string ContentType, Recipe[] Batch) BatchOf(string address)
    {
        if (PictureAddress().Match(address) is { Success: true } picture)
        {
            var subject = WordOf(picture).Picture;
            var format = picture.Groups["folder"].Value == "pics" ? PictureFormat.Full : PictureFormat.Thumb;
            return ("image/jpeg", [new(address, () => Task.FromResult(Painter.Paint(subject, format)))]);
        }
        if (SoundAddress().Match(address) is { Success: true } sound && sound.Groups["course"].Value == catalogue.Course)
        {
            var voice = Voice.Of(catalogue.Course).FirstOrDefault(voice => voice.Folder == sound.Groups["voice"].Value)
                ?? throw Refusal.NotFound("Unknown voice");
            var word = WordOf(sound);
            var recipes = word.Sounds().Select(spoken =>
                new Recipe($"/{catalogue.Course}/audio/{voice.Folder}/{spoken.Name}.ogg", () => voice.Say(spoken.Text, word.Id)));
            return ("audio/ogg", [.. recipes]);
        }
        throw Refusal.NotFound("Not found");
    }

    Word WordOf(Match address) =>
        catalogue.Find(int.Parse(address.Groups["id"].ValueSpan)) ?? throw Refusal.NotFound("Unknown word");

    async Task<byte[]> Provide(Recipe recipe)
    {
        var path = Path.Join(root, recipe.Address);
        if (File.Exists(path)) return await File.ReadAllBytesAsync(path);

        var bytes = await recipe.Make();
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

    [GeneratedRegex(@"^/(?<folder>pics|thumbs)/(?<id>0|[1-9][0-9]{0,8})\.jpg\z")]
    internal static partial Regex PictureAddress();

    [GeneratedRegex(@"^/(?<course>[a-z]+)/audio/(?<voice>[A-Z_]+)/(?<id>0|[1-9][0-9]{0,8})(-[01])?\.ogg\z")]
    internal static partial Regex SoundAddress();
}
