using NVorbis;

namespace Tenaday.Platform;

/// <summary>A decoded sound: interleaved samples from -1 to 1.</summary>
public sealed record SoundClip(string Name, float[] Samples, int Rate, int Channels = 1)
{
    const int PageHeaderBytes = 27;
    const byte LastPageFlag = 4;

    public double Seconds => (double)Samples.Length / Channels / Rate;

    /// <summary>Reads an OGG Vorbis file; null when it is missing or unreadable.</summary>
    public static SoundClip? Load(string path) => Files.TryRead(path) is { } bytes ? Decode(bytes, path) : null;

    /// <summary>
    /// Whether the bytes are a sound that plays to its end. A file cut short at the end of a page still decodes, as a shorter
    /// sound, so its stream must also end with the page that says it is the last. May be asked from any thread.
    /// </summary>
    public static bool IsWhole(byte[] ogg, string name) => EndsWithLastPage(ogg) && Decode(ogg, name) is { Samples.Length: > 0 };

    /// <summary>Null (logged) when the bytes are no OGG Vorbis sound.</summary>
    static SoundClip? Decode(byte[] ogg, string name)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ogg));
            var samples = new List<float>();
            var block = new float[4096 * reader.Channels];
            while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count) samples.AddRange(block.AsSpan(0, count));
            return new SoundClip(name, [.. samples], reader.SampleRate, reader.Channels);
        }
        catch (Exception error) // The decoder has no error type of its own for a damaged file.
        {
            Log.Error($"Cannot decode {name}", error);
            return null;
        }
    }

    /// <summary>Walks the pages, each a header, a table of its segments' lengths and the segments: the last must end the file.</summary>
    static bool EndsWithLastPage(ReadOnlySpan<byte> ogg)
    {
        var last = -1;
        for (var page = 0; page < ogg.Length;)
        {
            if (ogg.Length - page < PageHeaderBytes || !ogg[page..].StartsWith("OggS"u8)) return false;
            var segments = ogg[page + PageHeaderBytes - 1];
            if (ogg.Length - page < PageHeaderBytes + segments) return false;
            var body = 0;
            foreach (var length in ogg.Slice(page + PageHeaderBytes, segments)) body += length;
            (last, page) = (page, page + PageHeaderBytes + segments + body);
            if (page > ogg.Length) return false;
        }
        return last >= 0 && (ogg[last + 5] & LastPageFlag) != 0;
    }
}
