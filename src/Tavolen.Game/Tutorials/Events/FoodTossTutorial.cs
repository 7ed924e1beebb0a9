using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>Shows how to throw burned food away, at the first burn of a level that allows it.</summary>
public sealed class FoodTossTutorial : GameEvent
{
    private const int MachineAt = 2;

    public override void Handle(Message message)
    {
        if (InLesson || GameRuntime.Current.Scenes.Active is not { } scene
            || message.data is not { Length: > MachineAt } data || data[MachineAt] is not Machine machine)
        {
            return;
        }

        Complete();
        FoodTossTutorialPanel.Spawn(scene, machine);
    }
}
