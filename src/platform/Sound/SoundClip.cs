using NVorbis;

namespace Tenaday.Platform;

/// <summary>A decoded sound: interleaved samples from -1 to 1.</summary>
public sealed record SoundClip(string Name, float[] Samples, int Rate, int Channels = 1)
{
    public double Seconds => (double)Samples.Length / Channels / Rate;

    /// <summary>Reads an OGG Vorbis file; null when it is missing or unreadable.</summary>
    public static SoundClip? Load(string path)
    {
        if (Files.TryRead(path) is not { } bytes) return null;
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes));
            var samples = new List<float>();
            var block = new float[4096 * reader.Channels];
            while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count) samples.AddRange(block.AsSpan(0, count));
            return new SoundClip(path, [.. samples], reader.SampleRate, reader.Channels);
        }
        catch (Exception error) // The decoder has no error type of its own for a damaged file.
        {
            Log.Error($"Cannot decode {path}", error);
            return null;
        }
    }
}
