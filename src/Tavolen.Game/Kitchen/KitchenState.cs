using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform;

namespace Tavolen.Game.Kitchen;

/// <summary>What the stations ask of the data layer: the level played, the boosters, unlocks and levels.</summary>
public static class KitchenState
{
    private static GameRuntime Runtime => GameRuntime.Current;

    /// <summary>The level being played, or none outside a level (a tool's preview).</summary>
    public static LevelData? Level => Runtime.Singletons.Find<LevelDataController>()?.currentLevel;

    /// <summary>The number of the level played within its restaurant; 1 when none is.</summary>
    public static int LevelNumber => Level?.id ?? 1;

    /// <summary>The level's condition at its current star; 0 (none) when no level is played.</summary>
    public static int ConditionType => Level?.ConditionType() ?? 0;

    /// <summary>
    /// The data accessor once a restaurant's tables are chosen; before that the stations use defaults.
    /// </summary>
    private static DataController? Data =>
        Runtime.Singletons.Find<DataController>() is { currentChapter: > 0 } data ? data : null;

    /// <summary>
    /// The event data service while an event level is played, whatever restaurant the menu showed last; the
    /// service then answers for the played event's restaurant.
    /// </summary>
    private static EventDataController? Event(bool isEvent)
    {
        if (Level is not { } level || Runtime.Singletons.Find<EventDataController>() is not { } events)
        {
            return null;
        }

        if (events.GetRestaurantById(level.chapter) is not null)
        {
            events.currentChapter = level.chapter;
            return events;
        }

        return isEvent && events.GetRestaurantById(events.currentChapter) is not null ? events : null;
    }

    /// <summary>Whether the booster or rescue item was chosen for this level.</summary>
    public static bool IsItemActive(ItemType item) =>
        Runtime.Singletons.Find<LevelDataController>()?.CheckItemActive((int)item) ?? false;

    /// <summary>The difficulty tier: -1 eased, 0, or 1 harder.</summary>
    public static int Tier => Runtime.Singletons.Find<DataController>()?.GetPlayerTier() ?? 0;

    public static int MachineLevel(int id, bool isEvent = false) =>
        Clamp(Event(isEvent)?.GetMachineLevel(id) ?? Data?.GetMachineLevel(id) ?? 1);

    public static int IngredientLevel(int id, bool isEvent = false) =>
        Clamp(Event(isEvent)?.GetIngredientLevel(id) ?? Data?.GetIngredientLevel(id) ?? 1);

    public static int MachineCount(int id, bool isEvent = false) =>
        Event(isEvent)?.GetMachineCount(id) ?? Data?.GetMachineCount(id) ?? 1;

    public static bool IsMachineUnlocked(int id, bool isEvent = false) =>
        Event(isEvent)?.IsMachineUnlocked(id, LevelNumber) ?? Data?.IsMachineUnlocked(id, LevelNumber) ?? true;

    public static bool IsIngredientUnlocked(int id, bool isEvent = false) =>
        Event(isEvent)?.IsIngredientUnlocked(id, LevelNumber) ?? Data?.IsIngredientUnlocked(id, LevelNumber) ?? true;

    /// <summary>Seconds of work of the machine, with the tier's factor outside the events.</summary>
    public static float WorkTime(int id, float fallback, bool isEvent = false) =>
        Event(isEvent)?.GetMachineWorkTime(id, true) ?? Data?.GetMachineWorkTime(id, false) ?? fallback;

    /// <summary>The coins a dish of these ingredients pays at their levels.</summary>
    public static int FoodValue(IEnumerable<int> ingredientIds, bool isEvent = false) =>
        Event(isEvent)?.GetFoodValue(ingredientIds) ?? Data?.GetFoodValue(ingredientIds) ?? 0;

    /// <summary>Index 0 to 2 into a look list of three, by an upgrade level 1 to 3.</summary>
    public static int LookIndex(int level) => Math.Clamp(level, 1, 3) - 1;

    /// <summary>Pick the entry for an upgrade level out of a list of three; a shorter list gives its last.</summary>
    public static T? ByLevel<T>(IReadOnlyList<T> looks, int level) =>
        looks.Count == 0 ? default : looks[Math.Min(LookIndex(level), looks.Count - 1)];

    private static int Clamp(int level) => Math.Clamp(level, 1, 3);
}
