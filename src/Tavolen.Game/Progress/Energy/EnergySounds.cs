namespace Tavolen.Game.Progress.Energy;

/// <summary>Ids of the sounds of energy: one arriving, a refill paid, and a refill refused.</summary>
public static class EnergySounds
{
    public const string Gained = "whoosh";
    public const string Refilled = "star";
    public const string Refused = "error";
}
