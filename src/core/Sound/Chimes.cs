namespace Tenaday.Core;

/// <summary>The interface sounds: a few struck notes each, like a small marimba's.</summary>
static class Chimes
{
    const int Rate = 22050;
    const double AttackSeconds = 0.004;
    const double G3 = 196, B3 = 246.94, C5 = 523.25, E5 = 659.25, G5 = 783.99, A5 = 880, C6 = 1046.5, E6 = 1318.5;

    public static SoundClip Tap { get; } = Strike("Audio/tap", peak: 0.16, ring: 0.06, gap: 0, A5);
    public static SoundClip CorrectAnswer { get; } = Strike("Audio/correct_answer", peak: 1, ring: 0.55, gap: 0.09, C6, E6);
    public static SoundClip WrongAnswer { get; } = Strike("Audio/wrong_answer", peak: 1, ring: 0.5, gap: 0.13, B3, G3);
    public static SoundClip LessonOver { get; } = Strike("Audio/lesson_over", peak: 1, ring: 0.9, gap: 0.12, C5, E5, G5, C6, G5, C6, E6);

    /// <summary>Composes the chimes, which the first tap would otherwise wait for. The splash calls it.</summary>
    public static void Compose() => GC.KeepAlive(LessonOver);

    /// <param name="ring">Seconds until a note has died away.</param>
    /// <param name="gap">Seconds between two notes.</param>
    static SoundClip Strike(string name, double peak, double ring, double gap, params double[] pitches)
    {
        var samples = new float[(int)((gap * pitches.Length + ring) * Rate)];
        foreach (var (index, pitch) in pitches.Index())
        {
            var start = (int)(index * gap * Rate);
            for (var k = 0; k < ring * Rate && start + k < samples.Length; k++)
            {
                var time = (double)k / Rate;
                var (phase, fall) = (Math.Tau * pitch * time, Math.Exp(-6 * time / ring));
                var tone = Math.Sin(phase) + 0.3 * fall * Math.Sin(2 * phase) + 0.15 * fall * fall * Math.Sin(4 * phase);
                samples[start + k] += (float)(tone * fall * Math.Min(1, time / AttackSeconds));
            }
        }
        var gain = (float)peak / samples.Max(Math.Abs);
        return new SoundClip(name, [.. samples.Select(sample => sample * gain)], Rate);
    }
}
