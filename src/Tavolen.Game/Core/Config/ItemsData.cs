using System.Text.Json.Serialization;
using Tavolen.Platform;

namespace Tavolen.Game.Core.Config;

/// <summary>The catalogue of boosters and rescue items.</summary>
public sealed class ItemsData
{
    [JsonInclude]
    public IReadOnlyList<ItemData> items { get; internal set; } = [];

    public ItemData? GetItemDataById(int id) => items.FirstOrDefault(i => i.id == id);

    public string GetItemName(int id) => GetItemDataById(id)?.itemName ?? string.Empty;

    public bool IsItemUnlock(int id) => GetItemDataById(id)?.IsUnlock() ?? false;

    public string? GetItemUnlockMessage(int id) => GetItemDataById(id)?.GetItemUnlockMessage();

    /// <summary>The ruby price of one item, or -1 for an unknown item.</summary>
    public int GetItemCost(int id) => GetItemDataById(id)?.cost ?? -1;

    /// <summary>A uniformly chosen unlocked item id, or 0 while no item is unlocked.</summary>
    public int GetRandomItemId()
    {
        var unlocked = items.Where(i => i.IsUnlock()).Select(i => i.id).ToArray();
        return unlocked.Length == 0 ? 0 : unlocked[GameRuntime.Current.Random.Next(unlocked.Length)];
    }
}
