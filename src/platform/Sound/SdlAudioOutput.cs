/*
 * Plays clips through SDL, with one audio stream per sound bound to a shared device. Restart opens
 * that device and has to run before Play is heard, since Play returns at once while the device is
 * zero. Finished streams are freed by the next Play, the rest by Dispose, which Restart also calls
 * first.
 */
using SDL;
using static SDL.SDL3;

namespace Tenaday.Platform;

/// <summary>The system's default sound device. Each sound is a stream of its own, which SDL mixes. No device: silence.</summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// Stream pointers, held as nint because C# allows no pointer type as a type argument.
    /// </summary>
    readonly List<nint> streams = [];
    SDL_AudioDeviceID device;
    bool isAbsenceLogged;

    public void Play(SoundClip clip, float volume)
    {
        if (device == 0) return;
        Release(stream => SDL_GetAudioStreamQueued((SDL_AudioStream*)stream) <= 0);

        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = clip.Channels, freq = clip.Rate };
        var stream = SDL_CreateAudioStream(&format, &format);
        if (stream is null) return;
        streams.Add((nint)stream);
        SDL_SetAudioStreamGain(stream, volume);
        SDL_BindAudioStream(device, stream);
        // SDL copies the samples, so they need pinning only for this call. The length is in bytes:
        // 1000 samples make 4000.
        fixed (float* samples = clip.Samples) SDL_PutAudioStreamData(stream, (nint)samples, clip.Samples.Length * sizeof(float));
        SDL_FlushAudioStream(stream);
    }

    public void Restart()
    {
        Dispose();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_STREAM_NAME, "Tenaday");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device != 0 || isAbsenceLogged) return;
        isAbsenceLogged = true;
        Log.Info($"No sound device, so the app is silent: {SDL_GetError()}");
    }

    public void Dispose()
    {
        if (device == 0) return;
        Release(_ => true);
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        device = 0;
    }

    void Release(Predicate<nint> which)
    {
        // FindAll returns a new list, so streams can shrink inside the loop.
        foreach (var stream in streams.FindAll(which))
        {
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
            streams.Remove(stream);
        }
    }
}
