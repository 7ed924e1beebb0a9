using Tavolen.Platform.Audio.Scores;

namespace Tavolen.Platform.Audio.Instruments;

/// <summary>
/// Attack, decay, sustain and release, shaped so that a note starts and ends at silence with no corner: the attack
/// eases in and the release eases out to exactly zero.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>This envelope with the fields that a score sets replaced.</summary>
    public Envelope With(ScoreEnvelope? changes) => changes is null
        ? this
        : new Envelope(
            changes.Attack ?? Attack,
            changes.Decay ?? Decay,
            changes.Sustain ?? Sustain,
            changes.Release ?? Release);

    /// <summary>Frames a note lasts when held for the seconds: the hold and then the release.</summary>
    public int FramesFor(double heldSeconds, int sampleRate) =>
        (int)Math.Ceiling((heldSeconds + Release) * sampleRate);

    /// <summary>Multiplies a note's tone by the envelope, the note being held for the seconds.</summary>
    public void Apply(Span<float> tone, double heldSeconds, int sampleRate)
    {
        var heldFrames = (int)Math.Round(heldSeconds * sampleRate);
        var releaseFrames = Math.Max(1, tone.Length - heldFrames);
        var releaseFrom = HeldLevel(heldFrames / (double)sampleRate);
        for (var i = 0; i < tone.Length; i++)
        {
            double level;
            if (i < heldFrames)
            {
                level = HeldLevel(i / (double)sampleRate);
            }
            else
            {
                var left = 1 - ((i - heldFrames) / (double)releaseFrames);
                level = releaseFrom * left * left;
            }

            tone[i] *= (float)level;
        }
    }

    private double HeldLevel(double seconds)
    {
        if (seconds < Attack)
        {
            var rise = Math.Sin(Math.PI / 2 * seconds / Attack);
            return rise * rise;
        }

        return Sustain + ((1 - Sustain) * Math.Exp(-(seconds - Attack) / Decay));
    }
}
