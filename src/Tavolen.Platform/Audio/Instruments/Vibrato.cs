namespace Tavolen.Platform.Audio.Instruments;

/// <summary>A slow wobble of pitch that fades in after a delay, as a singer's would.</summary>
/// <param name="Cents">Depth, in hundredths of a semitone.</param>
/// <param name="Hertz">Wobbles a second.</param>
/// <param name="Delay">Seconds of steady pitch before the wobble fades in over as long again.</param>
public readonly record struct Vibrato(double Cents, double Hertz, double Delay)
{
    private const double CentsPerOctave = 1200;

    /// <summary>No vibrato.</summary>
    public static Vibrato None => default;

    /// <summary>The factor on the frequency at the time into the note.</summary>
    public double Factor(double seconds)
    {
        if (Cents == 0 || seconds <= Delay)
        {
            return 1;
        }

        var fadeIn = Math.Min(1, (seconds - Delay) / Math.Max(Delay, 1e-3));
        var cents = Cents * fadeIn * Math.Sin(2 * Math.PI * Hertz * (seconds - Delay));
        return Math.Pow(2, cents / CentsPerOctave);
    }
}
