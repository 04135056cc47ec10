/*
 * Checks the pictures and sounds that the server makes on request and the files it keeps of them.
 * Content is compared with an independent measure where possible: a pixel's colour, or the speech
 * recorded directly from the same text. The other tests look into the media folder, where a file
 * that exists is served as it stands and one that does not is made and kept. The last test holds
 * the bundle written for the app against the server's answers, byte for byte.
 */
using NVorbis;
using SkiaSharp;

namespace Tenaday.Server.Tests;

public class MediaTests : ServerTest
{
    string MediaDir => Path.Combine(DataDir, "media");

    [Theory]
    [InlineData("pics", 720, 540)]
    [InlineData("thumbs", 160, 160)]
    public async Task A_picture_is_a_jpeg_of_its_word(string folder, int width, int height)
    {
        var jpeg = await Get($"/{folder}/1.jpg");

        using var picture = SKBitmap.Decode(jpeg);
        var middle = picture.GetPixel(width / 2, height / 2);
        // Every JPEG starts with these two bytes.
        Assert.Equal([0xFF, 0xD8], jpeg[..2]);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        // JPEG is lossy, so the three channels together may be off by up to 9.
        Assert.InRange(Math.Abs(middle.Red - 0xC0) + Math.Abs(middle.Green - 0x39) + Math.Abs(middle.Blue - 0x2B), 0, 9);
    }

    /// <summary>
    /// The last text looks like a command-line option and a shell command, and must be spoken like
    /// any other.
    /// </summary>
    [Theory]
    [InlineData("ES_MALE/0", "es", "perro")]
    [InlineData("ES_FEMALE/0-0", "es+f3", "Mi perro duerme en el sofá.")]
    [InlineData("ES_MALE/1-1", "es", "--help; $(exit 1)")]
    public async Task A_sound_is_its_text_spoken_from_first_to_last_sample(string name, string speaker, string text)
    {
        // Silence at both ends is trimmed, as its length may differ from that in the served file.
        var spoken = (await Speech.Record(text, speaker)).Samples.AsSpan().Trim(0f).ToArray();

        using var reader = new VorbisReader(new MemoryStream(await Get($"/es/audio/{name}.ogg")));
        var heard = new float[reader.TotalSamples];
        reader.ReadSamples(heard, 0, heard.Length);

        // The sound starts after some silence, and is lossy: look for the place where it fits best.
        Assert.InRange(heard.Length - spoken.Length, 0, reader.SampleRate / 4);
        // Tries each start at which the speech still fits: if the file is 1000 samples longer,
        // that makes 1001 places.
        var error = Enumerable.Range(0, heard.Length - spoken.Length + 1).Min(start => SquaredError(spoken, heard.AsSpan(start)));
        // Dividing by the energy of the speech makes the limit, 5 percent, independent of its
        // loudness.
        Assert.InRange(error / spoken.Sum(sample => sample * sample), 0, 0.05);
    }

    [Fact]
    public async Task The_english_course_has_two_accents_and_a_folder_that_mixes_them()
    {
        await Restart("en");
        Task<byte[]> Sound(string name) => Get($"/en/audio/{name}.ogg");

        Assert.NotEqual(await Sound("GB_MALE/0"), await Sound("US_MALE/0"));
        Assert.NotEqual(await Sound("GB_MALE/0"), await Sound("GB_FEMALE/0"));
        // The mixed folder takes word 0 from the British voice and word 1 from the American one.
        Assert.Equal(await Sound("GB_MALE/0"), await Sound("MIXED_MALE/0"));
        Assert.Equal(await Sound("US_FEMALE/1"), await Sound("MIXED_FEMALE/1"));
    }

    /// <summary>
    /// A picture is made alone, but asking for one sound of word 2 makes three files.
    /// </summary>
    [Theory]
    [InlineData("pics/0.jpg", 1)]
    [InlineData("es/audio/ES_FEMALE/2-1.ogg", 3)]
    public async Task A_file_is_kept_whole_when_requests_race_and_then_served_as_it_is(string name, int filesMade)
    {
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Get($"/{name}")));

        var path = Path.Combine(MediaDir, name);
        // The exact count also shows that the race leaves no half-written or temporary files.
        Assert.Equal(filesMade, FilesUnder(MediaDir).Length);
        Assert.All(answers, answer => Assert.Equal(File.ReadAllBytes(path), answer));

        // Three bytes that no encoder would make prove that the file is read back and not made
        // again.
        File.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], await Get($"/{name}"));
    }

    [Fact]
    public async Task A_recording_put_there_by_hand_outlives_the_making_of_its_words_other_sounds()
    {
        WholeFile.Write(Path.Combine(MediaDir, "es/audio/ES_MALE/2.ogg"), [1, 2, 3]);

        // Asking for another sound of word 2 makes that word's files together, which must pass
        // over the one already there.
        await Get("/es/audio/ES_MALE/2-0.ogg");

        Assert.Equal([1, 2, 3], await Get("/es/audio/ES_MALE/2.ogg"));
    }

    [Fact]
    public async Task A_file_that_cannot_be_kept_is_still_served()
    {
        // A plain file with the folder's name keeps the folder from being created.
        File.WriteAllText(MediaDir, "in the way");

        Assert.Equal(Painter.Paint("1000", PictureFormat.Full), await Get("/pics/2.jpg"));
        Assert.StartsWith("Cannot keep", Assert.Single(Log));
    }

    [Fact]
    public async Task The_bundle_is_what_the_server_makes_for_the_words_that_come_with_the_app()
    {
        var content = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "course"));
        // Only the catalogue is copied, so every file found under media afterwards was written by
        // the bundle.
        File.Copy(new Catalogue(ServerProgram.ContentDir, "es").FilePath, new Catalogue(content, "es").FilePath);

        await Bundle.Write(content, "es");

        var media = Path.Combine(content, "media");
        Assert.Equal(7, FilesUnder(media).Length);
        foreach (var file in FilesUnder(media))
        {
            // The bundle has folder names of its own, which are turned into the server's addresses
            // here.
            var served = await Get(file.Replace("Textures", "/pics").Replace("Audio", "/es/audio"));
            Assert.Equal(served, File.ReadAllBytes(Path.Combine(media, file)));
        }
    }

    /// <summary>
    /// The actual samples may run on past the expected ones, but must not be fewer.
    /// </summary>
    static float SquaredError(float[] expected, ReadOnlySpan<float> actual)
    {
        var sum = 0f;
        for (var i = 0; i < expected.Length; i++) sum += (expected[i] - actual[i]) * (expected[i] - actual[i]);
        return sum;
    }
}
