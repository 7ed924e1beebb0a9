using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Upgrades;

namespace Tavolen.Tools;

/// <summary>
/// The kitchen that costs most to draw: the Lantern House has the most stations of any restaurant, and its last
/// level sends the most customers; every station and ingredient is at its top upgrade.
/// </summary>
public sealed record BenchBusiest(int Restaurant, int Level)
{
    public static BenchBusiest LanternHouse { get; } = new(3, 40);

    /// <summary>The room's backdrop, which is all a backdrop-only frame draws.</summary>
    public string BackdropArt => $"kitchens/r{Restaurant}/room/backdrop";

    public BenchSettings Settings(double seconds) =>
        new(Level, seconds, (int)Math.Round(1 / GameDriver.Frame)) { Restaurant = Restaurant };

    /// <summary>Sets up the save: the restaurant's stations and ingredients all at their top upgrade.</summary>
    public void SetUp(DataController data) => data.SetUpgrades(Restaurant, UpgradeScreen.MaxLevel);
}
