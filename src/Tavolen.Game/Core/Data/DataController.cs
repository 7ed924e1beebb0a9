using System.Collections;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Core.Data;

/// <summary>
/// The data accessor: owns the live save record and the configuration tables, and is the one way the rest of
/// the game reads and changes the player's progress. Loading and saving live here; the queries in the other
/// parts of this class.
/// </summary>
public sealed partial class DataController : KeptController<DataController>
{
    /// <summary>The save file in the data folder.</summary>
    public const string SaveFileName = "data.dat";

    public const string MainMenuScene = "MainMenu";
    public const string FirstLevelScene = "Restaurant1_1";

    private const int FrameRate = 60;

    /// <summary>The restaurant the player is in: -1 before start-up chose one, 0 on the map.</summary>
    public int currentChapter = -1;

    public GameData gameData = new();
    public RestaurantData[] restaurantDatas = [];
    public ItemsData itemsData = new();
    public VersionApp version = new();
    public ExtraJobData ExtraJobData = new();
    public DeviceIdData deviceIdData = new();

    /// <summary>The save file's path in the data folder.</summary>
    public string dataPath = SaveFileName;

    /// <summary>Why start-up stopped, for the host to show; null while all is well.</summary>
    public DataStopException? StopReason { get; private set; }

    protected override bool DestroysDuplicate => false;

    protected override void OnRegistered()
    {
        currentChapter = -1;
        dataPath = SaveFileName;
        Runtime.TargetFrameRate = FrameRate;
    }

    /// <summary>
    /// Reads the tables and the save, then prepares the first scene. When the tables or the save cannot be used,
    /// the game stops with one sentence for the player and nothing is written.
    /// </summary>
    public void LoadData()
    {
        if (Guarded(LoadLocalData))
        {
            PrepareGameData();
        }
    }

    /// <summary>Runs a step of the data load; a reason to stop stops the game. Returns whether it went well.</summary>
    public bool Guarded(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (DataStopException e)
        {
            Stop(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop(new SaveUnwritableException($"{Runtime.Data.Description}/{dataPath}", e));
        }

        return false;
    }

    /// <summary>Starts the preparation step alone, as after a cloud sign-in.</summary>
    public void PrepareGameData() => StartRoutine(Prepare());

    /// <summary>Reads the tables, then the save: read and migrated, or made fresh when missing or damaged.</summary>
    /// <exception cref="DataStopException">The tables or the save cannot be used; nothing was written.</exception>
    public void LoadLocalData()
    {
        LoadDeviceIdData();
        LoadVersiondata();
        LoadExtraJobData();
        itemsData = VaultixServiceController.Instance.ItemsTable();
        restaurantDatas = LoadRestaurants();
        Progress.Achievements.AchivementController.Find()?.LoadDefaultAchievement();

        // Every table is read before the save, so a broken table never leads to a fresh save over a good one.
        var levels = LevelDataController.Instance.LoadAllLevels();
        if (!Runtime.Data.Exists(dataPath))
        {
            Reset(levels);
            return;
        }

        var bytes = ReadSave();
        try
        {
            var loaded = SaveFile.Read(bytes);
            loaded.UpdateGameData(itemsData, restaurantDatas, levels);
            gameData = loaded;
        }
        catch (InvalidDataException e)
        {
            Runtime.Log.LogError("{Message}", e.Message);
            KeepDamagedSave();
            Reset(levels);
        }
    }

    /// <summary>Replaces the record with a fresh one and saves it.</summary>
    public void ResetData() => Reset(LevelDataController.Instance.LoadAllLevels());

    /// <summary>Stamps the save time and writes the record; a failed write raises, the record stays as it is.</summary>
    public void SaveData(bool postData)
    {
        gameData.SaveTime = Runtime.WallClock.GetLocalNow().DateTime.Ticks;
        Write();
        if (postData)
        {
            _ = Store.Account.DatabaseController.Find()?.PostData();
        }
    }

    /// <summary>Makes the given record the live one and writes it with its own save time.</summary>
    public void SaveData(GameData gameData)
    {
        this.gameData = gameData;
        Write();
    }

    public void LoadDeviceIdData() => deviceIdData = VaultixServiceController.Instance.DevicesTable();

    public void LoadVersiondata() => version = VaultixServiceController.Instance.VersionTable();

    public void LoadExtraJobData() => ExtraJobData = VaultixServiceController.Instance.ExtraJobsTable();

    /// <summary>Stops start-up: the reason is logged and kept for the host, and nothing further runs.</summary>
    public void Stop(DataStopException reason)
    {
        StopReason = reason;
        Runtime.Log.LogCritical(reason, "{Message}", reason.Message);
        Runtime.Stop(reason.Message);
    }

    private RestaurantData[] LoadRestaurants()
    {
        var restaurants = new List<RestaurantData>();
        for (var number = 1; VaultixServiceController.Instance.RestaurantTable(number) is { } restaurant; number++)
        {
            restaurants.Add(restaurant);
        }

        return [.. restaurants];
    }

    private void Reset(LevelData[] levels)
    {
        gameData = new GameData(itemsData, restaurantDatas, levels);
        SaveData(false);
    }

    private void Write() => Runtime.Data.WriteAllBytes(dataPath, SaveFile.Write(gameData));

    private byte[] ReadSave()
    {
        try
        {
            return Runtime.Data.ReadAllBytes(dataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnreadableException($"{Runtime.Data.Description}/{dataPath}", e);
        }
    }

    private void KeepDamagedSave()
    {
        var aside = DamagedFiles.NameFor(dataPath, Runtime.Data.Exists);
        Runtime.Data.Move(dataPath, aside);
        Runtime.Log.LogWarning("The damaged save was kept as {Path}", aside);
    }

    private IEnumerator Prepare()
    {
        yield return null;
        Progress.Events.EventDataController.Find()?.LoadData();
        Store.Classify.PlayerClassifyController.Find()?.LoadData();
        Tutorials.Events.EventManager.Find()?.InitiateGameEvent();
        Progress.Quests.QuestController.Find()?.InitiateQuest();
        if (Store.Purchases.IAPSilentProcesser.Find() is { } purchases)
        {
            purchases.canProcessIAP = true;
        }

        Node.GetComponent<Store.Tracking.PushNotification>()?.SetUpNotification();
        LevelDataController.Instance.LoadLevel(1, 1);
        if (GetLevelState(1, 1) >= 1)
        {
            SceneController.Instance.LoadScene(MainMenuScene, false);
            yield break;
        }

        // The very first play needs no energy.
        currentChapter = 1;
        SceneController.Instance.LoadScene(FirstLevelScene, true);
    }
}
