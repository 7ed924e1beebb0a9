using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Game.Kitchen.Level;

/// <summary>Builds the kitchen's level controller, before any station.</summary>
public sealed class LevelPart : IKitchenPart
{
    public int Order => 10;

    public void Build(KitchenBuild build) =>
        build.Root.CreateChild("GameController").AddComponent(new GameController { isEvent = build.File.isEvent });
}
