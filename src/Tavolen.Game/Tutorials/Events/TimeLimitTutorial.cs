using Tavolen.Game.Core.Messages;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>Explains the clock when the first level limited by it starts.</summary>
public sealed class TimeLimitTutorial : GameEvent
{
    public const string TextKey = "tut_time_limit";

    /// <summary>The limit kind this tip explains; 1 is the time limit.</summary>
    public int limit = 1;

    public override void Handle(Message message)
    {
        if (IntAt(message, 1) != limit || InLesson || GameRuntime.Current.Scenes.Active is not { } scene)
        {
            return;
        }

        Complete();
        ConditionTutorialPanelController.Spawn(scene, TextKey, HudTargets.Limit);
    }
}
