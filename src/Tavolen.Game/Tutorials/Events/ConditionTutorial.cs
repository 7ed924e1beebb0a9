using Tavolen.Game.Core.Messages;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>Explains a level's condition when the first level with that condition starts.</summary>
public sealed class ConditionTutorial : GameEvent
{
    /// <summary>The condition kind: 1 no burned food, 2 no thrown food, 3 nobody leaves unserved.</summary>
    public int condition = 1;

    public override void Handle(Message message)
    {
        var kind = IntAt(message, 2);
        if (kind != condition || InLesson || GameRuntime.Current.Scenes.Active is not { } scene)
        {
            return;
        }

        Complete();
        ConditionTutorialPanelController.Spawn(scene, TextOf(kind), HudTargets.Condition);
    }

    /// <summary>The tip's text key for a condition kind; empty for a kind without one.</summary>
    public static string TextOf(int kind) => kind switch
    {
        1 => "tut_burned_condidtion",
        2 => "tut_throw_condidtion",
        3 => "tut_cus_leave_condition",
        _ => string.Empty,
    };
}
