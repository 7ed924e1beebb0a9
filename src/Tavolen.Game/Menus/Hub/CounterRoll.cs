namespace Tavolen.Game.Menus.Hub;

/// <summary>
/// A header count rolling quickly from the value shown to a new one:
/// start + (target − start) × min(1, √t × 3.34),
/// which arrives in about 0.09 s.
/// </summary>
public sealed class CounterRoll
{
    private const double Speed = 3.34;

    /// <summary>The value the roll starts from.</summary>
    public int Start { get; set; }

    /// <summary>The value the roll goes to.</summary>
    public int Target { get; set; }

    /// <summary>Game time of the last change; far in the past until something changes.</summary>
    public double Stamp { get; set; } = double.NegativeInfinity;

    /// <summary>
    /// Moves the target; the roll starts again from the value shown at this moment, so that a count never runs
    /// back when a second change comes while the first is still rolling.
    /// </summary>
    public void MoveTo(int target, double now, int? cap = null)
    {
        Start = ValueAt(now - Stamp, cap);
        Target = target;
        Stamp = now;
    }

    /// <summary>The rolling value t seconds after the stamp, truncated toward zero.</summary>
    public int ValueAt(double t, int? cap = null)
    {
        var target = cap is { } c ? Math.Min(Target, c) : Target;
        return (int)(Start + ((target - Start) * Math.Min(1.0, Math.Sqrt(Math.Max(0, t)) * Speed)));
    }
}
