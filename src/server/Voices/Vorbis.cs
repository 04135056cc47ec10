using OggVorbisEncoder;

namespace Tenaday.Server;

static class Vorbis
{
    /// <summary>Plenty for a synthetic voice. At zero and below, the encoder writes files that cannot be decoded.</summary>
    const float Quality = 0.1f;

    const int ChunkSamples = 1024;

    /// <summary>The encoder drops a little sound, so speech gets this many samples of silence at each end.</summary>
    const int Padding = 2048;

    public static byte[] Encode(Recording recording)
    {
        var speech = recording.Samples.AsSpan().Trim(0f);
        var samples = new float[Padding + speech.Length + Padding];
        speech.CopyTo(samples.AsSpan(Padding));

        var info = VorbisInfo.InitVariableBitRate(channels: 1, recording.Rate, Quality);
        var file = new MemoryStream();

        // A fixed serial number gives the same bytes for the same sound, so bundling again changes only what differs.
        var ogg = new OggStream(serialNumber: 1);
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        for (var start = 0; start < samples.Length; start += ChunkSamples)
        {
            encoder.WriteData([samples], Math.Min(ChunkSamples, samples.Length - start), start);
            WritePackets();
        }
        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return file.ToArray();

        void WritePackets()
        {
            while (!ogg.Finished && encoder.PacketOut(out var packet))
            {
                ogg.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (ogg.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }
}
