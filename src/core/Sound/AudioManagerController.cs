namespace Tenaday.Core;

/// <summary>Holds what lives across scene loads.</summary>
public static class DontDestroy
{
    public static AudioManagerController audioController = null!;
}

/// <summary>The app's one sound player. Sounds overlap; a missing one is silent.</summary>
public sealed class AudioManagerController(IAudioOutput output)
{
    const float EffectVolume = 0.2f, BundledVoiceVolume = 1.2f, DownloadedVoiceVolume = 1;

    // The click has no volume of its own: it plays at that of the sound before.
    float volume = 1;

    public bool IsMuted { get; private set; }

    public void MuteSound(bool muteStatus) => IsMuted = muteStatus;

    public void PlayBtnClickAudio() => Play(Chimes.Tap, volume);

    public void CorrectAnswerSound() => Play(Chimes.CorrectAnswer, EffectVolume);

    public void WrongAnswerSound() => Play(Chimes.WrongAnswer, EffectVolume);

    public void PlayLessonOverAudio() => Play(Chimes.LessonOver, EffectVolume);

    public void PlayLocalWordAudio(LessonWord lessonWord, string folderPath, SoundWaves waves) =>
        Pronounce(lessonWord, null, folderPath, waves);

    public void PlayLocalSentenceAudio(LessonWord lessonWord, int sentenceId, string folderPath, SoundWaves waves) =>
        Pronounce(lessonWord, sentenceId, folderPath, waves);

    void Pronounce(LessonWord lessonWord, int? sentenceId, string folderPath, SoundWaves waves)
    {
        var word = Vocabulary.list[lessonWord.i];
        if (LocalAssets.LoadSound(word, sentenceId, folderPath) is not { } clip) return;
        Play(clip, word.IsBundled ? BundledVoiceVolume : DownloadedVoiceVolume);
        Routine.Run(waves.AnimateVolumeIcons(repeats: Math.Max(1, (int)Math.Round(clip.Seconds))));
    }

    void Play(SoundClip clip, float level)
    {
        volume = level;
        if (!IsMuted) output.Play(clip, level);
    }
}
