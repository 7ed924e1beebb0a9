using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Core.Startup;

namespace Tavolen.Game.Progress.Achievements;

/// <summary>
/// The achievements: the kitchen and the data accessor call the counters directly; the progress lives in the
/// save record and reaches the file with its next save. Each tier's rubies are claimed in the panel.
/// </summary>
public sealed class AchivementController : KeptController<AchivementController>
{
    private const string Prefix = "Achivement_";
    private const int RestaurantOffset = 22;
    private const int LastCountedRestaurant = 4;

    private static readonly Dictionary<int, AchivementID> DishAchievements = new()
    {
        [1100] = AchivementID.Achivement_1,
        [1105] = AchivementID.Achivement_1,
        [1115] = AchivementID.Achivement_1,
        [1130] = AchivementID.Achivement_1,
        [1165] = AchivementID.Achivement_1,
        [1000] = AchivementID.Achivement_3,
        [2106] = AchivementID.Achivement_4,
        [2113] = AchivementID.Achivement_4,
        [2114] = AchivementID.Achivement_4,
        [2121] = AchivementID.Achivement_4,
        [2000] = AchivementID.Achivement_5,
        [2231] = AchivementID.Achivement_6,
        [2263] = AchivementID.Achivement_6,
        [2300] = AchivementID.Achivement_7,
        [3100] = AchivementID.Achivement_8,
        [3111] = AchivementID.Achivement_8,
        [3112] = AchivementID.Achivement_8,
        [3125] = AchivementID.Achivement_8,
        [3126] = AchivementID.Achivement_8,
        [3216] = AchivementID.Achivement_9,
        [3233] = AchivementID.Achivement_9,
        [3251] = AchivementID.Achivement_9,
        [3000] = AchivementID.Achivement_10,
        [3300] = AchivementID.Achivement_10,
    };

    private static readonly (ItemType Item, AchivementID Id)[] WinItems =
    [
        (ItemType.Anti_OverCook, AchivementID.Achivement_12),
        (ItemType.Double_Coin, AchivementID.Achivement_13),
        (ItemType.Instant_Cook, AchivementID.Achivement_14),
        (ItemType.Add_Customers, AchivementID.Achivement_20),
        (ItemType.Add_Seconds, AchivementID.Achivement_21),
    ];

    /// <summary>Achievements that nothing in the game advances; their rows stay hidden.</summary>
    public static readonly IReadOnlySet<AchivementID> Uncounted =
        new HashSet<AchivementID> { AchivementID.Achivement_11, AchivementID.Achivement_22 };

    public AchivementDataDefaults achivementDataDefaults { get; private set; } = new();

    private static AchivementDatas Progress => DataController.Instance.GetAchievementData();

    /// <summary>Reads the table; an unusable one leaves the last good table.</summary>
    public void LoadDefaultAchievement()
    {
        var text = VaultixServiceController.Instance.GetAchievementData();
        try
        {
            achivementDataDefaults = JsonSerializer.Deserialize(text, ProgressJsonContext.Default
                .AchivementDataDefaults) ?? new AchivementDataDefaults();
        }
        catch (JsonException e)
        {
            Runtime.Log.LogError("The achievement table cannot be read: {Message}", e.Message);
        }
    }

    /// <summary>A fresh progress list: one zeroed entry per achievement of the table, in its order.</summary>
    public AchivementDatas GetDefaultAchievement() => new()
    {
        ListAchivementData = [.. achivementDataDefaults.Achivement.Select(d => new AchivementData { id = d.id })],
    };

    /// <summary>The progress of an achievement; a missing entry is added at zero.</summary>
    public AchivementData GetAchivementData(AchivementID id)
    {
        var name = id.ToString();
        var list = Progress.ListAchivementData;
        if (list.Find(a => a.id == name) is { } found)
        {
            return found;
        }

        var entry = new AchivementData { id = name };
        list.Add(entry);
        return entry;
    }

    public AchivementDataDefault? GetAchivementDataDefault(AchivementID id)
    {
        var name = id.ToString();
        return achivementDataDefaults.Achivement.Find(d => d.id == name);
    }

    public int GetAchivementCount() => Progress.ListAchivementData.Count;

    /// <summary>Whether some shown achievement has its current tier's target reached.</summary>
    public bool CheckAchivementNotification() =>
        Enum.GetValues<AchivementID>().Any(id => !Uncounted.Contains(id) && IsClaimable(id));

    /// <summary>Whether the current tier's target is reached and its rubies not yet taken.</summary>
    public bool IsClaimable(AchivementID id)
    {
        var entry = GetAchivementData(id);
        return GetAchivementDataDefault(id) is { } definition && entry.idDone < AchivementDataDefault.Tiers
            && entry.CurrentValue >= definition.TargetAt(entry.idDone);
    }

    /// <summary>Takes the current tier's rubies once; the tier is marked before anything is saved.</summary>
    public int ClaimTier(AchivementID id)
    {
        if (!IsClaimable(id))
        {
            return 0;
        }

        var entry = GetAchivementData(id);
        var rubies = GetAchivementDataDefault(id)!.RewardAt(entry.idDone);
        entry.idDone++;
        var data = DataController.Instance;
        data.Ruby += rubies;
        data.SaveData(true);
        return rubies;
    }

    public void AddAchivementProgress(AchivementID id, int count)
    {
        var entry = GetAchivementData(id);
        entry.CurrentValue = id == AchivementID.Achivement_2 && count == 0 ? 0 : entry.CurrentValue + count;
    }

    public void OnWinUseItems(IReadOnlyCollection<int> itemIds)
    {
        foreach (var (item, id) in WinItems)
        {
            if (itemIds.Contains((int)item))
            {
                AddAchivementProgress(id, 1);
            }
        }
    }

    /// <summary>One more full pass over a restaurant's levels, as they stood before this win.</summary>
    public void CheckAchivementWinAllChapter(int restaurantId)
    {
        if (restaurantId < 1 || restaurantId > LastCountedRestaurant
            || !Enum.TryParse<AchivementID>(Prefix + (restaurantId + RestaurantOffset), out var id))
        {
            return;
        }

        var data = DataController.Instance;
        var last = data.GetLevelProgressUnlock(restaurantId) is { Count: > 0 } ends ? ends[^1] : 0;
        var entry = GetAchivementData(id);
        if (entry.idDone >= AchivementDataDefault.Tiers || last == 0)
        {
            return;
        }

        for (var level = 1; level <= last; level++)
        {
            if (data.GetLevelState(restaurantId, level) < entry.CurrentValue + 1)
            {
                return;
            }
        }

        entry.CurrentValue++;
    }

    /// <summary>A served dish: its own achievement, when it has one, and the total of dishes.</summary>
    public void OnServeFood(int foodId)
    {
        if (DishAchievements.TryGetValue(foodId, out var id))
        {
            AddAchivementProgress(id, 1);
        }

        AddAchivementProgress(AchivementID.Achivement_0, 1);
    }

    /// <summary>Every customer leaving a seat, served or not.</summary>
    public void OnCustomerServed() => AddAchivementProgress(AchivementID.Achivement_15, 1);

    public void OnDoCombo(int combo)
    {
        var id = combo switch
        {
            3 => AchivementID.Achivement_17,
            4 => AchivementID.Achivement_18,
            5 => AchivementID.Achivement_19,
            _ => (AchivementID?)null,
        };
        if (id is { } counted)
        {
            AddAchivementProgress(counted, 1);
        }
    }

    /// <summary>Every setting of the gold total counts once, earning or spending.</summary>
    public void OnEarnCoin(int amount) => AddAchivementProgress(AchivementID.Achivement_16, 1);

    public void OnCollectLike() => AddAchivementProgress(AchivementID.Achivement_22, 1);
}
