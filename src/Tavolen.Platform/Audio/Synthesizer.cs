using Tavolen.Platform.Audio.Instruments;
using Tavolen.Platform.Audio.Scores;

namespace Tavolen.Platform.Audio;

/// <summary>
/// Renders a score to a clip, the same samples every time. A looping score comes out as a seamless circle: the
/// tails of its last notes and its echo carry on over the start.
/// </summary>
public sealed class Synthesizer
{
    /// <summary>The peak that every clip is scaled to, about 3 dB below full scale.</summary>
    public const float SafePeak = 0.7f;

    /// <summary>What is this far below the peak is silence, when the end of a one-shot sound is trimmed.</summary>
    private const float TrimRatio = 0.001f;

    private const double FadeOutSeconds = 0.01;
    private const double SecondsPerMinute = 60;

    public int SampleRate { get; } = AudioMixer.SampleRate;

    /// <summary>The clip of a checked score.</summary>
    public AudioClip Render(string id, ScoreFile score)
    {
        var secondsPerBeat = SecondsPerMinute / score.Tempo;
        var loopFrames = Math.Max(1, (int)Math.Round(score.Beats * secondsPerBeat * SampleRate));
        var mix = MixNotes(LayOut(score, secondsPerBeat), loopFrames, score.Loop);
        var echo = score.Echo is { } settings
            ? new Echo(Math.Max(1, (int)Math.Round(settings.Delay * secondsPerBeat * SampleRate)),
                settings.Feedback, settings.Mix, SampleRate)
            : null;
        var samples = score.Loop ? Circle(mix, echo) : OneShot(mix, echo);
        Normalise(samples, (float)(SafePeak * score.Level));
        return new AudioClip(id, samples, SampleRate, score.Loop);
    }

    private static IEnumerable<ScoredNote> LayOut(ScoreFile score, double secondsPerBeat)
    {
        for (var v = 0; v < score.Voices.Count; v++)
        {
            var voice = score.Voices[v];
            var repeat = voice.Repeat ?? new ScoreRepeat();
            for (var time = 0; time < repeat.Times; time++)
            {
                for (var n = 0; n < voice.Notes.Count; n++)
                {
                    var note = voice.Notes[n];
                    var pitches = NotePitch.Read(note.Pitch);
                    var start = (note.Beat + (time * repeat.Every)) * secondsPerBeat;
                    for (var p = 0; p < pitches.Length; p++)
                    {
                        var seed = SeedOf(v, n, time, p);
                        yield return new ScoredNote(voice, pitches[p], start, note.Length * secondsPerBeat,
                            note.Velocity, seed);
                    }
                }
            }
        }
    }

    /// <summary>
    /// All the notes into the buses: as long as the score or as the last release, or, for a loop, round the circle,
    /// so that the tails past its end are heard at its start. One buffer serves every note in turn: a tune has
    /// thousands, and an array for each would be garbage of many megabytes.
    /// </summary>
    private MixBuffers MixNotes(IEnumerable<ScoredNote> notes, int scoreFrames, bool loops)
    {
        var mix = new MixBuffers(scoreFrames, loops);
        var buffer = Array.Empty<float>();
        foreach (var note in notes)
        {
            var instrument = InstrumentSet.Get(note.Voice.Instrument);
            var envelope = instrument.Envelope.With(note.Voice.Envelope);
            var frames = envelope.FramesFor(note.Held, SampleRate);
            if (buffer.Length < frames)
            {
                buffer = new float[frames];
            }

            var tone = buffer.AsSpan(0, frames);
            tone.Clear();
            instrument.Render(tone, new NoteTone(NotePitch.Hertz(note.Pitch), note.Velocity, note.Seed, SampleRate));
            if (note.Voice.Lowpass is { } cutoff)
            {
                OnePole.LowPass(tone, cutoff, SampleRate);
            }

            envelope.Apply(tone, note.Held, SampleRate);
            var first = (int)Math.Round(note.Start * SampleRate);
            mix.AddPanned(first, tone, note.Voice.Pan, note.Voice.Gain * note.Velocity, note.Voice.Echo);
        }

        return mix;
    }

    /// <summary>
    /// Runs the echo round the circle of a loop until its state has settled, so the repeats that would ring past
    /// the end are heard at the start instead.
    /// </summary>
    private static float[] Circle(MixBuffers mix, Echo? echo)
    {
        var loop = mix.Dry;
        if (echo is null)
        {
            return loop;
        }

        var wet = new float[loop.Length];
        var loopFrames = loop.Length / 2;
        var rounds = 1 + (int)Math.Ceiling(echo.TailFrames / (double)loopFrames);
        for (var round = 0; round < rounds; round++)
        {
            echo.Process(mix.Send, wet);
        }

        AddInto(loop, wet);
        return loop;
    }

    private float[] OneShot(MixBuffers mix, Echo? echo)
    {
        if (echo is not null)
        {
            mix.Reserve(mix.Frames + echo.TailFrames);
            var wet = new float[mix.Dry.Length];
            echo.Process(mix.Send, wet);
            AddInto(mix.Dry, wet);
        }

        return TrimSilence(mix.Dry);
    }

    private static void AddInto(float[] target, float[] addition)
    {
        for (var i = 0; i < target.Length; i++)
        {
            target[i] += addition[i];
        }
    }

    /// <summary>Cuts the inaudible end of a sound and fades over the cut, so it ends on silence.</summary>
    private float[] TrimSilence(float[] samples)
    {
        var peak = Peak(samples);
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) <= peak * TrimRatio)
        {
            last--;
        }

        var fadeFrames = (int)(FadeOutSeconds * SampleRate);
        var frames = Math.Min(samples.Length / 2, (last / 2) + 1 + fadeFrames);
        var trimmed = samples[..(frames * 2)];
        for (var f = Math.Max(0, frames - fadeFrames); f < frames; f++)
        {
            var level = (frames - 1 - f) / (float)fadeFrames;
            trimmed[f * 2] *= level;
            trimmed[(f * 2) + 1] *= level;
        }

        return trimmed;
    }

    private static void Normalise(float[] samples, float target)
    {
        var peak = Peak(samples);
        if (peak <= 0)
        {
            return;
        }

        var scale = target / peak;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    private static uint SeedOf(int voice, int note, int repeat, int pitch)
    {
        var hash = 2166136261u;
        foreach (var part in (ReadOnlySpan<int>)[voice, note, repeat, pitch])
        {
            hash = (hash ^ (uint)part) * 16777619u;
        }

        return hash;
    }
}
