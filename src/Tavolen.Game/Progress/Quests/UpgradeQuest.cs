/*
 * Adds to the quest's count from an upgrade message, reading either its first or its second value
 * depending on isLevelQuest.
 */
using System.Text.Json;
using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Progress.Quests;

/// <summary>Counts upgrades that reach level 3, or the coins spent on upgrades.</summary>
public sealed class UpgradeQuest : Quest
{
    private const int TopLevel = 3;

    public bool isLevelQuest;

    public override bool MeetUnlockRequirement() => true;

    public override void Handle(Message message)
    {
        if (isLevelQuest)
        {
            // Only an exact 3 counts: 2, 4 or a missing value adds 0.
            count += IntAt(message, 0) == TopLevel ? 1 : 0;
        }
        else
        {
            count += IntAt(message, 1) ?? 0;
        }
    }

    /// <summary>
    /// The field's name is the JSON key, so renaming the field changes the written data.
    /// </summary>
    protected override void WriteExtra(Utf8JsonWriter writer) =>
        writer.WriteBoolean(nameof(isLevelQuest), isLevelQuest);
}
