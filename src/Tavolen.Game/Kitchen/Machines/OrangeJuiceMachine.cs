using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>A juice press that only stands in the room; its drinks come from the machines beside it.</summary>
public sealed class OrangeJuiceMachine : Component, IKitchenStation
{
    public void Configure(StationEntry entry, KitchenBuild build)
    {
    }
}
