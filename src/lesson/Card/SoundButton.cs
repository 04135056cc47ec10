using Avalonia.Automation;

namespace Tenaday.Lesson;

/// <summary>Pronounces a word or one of its sentences. While sound is off it shows that, and a tap explains it.</summary>
public sealed class SoundButton : ActionButton
{
    readonly SoundWaves waves = new();
    Action? play;

    static AudioManagerController Audio => DontDestroy.audioController;

    /// <summary>Sets what the button says.</summary>
    public void Pronounce(LessonWord word, int? sentenceId, string folder)
    {
        AutomationProperties.SetName(this, Texts.Get(Audio.IsMuted ? "LESSON_MUTED_TITLE" : "LESSON_LISTEN"));
        if (Audio.IsMuted)
        {
            Content = new Viewbox { Child = new Glyph { Kind = Icons.VolumeOff } };
            OnTap(() => new MessageDialog("popupSoundMuted", Icons.VolumeOff,
                Texts.Get("LESSON_MUTED_TITLE"), Texts.Get("LESSON_MUTED_DESC")).Tell());
            return;
        }

        Content = waves;
        IsSilent = true;
        play = sentenceId is { } sentence
            ? () => Audio.PlayLocalSentenceAudio(word, sentence, folder, waves)
            : () => Audio.PlayLocalWordAudio(word, folder, waves);
        OnTap(play);
    }

    public void Play() => play?.Invoke();
}
