using Microsoft.Extensions.Logging;
using Tavolen.Game.Core;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Progress.Events;

/// <summary>
/// The special events' data service: their restaurant tables, their own save beside the main one, the weekly
/// fresh start, and the reward steps of their key boxes. The queries live in the other part of this class.
/// </summary>
public sealed partial class EventDataController : KeptController<EventDataController>
{
    /// <summary>The events' save file, in the same data folder and format as the main save.</summary>
    public const string SaveFileName = "event_data.dat";

    private const int ShortestRestaurantText = 11;

    /// <summary>The event restaurant shown on its map or played; -1 until a map opens.</summary>
    public int currentChapter = -1;

    /// <summary>The events' record: level, machine and ingredient states of the event restaurants only.</summary>
    public GameData gameData = new();

    public RestaurantData[] eventRestaurantDatas = [];

    /// <summary>The events' record holds no items of the catalogue.</summary>
    public ItemsData itemsData = new();

    public string dataPath = SaveFileName;

    private bool weekChecked;
    private bool resetDue;

    /// <summary>An unreadable save that could not be moved aside stays where it is, unwritten.</summary>
    private bool unreadableStays;

    /// <summary>Whether the record was read or made; until then nothing is written over the file.</summary>
    public bool IsLoaded { get; private set; }

    protected override bool DestroysDuplicate => false;

    protected override void OnRegistered()
    {
        dataPath = SaveFileName;
        CheckWeek();
    }

    /// <summary>Reads the event tables, then the record: read and brought up to date, or made fresh.</summary>
    public void LoadData()
    {
        if (!weekChecked)
        {
            CheckWeek();
        }

        eventRestaurantDatas = LoadRestaurants();
        StartFirstWeek();

        // A week that ended before start-up is started afresh only now, when the tables to build it from are in.
        if (resetDue || !Runtime.Data.Exists(dataPath))
        {
            resetDue = false;
            ResetData();
            return;
        }

        ReadSave();
    }

    /// <summary>Writes the record; before it was loaded there is nothing of the player's to write.</summary>
    public void SaveData()
    {
        if (!IsLoaded || unreadableStays)
        {
            return;
        }

        try
        {
            Runtime.Data.WriteAllBytes(dataPath, SaveFile.Write(gameData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.LogError(e, "The event save could not be written: {Message}", e.Message);
        }
    }

    /// <summary>Empties every event's progress and its paid reward steps, and saves the fresh record.</summary>
    public void ResetData()
    {
        Runtime.Preferences.SetInt(EventRestaurants.RewardProgressKey + EventRestaurants.PizzaFestival, -1);
        Runtime.Preferences.SetInt(EventRestaurants.RewardProgressKey + EventRestaurants.HarvestFair, -1);
        gameData = new GameData(itemsData, eventRestaurantDatas, LevelDataController.Instance.LoadAllEventsLevels());
        IsLoaded = true;
        SaveData();
    }

    protected override void OnApplicationQuit() => SaveData();

    /// <summary>Moves each event's week start on by the whole weeks gone, and notes whether a reset is due.</summary>
    private void CheckWeek()
    {
        weekChecked = true;
        var now = (float)DataController.UtcUnixNow();
        foreach (var key in new[] { EventRestaurants.TimeStampKey, EventRestaurants.TimeStampKey2 })
        {
            if (!Runtime.Preferences.HasKey(key))
            {
                continue;
            }

            var (start, due) = EventWeek.Check(Runtime.Preferences.GetFloat(key, now), now);
            if (due)
            {
                Runtime.Preferences.SetFloat(key, start);
                resetDue = true;
            }
        }
    }

    /// <summary>The first load of the events starts their first week.</summary>
    private void StartFirstWeek()
    {
        var now = (float)DataController.UtcUnixNow();
        foreach (var key in new[] { EventRestaurants.TimeStampKey, EventRestaurants.TimeStampKey2 })
        {
            if (!Runtime.Preferences.HasKey(key))
            {
                Runtime.Preferences.SetFloat(key, now);
            }
        }
    }

    private RestaurantData[] LoadRestaurants()
    {
        var restaurants = new List<RestaurantData>();
        for (var id = EventRestaurants.First; Table(id) is { } restaurant; id++)
        {
            restaurants.Add(restaurant);
        }

        return [.. restaurants];
    }

    private RestaurantData? Table(int id)
    {
        var key = TableNames.Restaurant(id);
        try
        {
            var text = VaultixServiceController.Instance.GetEventRestaurantData(key);
            return text is { Length: >= ShortestRestaurantText } ? TableParser.Restaurant(key, text) : null;
        }
        catch (ConfigurationException e)
        {
            Runtime.Log.LogError("{Message}", e.Message);
            return null;
        }
    }

    private void ReadSave()
    {
        try
        {
            var loaded = SaveFile.Read(Runtime.Data.ReadAllBytes(dataPath));
            loaded.UpdateGameData(itemsData, eventRestaurantDatas, LevelDataController.Instance.LoadAllEventsLevels());
            gameData = loaded;
            IsLoaded = true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Runtime.Log.LogError("{Message}", e.Message);
            KeepDamagedSave();
            ResetData();
        }
    }

    private void KeepDamagedSave()
    {
        try
        {
            var aside = DamagedFiles.NameFor(dataPath, Runtime.Data.Exists);
            Runtime.Data.Move(dataPath, aside);
            Runtime.Log.LogWarning("The damaged event save was kept as {Path}", aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing over it would lose what may only be unreadable for now; this run's events go unsaved.
            unreadableStays = true;
            Runtime.Log.LogError("The damaged event save could not be kept aside and is left as it is: {Message}",
                e.Message);
        }
    }
}
