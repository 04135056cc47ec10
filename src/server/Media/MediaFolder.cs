using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Tenaday.Server;

/// <summary>Serves pictures and sounds from a folder laid out like their addresses, making each when first asked for.</summary>
sealed partial class MediaFolder(string root, Catalogue catalogue, Action<string> log)
{
    /// <summary>A page of word rows asks for all its thumbnails at once; they queue here and leave cores for the rest.</summary>
    readonly SemaphoreSlim makers = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>The files being made, so that racing requests share one making and all get the bytes that are kept.</summary>
    readonly ConcurrentDictionary<string, Lazy<Task<byte[]>>> making = new();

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

        var made = batch.ToDictionary(recipe => recipe.Address, Provide);
        await Task.WhenAll(made.Values).WaitAsync(request.HttpContext.RequestAborted);
        return new Reply(contentType, await made[address]);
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

    Task<byte[]> Provide(Recipe recipe)
    {
        var path = Path.Join(root, recipe.Address);
        if (File.Exists(path)) return File.ReadAllBytesAsync(path);

        var shared = making.GetOrAdd(recipe.Address, _ => new Lazy<Task<byte[]>>(() => MakeAndKeep(recipe, path)));
        return shared.Value;
    }

    async Task<byte[]> MakeAndKeep(Recipe recipe, string path)
    {
        await makers.WaitAsync();
        try
        {
            // Another making may have finished between the first look and this one.
            if (File.Exists(path)) return await File.ReadAllBytesAsync(path);

            var bytes = await Task.Run(recipe.Make);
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
            making.TryRemove(recipe.Address, out _);
        }
    }

    [GeneratedRegex(@"^/(?<folder>pics|thumbs)/(?<id>0|[1-9][0-9]{0,8})\.jpg\z")]
    internal static partial Regex PictureAddress();

    [GeneratedRegex(@"^/(?<course>[a-z]+)/audio/(?<voice>[A-Z_]+)/(?<id>0|[1-9][0-9]{0,8})(-[01])?\.ogg\z")]
    internal static partial Regex SoundAddress();
}
