namespace Tavolen.Game.Kitchen.Layout;

/// <summary>
/// A part of every kitchen scene that is not a station: the level controller, the customers, the HUD, the
/// panels. Each part builds its nodes from the kitchen file; parts run in their order, low first.
/// </summary>
public interface IKitchenPart
{
    /// <summary>When the part is built; stations are placed between 100 and 200.</summary>
    int Order { get; }

    void Build(KitchenBuild build);
}
