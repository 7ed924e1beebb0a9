using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.Purchases;

namespace Tavolen.Game.Store.Classify;

/// <summary>
/// Sorts the player into a class 0 to 4 by money spent and keys won, which picks the advert rules, and records
/// each finished level so that the difficulty tier follows how the player is doing.
/// </summary>
public sealed class PlayerClassifyController : KeptController<PlayerClassifyController>
{
    public const int TopClass = 4;
    public const int PayingClass = 3;
    public const string TableName = Core.Startup.TableNames.PlayerClasses;

    /// <summary>Below this restaurant the tier never moves: the first kitchen is the same for everyone.</summary>
    private const int FirstTieredRestaurant = 2;

    public PlayerClassifyData playerClassifyData = new();

    /// <summary>Levels won and lost since the game started.</summary>
    public int winCount;
    public int loseCount;

    /// <summary>Reads the class table and fixes the advert rules of the player's class until the next load.</summary>
    public void LoadData()
    {
        playerClassifyData = Parse(VaultixServiceController.Instance.GetTable(TableName));
        AdsController.Find()?.InitAds();
    }

    /// <summary>The class, worked out anew from the spend and keys of this moment.</summary>
    public int GetPlayerClassifyLevel()
    {
        var spend = IAPPackHelper.Spend(Runtime.Preferences);
        if (spend >= playerClassifyData.moneyThreshold)
        {
            return TopClass;
        }

        if (spend > 0f)
        {
            return PayingClass;
        }

        var keys = DataController.Find()?.GetTotalKeyGranted() ?? 0;
        var thresholds = playerClassifyData.keyThresholds;
        return thresholds.Length > 1 && keys >= thresholds[1] ? 2
            : thresholds.Length > 0 && keys >= thresholds[0] ? 1
            : 0;
    }

    public AdsSettings GetAdsSettings() =>
        ForClass(playerClassifyData.adsSettingsCollection) ?? new AdsSettings();

    public AdsFullCondition GetAdsFullCondition() =>
        ForClass(playerClassifyData.adsFullConditions) ?? new AdsFullCondition();

    /// <summary>-1 easier, 0 as made, 1 harder; always 0 in the first restaurant.</summary>
    public int GetPlayerTier()
    {
        var data = DataController.Find();
        return data is null || data.currentChapter < FirstTieredRestaurant ? 0 : data.gameData.PlayerTier;
    }

    /// <summary>Records a finished level; the history is written with the next save.</summary>
    public void SaveGameResult(bool won, bool rescueUsed)
    {
        if (won)
        {
            winCount++;
        }
        else
        {
            loseCount++;
        }

        DataController.Find()?.gameData.SaveGameResult(won, rescueUsed);
    }

    private T? ForClass<T>(T[] entries) where T : class
    {
        var level = GetPlayerClassifyLevel();
        return level < entries.Length ? entries[level] : entries.LastOrDefault();
    }

    private PlayerClassifyData Parse(string? text)
    {
        try
        {
            return JsonSerializer.Deserialize(text ?? "{}", AdsJsonContext.Default.PlayerClassifyData)
                ?? new PlayerClassifyData();
        }
        catch (JsonException e)
        {
            Runtime.Log.LogError("The player-class table cannot be read: {Message}", e.Message);
            return new PlayerClassifyData();
        }
    }
}
