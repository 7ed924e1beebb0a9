namespace Tavolen.Platform.Audio;

/// <summary>
/// Mixes one music track and any number of one-shot effects into the stereo stream that the host's audio device
/// pulls. The game thread starts and stops sounds; the device thread renders; a lock guards the hand-over.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The rate that every clip is made at.</summary>
    public const int SampleRate = 44100;

    private const int MaxEffects = 24;
    private readonly Lock gate = new();
    private readonly List<Voice> effects = [];
    private Voice? music;

    /// <summary>Volume of the music, 0 to 1.</summary>
    public float MusicVolume { get; set; } = 0.55f;

    /// <summary>Volume of the effects, 0 to 1.</summary>
    public float EffectsVolume { get; set; } = 0.9f;

    /// <summary>The clip of the music track, or null.</summary>
    public AudioClip? MusicClip
    {
        get
        {
            lock (gate)
            {
                return music?.Clip;
            }
        }
    }

    /// <summary>Whether the music track is sounding.</summary>
    public bool IsMusicPlaying
    {
        get
        {
            lock (gate)
            {
                return music is { Finished: false };
            }
        }
    }

    /// <summary>Effects that are sounding now.</summary>
    public int ActiveEffects
    {
        get
        {
            lock (gate)
            {
                return effects.Count;
            }
        }
    }

    /// <summary>Starts a music clip from its beginning, replacing the track.</summary>
    public void PlayMusic(AudioClip clip, bool loop)
    {
        lock (gate)
        {
            music = new Voice(clip, loop);
        }
    }

    /// <summary>Stops the music track.</summary>
    public void StopMusic()
    {
        lock (gate)
        {
            music = null;
        }
    }

    /// <summary>Plays a clip once; the oldest effect makes room when too many sound at once.</summary>
    public void PlayEffect(AudioClip clip)
    {
        lock (gate)
        {
            if (effects.Count >= MaxEffects)
            {
                effects.RemoveAt(0);
            }

            effects.Add(new Voice(clip, loop: false));
        }
    }

    /// <summary>Fills a buffer of interleaved stereo samples; called by the audio device.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            music?.MixInto(output, MusicVolume);
            foreach (var effect in effects)
            {
                effect.MixInto(output, EffectsVolume);
            }

            effects.RemoveAll(static v => v.Finished);
        }

        for (var i = 0; i < output.Length; i++)
        {
            // A soft limit keeps several loud effects from clipping.
            output[i] = MathF.Tanh(output[i]);
        }
    }

    /// <summary>One clip playing: where it has got to, and whether it starts again at its end.</summary>
    private sealed class Voice(AudioClip clip, bool loop)
    {
        private int position;

        public AudioClip Clip { get; } = clip;

        public bool Finished { get; private set; }

        public void MixInto(Span<float> output, float volume)
        {
            var samples = Clip.Samples;
            if (samples.Length == 0)
            {
                Finished = true;
                return;
            }

            for (var i = 0; i < output.Length && !Finished; i++)
            {
                output[i] += samples[position] * volume;
                position++;
                if (position < samples.Length)
                {
                    continue;
                }

                position = 0;
                Finished = !loop;
            }
        }
    }
}
