/*
 * Maps fixed names to instruments built once, when the type is initialised, and shared by all
 * callers. Lookups go through one frozen table, so the set cannot change at run time. Each
 * instrument carries a default envelope, parts of which a score can replace through Envelope.With.
 */
using System.Collections.Frozen;

namespace Tavolen.Platform.Audio.Instruments;

/// <summary>The instruments that scores name, each tuned to sit softly in a cosy mix.</summary>
public static class InstrumentSet
{
    /// <summary>
    /// Names go in through the indexer, so a repeated name would silently replace the earlier entry
    /// instead of throwing. In a partials list the fundamental must stay first, because
    /// PartialsInstrument spares only index 0 from velocity dulling. The pitch exponent sets how
    /// ringing shortens: a mallet note at 880 Hz scales decays by (440/880)^0.5, about 0.71, so
    /// 0.55 s becomes 0.39 s, while wood's exponent of 0 keeps its decays equal at every pitch.
    /// </summary>
    private static readonly FrozenDictionary<string, IInstrument> ByName = new Dictionary<string, IInstrument>
    {
        // Marimba-like bars: the strong fourth partial is what makes wood sound like wood, not glass.
        ["mallet"] = new PartialsInstrument(
            new Envelope(Attack: 0.002, Decay: 0.8, Sustain: 0.5, Release: 0.15),
            [new Partial(1, 1, 0.55), new Partial(3.93, 0.22, 0.1), new Partial(9.4, 0.06, 0.035)],
            referenceHertz: 440,
            decayPitchExponent: 0.5),
        ["wood"] = new PartialsInstrument(
            new Envelope(Attack: 0.001, Decay: 0.04, Sustain: 0, Release: 0.03),
            [new Partial(1, 1, 0.03), new Partial(2.57, 0.4, 0.018), new Partial(4.3, 0.15, 0.01)],
            referenceHertz: 1000,
            decayPitchExponent: 0),
        ["bell"] = new PartialsInstrument(
            new Envelope(Attack: 0.0015, Decay: 1.2, Sustain: 0.6, Release: 0.25),
            [
                new Partial(1, 1, 0.9), new Partial(2, 0.4, 0.6), new Partial(3, 0.22, 0.4),
                new Partial(4.2, 0.18, 0.25), new Partial(5.4, 0.1, 0.16), new Partial(6.8, 0.05, 0.1),
            ],
            referenceHertz: 1000,
            decayPitchExponent: 0.3),
        ["pluck"] = new PluckInstrument(
            new Envelope(Attack: 0.002, Decay: 0.4, Sustain: 0.75, Release: 0.08),
            ringSeconds: 1.4),
        ["bass"] = new BassInstrument(new Envelope(Attack: 0.008, Decay: 0.3, Sustain: 0.7, Release: 0.1)),
        ["pad"] = new DetunedInstrument(
            new Envelope(Attack: 0.35, Decay: 0.8, Sustain: 0.8, Release: 0.7),
            [-8, 0, 8],
            cutoffOverPitch: 3,
            Vibrato.None),
        ["lead"] = new DetunedInstrument(
            new Envelope(Attack: 0.03, Decay: 0.4, Sustain: 0.75, Release: 0.2),
            [-4, 4],
            cutoffOverPitch: 4,
            new Vibrato(Cents: 12, Hertz: 5, Delay: 0.25)),
        ["shaker"] = new ShakerInstrument(new Envelope(Attack: 0.004, Decay: 0.045, Sustain: 0, Release: 0.04)),
        ["kick"] = new KickInstrument(new Envelope(Attack: 0.002, Decay: 0.25, Sustain: 0, Release: 0.06)),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Names of every instrument.</summary>
    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>
    /// Matching is ordinal, so "Bell" does not find "bell"; a check here avoids the exception that
    /// Get throws for an unknown name.
    /// </summary>
    public static bool Contains(string name) => ByName.ContainsKey(name);

    /// <summary>The instrument with the name; throws when there is none.</summary>
    public static IInstrument Get(string name) => ByName.TryGetValue(name, out var instrument)
        ? instrument
        : throw new KeyNotFoundException($"There is no instrument called {name}.");
}
