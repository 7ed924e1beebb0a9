using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Startup;

namespace Tavolen.Game.Core.Levels;

/// <summary>Carries the chosen level and boosters into the kitchen and a won level's gold back to the menu.</summary>
public sealed class LevelDataController : KeptController<LevelDataController>
{
    private const string EventLevelsFolder = TableNames.EventFolder + TableNames.LevelFolder;

    /// <summary>The level chosen in the menus or being played.</summary>
    public LevelData? currentLevel;

    /// <summary>The normal level just won, for the menu to credit; null otherwise.</summary>
    public LevelData? lastestPassedLevel;

    /// <summary>Gold earned in that won level.</summary>
    public int collectedGold;

    /// <summary>Booster ids chosen for the coming level; an id may be present more than once.</summary>
    public List<int> items = [];

    protected override bool DestroysDuplicate => false;

    protected override void OnRegistered()
    {
        currentLevel = null;
        lastestPassedLevel = null;
    }

    public void LoadLevel(int chapter, int levelId) => currentLevel = GetLevelData(chapter, levelId);

    /// <summary>A new record of the level, never one handed out before.</summary>
    public LevelData GetLevelData(int chapter, int levelId) =>
        VaultixServiceController.Instance.LevelTable(TableNames.Level(chapter, levelId)).Copy();

    /// <summary>A new record of the special-event level, never one handed out before.</summary>
    public LevelData GetEventLevelData(int chapter, int levelId) =>
        VaultixServiceController.Instance.EventLevelTable(TableNames.Level(chapter, levelId)).Copy();

    /// <summary>Every built-in level, never the remote ones: the levels a save is built and migrated from.</summary>
    public LevelData[] LoadAllLevels() => VaultixServiceController.Instance.BuiltInLevels(TableNames.LevelFolder);

    public LevelData[] LoadAllEventsLevels() => VaultixServiceController.Instance.BuiltInLevels(EventLevelsFolder);

    public void AddItem(int id) => items.Add(id);

    public void RemoveItem(int id) => items.Remove(id);

    public bool CheckItemActive(int id) => items.Contains(id);

    public void ConsumeItems() => items.Clear();

    /// <summary>The booster that suits the current level best, or 0.</summary>
    public int GetRecommendItemId()
    {
        var data = DataController.Instance;
        if (currentLevel is null)
        {
            return 0;
        }

        if (currentLevel.ObjectiveType() == 1 && data.IsItemUnlocked((int)ItemType.Double_Coin))
        {
            return (int)ItemType.Double_Coin;
        }

        return currentLevel.ConditionType() == 1 && data.IsItemUnlocked((int)ItemType.Anti_OverCook)
            ? (int)ItemType.Anti_OverCook
            : 0;
    }
}
