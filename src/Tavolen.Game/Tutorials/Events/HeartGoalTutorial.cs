using Tavolen.Game.Core.Messages;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>Explains hearts when the first guest of the first hearts level sits down.</summary>
public sealed class HeartGoalTutorial : GameEvent
{
    public override void Handle(Message message)
    {
        if (InLesson || GameRuntime.Current.Scenes.Active is not { } scene)
        {
            return;
        }

        Complete();
        HeartTutorialPanel.Spawn(scene, PointAt(message, 0));
    }
}
