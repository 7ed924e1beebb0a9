using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>Records that a level's list was opened on a given level; it shows nothing itself.</summary>
public sealed class PlayBtnTutorial : GameEvent
{
    public int chapter;
    public int level;

    public override void Handle(Message message)
    {
        if (IntAt(message, 0) == chapter && IntAt(message, 1) == level)
        {
            Complete();
        }
    }
}
