using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Progress.Quests;

/// <summary>Counts gold earned; spending never takes anything away.</summary>
public sealed class CoinQuest : Quest
{
    public override bool MeetUnlockRequirement() => true;

    public override void Handle(Message message)
    {
        if (IntAt(message, 0) is { } earned && earned > 0)
        {
            count += earned;
        }
    }
}
