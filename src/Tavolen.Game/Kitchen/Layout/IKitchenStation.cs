namespace Tavolen.Game.Kitchen.Layout;

/// <summary>
/// A station class that a kitchen file can place: the builder makes it by its class name and then hands it its
/// entry once every station of the kitchen exists, so that links can be resolved.
/// </summary>
public interface IKitchenStation
{
    /// <summary>Reads the entry: ids, flags, numbers, links (through the build) and looks.</summary>
    void Configure(StationEntry entry, KitchenBuild build);
}
