/*
 * Paints one picture for each bundled word and speaks its three sounds in each voice of the
 * course, replacing files that are already there.
 */
namespace Tenaday.Server;

static class Bundle
{
    /// <summary>Makes the media of the words that come with the app, and counts those words.</summary>
    public static async Task<int> Write(string contentDir, string course)
    {
        var media = Path.Combine(contentDir, "media");
        var words = new Catalogue(contentDir, course).Words.Values.Where(word => word.LocalFile == 1).ToList();
        // Words run in parallel, the sounds of one word in turn. Word 7 gives 7.jpg, and 7.ogg,
        // 7-0.ogg and 7-1.ogg per voice.
        await Parallel.ForEachAsync(words, async (word, _) =>
        {
            WholeFile.Write(Path.Combine(media, "Textures", $"{word.Id}.jpg"), Painter.Paint(word.Picture, PictureFormat.Full));
            foreach (var voice in Voice.Of(course))
            {
                foreach (var (name, text) in word.Sounds())
                    WholeFile.Write(Path.Combine(media, "Audio", voice.Folder, $"{name}.ogg"), await voice.Say(text, word.Id));
            }
        });
        return words.Count;
    }
}
