using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>Shows where a level's condition was broken, at every break, for as long as the game runs.</summary>
public sealed class ConditionViolateTutorial : GameEvent
{
    /// <summary>The condition kind: 1 no burned food, 2 no thrown food, 3 nobody leaves unserved.</summary>
    public int condition = 1;

    public override void Handle(Message message)
    {
        var kind = IntAt(message, 0);
        var runtime = GameRuntime.Current;
        if (kind != condition || runtime.Scenes.Active is not { } scene)
        {
            return;
        }

        var key = TextOf(kind);
        ConditionViolatePanelController.Spawn(scene, PointAt(message, 1), runtime.Text.Get(key, key));
    }

    /// <summary>The overlay's text key for a condition kind; empty for a kind without one.</summary>
    public static string TextOf(int kind) => kind switch
    {
        1 => "tut_burn_violate",
        2 => "tut_throw_violate",
        3 => "tut_cus_leave_violate",
        _ => string.Empty,
    };
}
