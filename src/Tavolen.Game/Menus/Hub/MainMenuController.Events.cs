using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Events;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Hub;

/// <summary>The special events' stalls on the map, which open the events' maps.</summary>
public sealed partial class MainMenuController
{
    /// <summary>The stalls show once this level of the first restaurant is won.</summary>
    private const int EventsOpenAtLevel = 8;

    /// <summary>The maps of the event restaurants, in event order.</summary>
    public List<EventLevelSelectorController> EventMaps { get; } = [];

    /// <summary>The events' reward previews, in event order; nothing opens them yet.</summary>
    public List<EventRewardIntroController> EventIntros { get; } = [];

    /// <summary>The events' stalls on the map, in event order.</summary>
    public List<Node> EventButtons { get; } = [];

    /// <summary>Opens an event's map; refused while the menu presents something or just after another tap.</summary>
    public void OnClickOpenEventLevelPanel(int chapter)
    {
        var refused = Time.Time - clickTimeStamp < TapGuardSeconds;
        clickTimeStamp = Time.Time;
        if (refused || isRewarding)
        {
            return;
        }

        EventMaps.Find(m => m.eventResId == chapter)?.Init(chapter);
    }

    /// <summary>
    /// Shows the stalls once the player has come far enough in the first restaurant, and reopens the map of an
    /// event whose level was just played.
    /// </summary>
    public void RefreshEventButtons()
    {
        var open = DataController.Instance.GetLevelState(1, EventsOpenAtLevel) >= 1;
        foreach (var button in EventButtons)
        {
            button.SetActive(open);
        }

        // Only an event's own kitchen sends the player back to its map; the menu reloaded from the map or the
        // islands, with the event level still the last one loaded, leaves the maps shut.
        if (!ArrivedFromEventLevel())
        {
            return;
        }

        foreach (var map in EventMaps)
        {
            map.ReopenAfterLevel();
        }
    }

    /// <summary>Whether the menu has just been loaded by the kitchen of a special-event level.</summary>
    private static bool ArrivedFromEventLevel() =>
        LevelDataController.Instance.currentLevel is { chapter: >= EventRestaurantsFrom } level
        && Progress.Events.EventDataController.Find()?.GetGamePlayScene(level.chapter) is { } kitchen
        && SceneController.Instance.PreviousScene == kitchen;
}
