using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Keeps the system's speaker supplied with the engine's mix.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;

    /// <summary>Four frames: rides out a slow one, and a click is still heard as it happens.</summary>
    private const int QueuedSamples = SoundMixer.SampleRate / 15 * Channels;

    private readonly SDL_AudioStream* stream;
    private readonly float[] mix = new float[QueuedSamples];

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null, after one warning, when there is nothing to play on.</summary>
    public static SoundDevice? Open()
    {
        AlsaMessages.Silence();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = SoundMixer.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream == null)
        {
            EngineLog.Warn($"No sound device, so the game will be silent ({SDL_GetError()}).");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        SoundMixer.Current.HasDevice = true;
        return new(stream);
    }

    public void TopUp()
    {
        var missingFrames = (QueuedSamples - Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(float)) / Channels;
        if (missingFrames <= 0)
            return;

        var samples = mix.AsSpan(0, missingFrames * Channels);
        SoundMixer.Current.Mix(samples);
        fixed (float* data = samples)
            SDL_PutAudioStreamData(stream, (nint)data, samples.Length * sizeof(float));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
