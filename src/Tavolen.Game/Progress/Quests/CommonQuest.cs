using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Progress.Quests;

/// <summary>Counts every message of its kind, such as a served dish or a collected heart.</summary>
public sealed class CommonQuest : Quest
{
    public override bool MeetUnlockRequirement() => true;

    public override void Handle(Message message) => count++;
}
