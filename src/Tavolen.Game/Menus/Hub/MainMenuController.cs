using System.Collections;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Menus.Zones;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Menus.Hub;

/// <summary>
/// The hub of the main menu: it prepares the map and the header when the menu opens, credits a won level once,
/// opens restaurants from their buildings, and hosts the zone buttons and the testers' unlock button.
/// </summary>
public sealed partial class MainMenuController : Component
{
    public const string SceneName = DataController.MainMenuScene;
    public const string ZonesScene = "Zones";
    public const string ZoneIndexKey = "zone_index";

    /// <summary>Keys that must be exceeded before the second zone can be entered.</summary>
    public const int SecondZoneKeys = 204;

    private const double StartDelay = 0.3;
    private const double TapGuardSeconds = 0.5;
    private const double OpenDelay = 0.25;
    private const double AfterWinDelay = 1.5;
    private const double ListHoldSeconds = 2;
    private const int EventRestaurantsFrom = 51;
    private const int LastRestaurant = 9;
    private const int RestaurantsPerZoneStep = 6;

    private double clickTimeStamp = double.NegativeInfinity;

    /// <summary>The restaurant opened from the map; 1 until one is.</summary>
    public int currentChapter { get; private set; } = 1;

    /// <summary>The player level when the menu opened.</summary>
    public int lastLevel { get; private set; }

    /// <summary>While set, the zone buttons do nothing: the menu is crediting or presenting.</summary>
    public bool isRewarding { get; private set; }

    /// <summary>The menu arrived from a lost or abandoned level.</summary>
    public bool isLastGameLose { get; private set; }

    public required HeaderView Header { get; init; }

    /// <summary>Where pop-ups of the menu go, over everything else.</summary>
    public required Node Overlay { get; init; }

    public required ZoomResController Zoomer { get; init; }

    public required ZoneMainMenuController Zones { get; init; }

    /// <summary>The four-week daily reward that the arrival sequence shows.</summary>
    public Progress.DailyReward.DailyRewardPanel? dailyRewardPanel { get; set; }

    /// <summary>The testers' button that wins every level; shown on testers' devices only.</summary>
    public Node? UnlockButton { get; init; }

    /// <summary>The page of the zone shown now.</summary>
    public RestaurantCollection activeRestaurantCollection { get; set; } = null!;

    /// <summary>Opens a restaurant from its building; false when refused or locked.</summary>
    public bool OnSelectRestaurant(int chapter, bool force)
    {
        if ((Zoomer.IsZooming && !force) || Time.Time - clickTimeStamp < TapGuardSeconds)
        {
            return false;
        }

        clickTimeStamp = Time.Time;
        var data = DataController.Instance;
        if (!data.IsRestaurantUnlocked(chapter))
        {
            StartRoutine(SpawnUnlockPanel(data.GetRestaurantById(chapter) is null ? -1 : chapter));
            return false;
        }

        // The upgrade screens of the restaurant left would read their machines from this one.
        HideUpgradePanel();
        data.currentChapter = chapter;
        currentChapter = chapter;
        StartRoutine(DelayOpenDetailPanel());
        return true;
    }

    /// <summary>Opens the highest unlocked restaurant, walking 2, 3, ... while they are unlocked.</summary>
    public void OpenLastestRestaurant()
    {
        var data = DataController.Instance;
        var chapter = 1;
        while (chapter < LastRestaurant && data.IsRestaurantUnlocked(chapter + 1))
        {
            chapter++;
        }

        if (MapLayout.ZoneOf(chapter) != data.CurrentZone)
        {
            Zones.ChangeZone(MapLayout.ZoneOf(chapter));
        }

        OnSelectRestaurant(chapter, force: true);
    }

    /// <summary>Opens the "Zones" carousel, saving first.</summary>
    public void OnClickZoneBtn()
    {
        if (!isRewarding)
        {
            SceneController.Instance.LoadScene(ZonesScene, true);
        }
    }

    /// <summary>Offers the next zone when enough keys are in, or says how many are missing.</summary>
    public void OnClickSwitchZone()
    {
        if (!isRewarding)
        {
            ZoneUnlockPanelController.Spawn(this, Overlay, DataController.Instance.GetTotalKeyGranted());
        }
    }

    /// <summary>Leaves the restaurant, shows the chosen zone and builds the menu again on it.</summary>
    public void OnChooseZone(int zoneIndex)
    {
        ChooseZone(Runtime, zoneIndex);
        SceneController.Instance.LoadScene(SceneName, true);
    }

    /// <summary>Makes a zone the shown one, as the zone panel and the carousel do before the menu loads.</summary>
    public static void ChooseZone(Platform.GameRuntime runtime, int zoneIndex)
    {
        var data = DataController.Instance;
        data.currentChapter = 0;
        LevelDataController.Instance.lastestPassedLevel = null;
        runtime.Preferences.SetInt(ZoneIndexKey, zoneIndex);
        data.CurrentZone = zoneIndex;
    }

    /// <summary>Testers' aid: every level won three times.</summary>
    public void OnClickUnlock()
    {
        if (DeveloperAids.IsTester(Runtime))
        {
            DataController.Instance.UnlockAllLevel();
        }
    }

    /// <summary>The building's banner that counts the keys towards the first locked restaurant.</summary>
    public KeyBanner? keyBanner { get; init; }

    protected override void Awake()
    {
        BindRestaurantPanel();
        AttachEnergyCounter();
    }

    protected override void Start() => StartRoutine(MenuStart());

    protected override void OnDestroy()
    {
        if (DataController.Find() is { } data)
        {
            data.onDataChange -= OnDataChange;
        }
    }

    private IEnumerator MenuStart()
    {
        UnlockButton?.SetActive(DeveloperAids.IsTester(Runtime));
        yield return Wait.Seconds(StartDelay);
        isRewarding = false;
        Runtime.Clock.TimeScale = 1f;
        var data = DataController.Instance;
        FillHeader();
        lastLevel = data.Level;
        Runtime.Log.LogInformation("Last level {Level}", lastLevel);
        AudioController.Instance.PlayMusic(MenuSounds.MapTheme, true);
        data.onDataChange += OnDataChange;

        var firstLocked = FirstLockedRestaurant();
        if (Runtime.Preferences.GetInt(ZoneIndexKey, -1) == -1)
        {
            Runtime.Preferences.SetInt(ZoneIndexKey, ((firstLocked - 1) / RestaurantsPerZoneStep) - 1);
        }

        activeRestaurantCollection.InitiateResBtns();
        RefreshKeyBanner();
        RefreshEventButtons();
        Zones.ChangeZone(data.CurrentZone);
        StartRoutine(CollectLevelRewards());
    }

    /// <summary>Moves the key banner onto the first locked restaurant of the shown zone and counts the keys.</summary>
    public void RefreshKeyBanner() => keyBanner?.Show(activeRestaurantCollection, FirstLockedRestaurant());

    /// <summary>The first restaurant locked or missing, walking up from 2; the last when all are open.</summary>
    private static int FirstLockedRestaurant()
    {
        var data = DataController.Instance;
        var chapter = 2;
        while (chapter < LastRestaurant && data.GetRestaurantById(chapter) is not null
            && data.IsRestaurantUnlocked(chapter))
        {
            chapter++;
        }

        return chapter;
    }

    private IEnumerator SpawnUnlockPanel(int chapter)
    {
        yield return Wait.Seconds(OpenDelay);
        RestaurantUnlockPanel.Spawn(this, Overlay, chapter);
    }
}
