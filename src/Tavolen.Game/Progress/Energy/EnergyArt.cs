namespace Tavolen.Game.Progress.Energy;

/// <summary>Ids of the drawings of the energy counter and its refill panel.</summary>
public static class EnergyArt
{
    public const string Bolt = "ui/icon-energy";
    public const string Unlimited = "progress/energy/unlimited";
    public const string EmptyBolt = "progress/energy/bolt-empty";
    public const string Plus = "progress/energy/plus";

    /// <summary>Every drawing here, to warm before the menu is built.</summary>
    public static IEnumerable<string> All() => [Bolt, Unlimited, EmptyBolt, Plus];
}
