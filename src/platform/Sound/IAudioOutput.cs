namespace Tenaday.Platform;

public interface IAudioOutput
{
    /// <summary>Starts the sound on top of whatever is playing, and returns at once.</summary>
    void Play(SoundClip clip, float volume);

    /// <summary>Opens the output anew, which picks up a device that has come or changed.</summary>
    void Restart();
}
