using System.Globalization;
using System.Text.Json.Serialization;
using Tavolen.Game.Core.Data;
using Tavolen.Platform;

namespace Tavolen.Game.Core.Config;

/// <summary>One booster or rescue item of the catalogue: its id, name, unlocking level and ruby price.</summary>
public sealed class ItemData
{
    private const string UnlockMessageKey = "item_panel_message";
    private const string UnlockMessageFallback = "Unlocks at level {0} of {1}";

    [JsonInclude]
    public int id { get; internal set; }

    [JsonInclude]
    public string itemName { get; internal set; } = string.Empty;

    /// <summary>Restaurant number and level number joined by "_".</summary>
    [JsonInclude]
    public string unlock { get; internal set; } = string.Empty;

    [JsonInclude]
    public int cost { get; internal set; }

    /// <summary>The restaurant number and the level number at which the item unlocks.</summary>
    public int[] GetUnlockCondition()
    {
        var parts = unlock.Split('_');
        return [int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture)];
    }

    /// <summary>Unlocked once the level before its unlocking level was won; a level 1 item from the start.</summary>
    public bool IsUnlock()
    {
        var condition = GetUnlockCondition();
        return condition[1] == 1 || DataController.Instance.GetLevelState(condition[0], condition[1] - 1) >= 1;
    }

    public string GetItemUnlockMessage()
    {
        var condition = GetUnlockCondition();
        var restaurant = DataController.Instance.GetRestaurantById(condition[0]);
        var format = GameRuntime.Current.Text.Get(UnlockMessageKey, UnlockMessageFallback);
        return string.Format(CultureInfo.CurrentCulture, format, condition[1].ToString(CultureInfo.CurrentCulture),
            restaurant?.GetRestaurantName() ?? string.Empty);
    }
}
