using System.Text.Json;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Progress.Quests;

/// <summary>Counts uses of one booster or item; it is drawn only once that item is unlocked.</summary>
public sealed class ItemQuest : Quest
{
    public ItemType itemType = ItemType.Anti_OverCook;

    public override bool MeetUnlockRequirement() => DataController.Find()?.IsItemUnlocked((int)itemType) == true;

    public override void Handle(Message message)
    {
        if (IntAt(message, 0) == (int)itemType)
        {
            count++;
        }
    }

    protected override void WriteExtra(Utf8JsonWriter writer) => writer.WriteNumber(nameof(itemType), (int)itemType);
}
