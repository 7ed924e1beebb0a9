using Tavolen.Game.Core.Messages;
using Tavolen.Game.Core.Save;

namespace Tavolen.Game.Core.Data;

/// <summary>Currency, experience, energy and items.</summary>
public sealed partial class DataController
{
    private const int SecondsPerMinute = 60;
    private const int RestampedEnergy = 4;

    /// <summary>Raised after gold, rubies or experience changed.</summary>
    public event Action? onDataChange;

    /// <summary>Raised with the seconds of unlimited energy granted; the menu's energy counter counts them.</summary>
    public event Action<int>? onUnlimitedEnergyAdded;

    /// <summary>The gold total; setting it announces the difference on the message bus first.</summary>
    public int Gold
    {
        get => gameData.gold;
        set
        {
            MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnCoinChange, [value - gameData.gold]));
            gameData.gold = value;
            Progress.Achievements.AchivementController.Find()?.OnEarnCoin(value);
            onDataChange?.Invoke();
        }
    }

    public int Ruby
    {
        get => gameData.ruby;
        set
        {
            gameData.ruby = value;
            onDataChange?.Invoke();
        }
    }

    /// <summary>The experience total; setting it saves.</summary>
    public int Experience
    {
        get => gameData.xp;
        set
        {
            gameData.xp = value;
            onDataChange?.Invoke();
            SaveData(false);
        }
    }

    public int Level => gameData.Level;

    /// <summary>Energy 0 to 5; a gain, or the first spend from full, restarts the regeneration. Saves.</summary>
    public int Energy
    {
        get => gameData.energy;
        set
        {
            if (gameData.energy < value || (value == RestampedEnergy && gameData.energy == GameData.MaxEnergy))
            {
                gameData.energyTimeStamp = UtcUnixNow();
            }

            gameData.energy = Math.Clamp(value, 0, GameData.MaxEnergy);
            SaveData(false);
        }
    }

    public double EnergyTimeStamp
    {
        get => gameData.energyTimeStamp;
        set => gameData.energyTimeStamp = value;
    }

    public double UnlimitedEnergyTimeStamp
    {
        get => gameData.unlimitedEnergyTimeStamp;
        set => gameData.unlimitedEnergyTimeStamp = value;
    }

    public int UnlimitedEnergyDuration
    {
        get => gameData.unlimitedEnergyTime;
        set => gameData.unlimitedEnergyTime = Math.Max(0, value);
    }

    public int GetLevelUpExperience() => gameData.GetLevelUpExperience();

    public int GetRemainExperience() => gameData.GetLevelRemainExperience();

    public void IncreaseOneEnergy() => gameData.energy = Math.Clamp(gameData.energy + 1, 0, GameData.MaxEnergy);

    public void AddUnlimitedEnergy(int minutes)
    {
        if (gameData.unlimitedEnergyTime == 0)
        {
            gameData.unlimitedEnergyTimeStamp = UtcUnixNow();
        }

        gameData.unlimitedEnergyTime += minutes * SecondsPerMinute;
        onUnlimitedEnergyAdded?.Invoke(minutes * SecondsPerMinute);
    }

    public bool IsUnlimitedEnergy()
    {
        var elapsed = Math.Max(0, (long)Math.Truncate(UtcUnixNow() - gameData.unlimitedEnergyTimeStamp));
        return gameData.unlimitedEnergyTime - elapsed > 0;
    }

    /// <summary>Takes the one energy a level costs: true when paid or unlimited, false when none is left.</summary>
    public bool TakePlayEnergy()
    {
        if (IsUnlimitedEnergy())
        {
            return true;
        }

        if (Energy <= 0)
        {
            return false;
        }

        Energy--;
        return true;
    }

    public void AddItem(int itemId, int amount) => gameData.AddItem(itemId, amount);

    /// <summary>Takes items from the stock and announces it, also when none were owned.</summary>
    public void UseItem(int itemId, int amount)
    {
        gameData.UseItem(itemId, amount);
        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnUseItem, [itemId]));
    }

    public int GetItemQuantity(int itemId) => gameData.GetItemQuantity(itemId);

    public bool HasClaimFree(int itemId) => gameData.HasClaimFree(itemId);

    public void ClaimFree(int itemId) => gameData.ClaimFree(itemId);

    public bool IsItemUnlocked(int itemId) => itemsData.IsItemUnlock(itemId);

    public string GetItemName(int itemId) => Runtime.Text.Get("boost_name_" + itemId, itemsData.GetItemName(itemId));

    public string? GetItemUnlockMessage(int itemId) => itemsData.GetItemUnlockMessage(itemId);

    public Config.ItemData? GetItemDataById(int itemId) => itemsData.GetItemDataById(itemId);

    public int GetItemCost(int itemId) => itemsData.GetItemCost(itemId);

    public int[] GetAllItemIds() => [.. itemsData.items.Select(i => i.id).Distinct()];

    public int GetRandomItemId() => itemsData.GetRandomItemId();
}
