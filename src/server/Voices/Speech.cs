/*
 * Turns text into samples by running an external program found on PATH and reading the WAV that it
 * writes to standard output. Record feeds in the text, collects the output under a deadline and
 * hands it to FromWave. A missing program, a nonzero exit code or an output without samples ends
 * in an IOException.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tenaday.Server;

/// <summary>Mono sound, each sample between -1 and 1.</summary>
sealed record Recording(float[] Samples, int Rate);

/// <summary>Runs the speech program.</summary>
static class Speech
{
    const string Program = "espeak-ng";

    /// <summary>A learner's pace; the program's own is 175.</summary>
    const int WordsPerMinute = 140;

    const int WaveHeaderBytes = 44, WaveRateOffset = 24;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    public static string? MissingPackage() => Locate() is null ? Program : null;

    public static async Task<Recording> Record(string text, string speaker)
    {
        var program = Locate() ?? throw new IOException($"{Program} is not installed");

        // The text goes in on standard input, where nothing in it can pass for an option.
        var start = new ProcessStartInfo(program, ["-v", speaker, "-s", $"{WordsPerMinute}", "-b", "1", "--stdin", "--stdout"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            CreateNoWindow = true,
        };
        using var process = Process.Start(start)!;
        using var deadline = new CancellationTokenSource(Patience);
        // Killing the process closes its ends of the pipes, which ends the reads below. The
        // registration is disposed before the process, so it does not outlive it.
        using var killer = deadline.Token.Register(process.Kill);
        using var output = process.StandardOutput.BaseStream;
        using var errors = process.StandardError;
        // Started before the text is written, so that a full error pipe cannot stall the program.
        var complaint = errors.ReadToEndAsync();
        // Leaving the block closes standard input, which tells the program that the text is
        // complete.
        await using (var input = process.StandardInput) await input.WriteLineAsync(text);

        var wave = new MemoryStream();
        await output.CopyToAsync(wave);
        await Task.WhenAll(complaint, process.WaitForExitAsync());
        // The buffer may be longer than what was written, hence the cut to Length. Exactly 44
        // bytes is a header alone and counts as no sound.
        return process.ExitCode == 0 && wave.Length > WaveHeaderBytes
            ? FromWave(wave.GetBuffer().AsSpan(0, (int)wave.Length))
            : throw new IOException($"{Program} gave no sound (exit code {process.ExitCode}) {await complaint}".Trim());
    }

    static Recording FromWave(ReadOnlySpan<byte> wave)
    {
        // Takes everything after the header as 16-bit samples: -32768 becomes -1 and 16384 becomes
        // 0.5.
        var pcm = MemoryMarshal.Cast<byte, short>(wave[WaveHeaderBytes..]);
        var samples = new float[pcm.Length];
        for (var i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / 32768f;
        return new Recording(samples, BinaryPrimitives.ReadInt32LittleEndian(wave[WaveRateOffset..]));
    }

    static string? Locate() => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? Program + ".exe" : Program))
        .FirstOrDefault(File.Exists);
}
