using System.Buffers.Binary;
using System.Diagnostics;

namespace Tenaday.Desktop.Tests;

/// <summary>
/// Hears what the app plays through SDL's disk driver, as 16-bit samples. The driver starts its file afresh whenever the app
/// opens the device again, as it does on coming back to the focus, so the file is a pipe that is read as it comes.
/// </summary>
sealed class SoundRecorder
{
    const short Loud = 2000;

    int loudSamples;
    volatile bool isWriting;

    /// <summary>Makes the pipe and starts reading it, before anything can write to it.</summary>
    public SoundRecorder(string path)
    {
        using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        // Opening a pipe waits for its writer, and a run may end with none; the thread goes with the test process.
        new Thread(() => Read(path)) { IsBackground = true, Name = "sound recorder" }.Start();
    }

    /// <summary>How many samples were loud enough to be heard, once the app has closed the device and all it wrote is read.</summary>
    public async Task<int> LoudSamplesOnceClosed()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (isWriting) await Task.Delay(50, patience.Token);
        return Volatile.Read(ref loudSamples);
    }

    void Read(string path)
    {
        var buffer = new byte[8192];
        while (true)
        {
            using var pipe = File.OpenRead(path);
            isWriting = true;
            var kept = 0;
            while (pipe.Read(buffer, kept, buffer.Length - kept) is > 0 and var read)
            {
                var whole = (kept + read) & ~1;
                var loud = 0;
                for (var at = 0; at < whole; at += 2) if (BinaryPrimitives.ReadInt16LittleEndian(buffer.AsSpan(at)) > Loud) loud++;
                Interlocked.Add(ref loudSamples, loud);
                // Half a sample waits for its other half.
                kept = kept + read - whole;
                if (kept == 1) buffer[0] = buffer[whole];
            }
            isWriting = false;
        }
    }
}
