/*
 * Holds one row of the quest pool as plain values filled from JSON and turns it into a live quest.
 * Create picks the Quest subclass from the kind text, hands it the one field that only this
 * subclass has, then copies the shared values. Progress is not part of an entry, so a created
 * quest has a count of zero and is neither active nor claimed until its own file is loaded.
 */
using System.Text.Json.Serialization;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Progress.Quests;

/// <summary>One quest of the pool table: its kind, its name and the values of its asset.</summary>
public sealed class QuestEntry
{
    /// <summary>
    /// JsonInclude is needed because the setter is internal; without it the serializer would leave
    /// the default in place.
    /// </summary>
    [JsonInclude]
    public string kind { get; internal set; } = string.Empty;

    /// <summary>
    /// Also decides the save file: "Serve 10" becomes GameEvent/Quests/Serve_10.quest, so names
    /// must stay distinct even after spaces turn into underscores.
    /// </summary>
    [JsonInclude]
    public string name { get; internal set; } = string.Empty;

    [JsonInclude]
    public int id { get; internal set; }

    [JsonInclude]
    public int tier { get; internal set; } = 1;

    [JsonInclude]
    public int coinReward { get; internal set; }

    [JsonInclude]
    public int rewardThreshold { get; internal set; }

    [JsonInclude]
    public string nameKey { get; internal set; } = string.Empty;

    [JsonInclude]
    public string defaultName { get; internal set; } = string.Empty;

    [JsonInclude]
    public string descriptionKey { get; internal set; } = string.Empty;

    [JsonInclude]
    public string description { get; internal set; } = string.Empty;

    [JsonInclude]
    public TavolenMessageType messageType { get; internal set; }

    [JsonInclude]
    public ItemType itemType { get; internal set; } = ItemType.Anti_OverCook;

    [JsonInclude]
    public int questType { get; internal set; }

    [JsonInclude]
    public bool isLevelQuest { get; internal set; }

    /// <summary>The quest asset of this entry; null for an unknown kind.</summary>
    public Quest? Create()
    {
        // The match is exact and case-sensitive, so "coin" falls through to null.
        Quest? quest = kind switch
        {
            "Common" => new CommonQuest(),
            "Coin" => new CoinQuest(),
            "Item" => new ItemQuest { itemType = itemType },
            "Level" => new LevelQuest { questType = questType },
            "Upgrade" => new UpgradeQuest { isLevelQuest = isLevelQuest },
            _ => null,
        };
        if (quest is null)
        {
            return null;
        }

        quest.name = name;
        quest.id = id;
        quest.tier = tier;
        quest.coinReward = coinReward;
        quest.rewardThreshold = rewardThreshold;
        quest.nameKey = nameKey;
        quest.defaultName = defaultName;
        quest.descriptionKey = descriptionKey;
        quest.description = description;
        quest.messageType = messageType;
        return quest;
    }
}
