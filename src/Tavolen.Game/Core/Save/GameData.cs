using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Platform;

namespace Tavolen.Game.Core.Save;

/// <summary>The player's whole progress, written as one compact JSON object in the save file.</summary>
public sealed class GameData
{
    /// <summary>Seconds the ice-cream truck takes for a batch.</summary>
    public const int IceCreamBatchSeconds = 1800;

    /// <summary>Most energy the player can hold.</summary>
    public const int MaxEnergy = 5;

    // The fields are saved under their own names in this order; renaming or reordering one changes the file.
    public int xp;
    public int gold;
    public int ruby;
    public int energy;
    public double energyTimeStamp;
    public double unlimitedEnergyTimeStamp;
    public double IceCreamTimeStamp;
    public int unlimitedEnergyTime;
    public int IceCreamTimeDuration;
    public int[] gameResultRecords = [];
    public int[] restaurantRewardRecords = [];
    public ItemState[] itemStates = [];
    public MachineState[] machineStates = [];
    public IngredientState[] ingredientStates = [];
    public LevelState[] levelStates = [];
    public AchivementDatas achivementDatas = new();
    public List<int> completedTutorials = [];
    public int IceCreamLevel;
    public string userID = string.Empty;
    public long SaveTime;
    public int RemoveAds;
    public int hasClaimLoginReward;
    public int zone;
    public int currentZone;

    // Never saved: every load starts at 0 and the next recorded result recomputes it from the history.
    private int playerTier;

    /// <summary>An empty record, as the reader makes before filling in the keys it finds.</summary>
    [JsonConstructor]
    public GameData()
    {
    }

    /// <summary>A fresh record for a new player, built from the configuration.</summary>
    public GameData(ItemsData itemsData, RestaurantData[] restaurantDatas, LevelData[] levelDatas)
    {
        var now = DataController.UtcUnixNow();
        energy = MaxEnergy;
        energyTimeStamp = now;
        IceCreamTimeStamp = now;
        IceCreamTimeDuration = IceCreamBatchSeconds;
        gameResultRecords = ResultHistory.Empty();
        itemStates = [.. itemsData.items.Select(i => new ItemState(i.id, 0, false))];
        machineStates = GameDataMigration.FreshMachines(restaurantDatas);
        ingredientStates = GameDataMigration.FreshIngredients(restaurantDatas);
        levelStates = [.. levelDatas.Select(l => new LevelState(l.chapter, l.id, 0))];
        achivementDatas = AchivementDatas.CreateDefault();
    }

    /// <summary>The player level that the experience reaches.</summary>
    [JsonIgnore]
    public int Level => PlayerLevel.Of(xp).Level;

    /// <summary>The difficulty tier: -1 eases the kitchen, 1 makes it harder.</summary>
    [JsonIgnore]
    public int PlayerTier => playerTier;

    private static ILogger Log => GameRuntime.HasCurrent ? GameRuntime.Current.Log : NullLogger.Instance;

    /// <summary>Brings a loaded record up to the current configuration.</summary>
    public void UpdateGameData(ItemsData itemsData, RestaurantData[] restaurantDatas, LevelData[] levelDatas) =>
        GameDataMigration.Apply(this, itemsData, restaurantDatas, levelDatas);

    /// <summary>Experience needed to go from the current player level to the next.</summary>
    public int GetLevelUpExperience() => PlayerLevel.Cost(Level);

    /// <summary>Experience gathered since the current player level was reached.</summary>
    public int GetLevelRemainExperience() => PlayerLevel.Of(xp).Remainder;

    /// <remarks>
    /// A plain loop: the level's codes read this several times a frame, and a predicate over the arguments would
    /// allocate each time.
    /// </remarks>
    public int GetLevelState(int chapter, int levelId)
    {
        foreach (var state in levelStates)
        {
            if (state.chapterId == chapter && state.id == levelId)
            {
                return state.level;
            }
        }

        return 0;
    }

    public void SetLevelState(int chapter, int levelId, int value)
    {
        var state = Array.FindLast(levelStates, s => s.chapterId == chapter && s.id == levelId);
        if (state is not null)
        {
            state.level = Math.Min(3, value);
            return;
        }

        Log.LogWarning("Cant find this level state. Init a new one");
        levelStates = [.. levelStates, new LevelState(chapter, levelId, Math.Min(3, value))];
    }

    public int GetMachineState(int machineId) => Array.Find(machineStates, s => s.id == machineId)?.level ?? 1;

    public void SetMachineState(int machineId, int level)
    {
        var state = Array.Find(machineStates, s => s.id == machineId);
        if (state is not null)
        {
            state.level = Math.Min(3, level);
            return;
        }

        Log.LogError("Cant find this machine, init a new one");
        machineStates = [.. machineStates, new MachineState(machineId, level)];
    }

    public int GetIngredientState(int ingredientId) =>
        Array.Find(ingredientStates, s => s.id == ingredientId)?.level ?? 1;

    public void SetIngredientState(int ingredientId, int level)
    {
        var state = Array.Find(ingredientStates, s => s.id == ingredientId);
        if (state is not null)
        {
            state.level = Math.Min(3, level);
            return;
        }

        Log.LogWarning("Cant find this ingredient. init a new one");
        ingredientStates = [.. ingredientStates, new IngredientState(ingredientId, level)];
    }

    public void AddItem(int itemId, int amount)
    {
        var state = Array.Find(itemStates, s => s.id == itemId);
        if (state is not null)
        {
            state.quantity += amount;
            return;
        }

        itemStates = [.. itemStates, new ItemState(itemId, amount, false)];
    }

    public int GetItemQuantity(int itemId) => Array.Find(itemStates, s => s.id == itemId)?.quantity ?? 0;

    public void UseItem(int itemId, int amount)
    {
        foreach (var state in itemStates.Where(s => s.id == itemId))
        {
            state.quantity = Math.Max(0, state.quantity - amount);
        }
    }

    /// <summary>Whether the item's free sample was taken; an unknown item offers none.</summary>
    public bool HasClaimFree(int itemId) => Array.Find(itemStates, s => s.id == itemId)?.hasClaimFree ?? true;

    public void ClaimFree(int itemId)
    {
        foreach (var state in itemStates.Where(s => s.id == itemId))
        {
            state.hasClaimFree = true;
        }
    }

    /// <summary>Records a finished level's result and recomputes the tier; the first restaurant never counts.</summary>
    public void SaveGameResult(bool isWin, bool isUseItem) =>
        SaveGameResult(isWin, isUseItem, DataController.Instance.currentChapter);

    internal void SaveGameResult(bool isWin, bool isUseItem, int currentChapter)
    {
        if (currentChapter <= 1)
        {
            return;
        }

        if (gameResultRecords.Length < ResultHistory.Length)
        {
            gameResultRecords = ResultHistory.Empty();
        }

        ResultHistory.Push(gameResultRecords, ResultHistory.Code(isWin, isUseItem));
        playerTier = ResultHistory.Recompute(gameResultRecords, playerTier);
    }

    public bool HasRestaurantRewarded(int chapterId)
    {
        restaurantRewardRecords ??= [];
        return chapterId >= 1 && restaurantRewardRecords.Length >= chapterId
            && restaurantRewardRecords[chapterId - 1] == 1;
    }

    public void SetRestaurantRewarded(int chapterId)
    {
        if (chapterId < 1)
        {
            return; // there is no restaurant 0 to reward
        }

        restaurantRewardRecords ??= [];
        if (restaurantRewardRecords.Length < chapterId)
        {
            Array.Resize(ref restaurantRewardRecords, chapterId);
        }

        restaurantRewardRecords[chapterId - 1] = 1;
    }
}
