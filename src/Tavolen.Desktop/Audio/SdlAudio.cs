using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using Tavolen.Platform.Audio;
using static SDL.SDL3;

namespace Tavolen.Desktop.Audio;

/// <summary>
/// The sound device: an SDL stream of 44.1 kHz stereo floats that the game's mixer fills whenever the device
/// asks for more, on the device's own thread.
/// </summary>
public sealed unsafe class SdlAudio : IDisposable
{
    private const int Channels = 2;

    private readonly AudioMixer mixer;
    private readonly ILogger log;
    private GCHandle self;
    private SDL_AudioStream* stream;
    private float[] buffer = new float[4096];
    private bool failed;

    private SdlAudio(AudioMixer mixer, ILogger log)
    {
        this.mixer = mixer;
        this.log = log;
        self = GCHandle.Alloc(this);
    }

    /// <summary>Opens the default sound device; null, with the reason logged, when there is none.</summary>
    public static SdlAudio? TryOpen(AudioMixer mixer, ILogger log)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.LogWarning("The audio system could not start ({Error}); playing on in silence", SDL_GetError());
            return null;
        }

        var audio = new SdlAudio(mixer, log);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        audio.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle.ToIntPtr(audio.self));
        if (audio.stream is null)
        {
            log.LogWarning("No sound device could be opened ({Error}); playing on in silence", SDL_GetError());
            audio.Dispose();
            return null;
        }

        SDL_ResumeAudioStreamDevice(audio.stream);
        log.LogInformation("Sound through {Driver} at {Rate} Hz", SDL_GetCurrentAudioDriver(), AudioMixer.SampleRate);
        return audio;
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            // Destroying the stream waits for a running callback, so the mixer is never used after this.
            SDL_DestroyAudioStream(stream);
            stream = null;
        }

        if (self.IsAllocated)
        {
            self.Free();
        }

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr userData, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userData).Target is SdlAudio audio)
        {
            audio.FillStream(stream, additionalBytes);
        }
    }

    private void FillStream(SDL_AudioStream* target, int bytes)
    {
        var samples = bytes / sizeof(float);
        if (samples <= 0)
        {
            return;
        }

        if (buffer.Length < samples)
        {
            buffer = new float[samples];
        }

        var span = buffer.AsSpan(0, samples);
        Mix(span);
        fixed (float* data = span)
        {
            SDL_PutAudioStreamData(target, (IntPtr)data, samples * sizeof(float));
        }
    }

    /// <summary>An exception must not cross into the device thread, where it would end the process.</summary>
    private void Mix(Span<float> span)
    {
        try
        {
            mixer.Render(span);
        }
        catch (Exception e)
        {
            span.Clear();
            if (!failed)
            {
                failed = true;
                log.LogError(e, "The sound mixer failed; playing on in silence");
            }
        }
    }
}
