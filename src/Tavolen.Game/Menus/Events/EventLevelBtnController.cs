using System.Collections;
using System.Globalization;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Events;

/// <summary>One level of an event's map: done, current or locked, with its key once won.</summary>
public sealed class EventLevelBtnController : Component
{
    /// <summary>Done, current, locked.</summary>
    public static readonly string[] CakeSprites =
        [LevelArt.ButtonPlayed, LevelArt.ButtonCurrent, LevelArt.ButtonLocked];

    private const double KeyDelay = 0.1;

    public int chapter { get; private set; }

    public int index { get; private set; }

    public bool canInteract { get; private set; }

    public required Button Button { get; init; }

    public required Image cakeBackground { get; init; }

    public required Node focusFrame { get; init; }

    public required Node key { get; init; }

    public required Label levelIndex { get; init; }

    public EventLevelSelectorController levelSelector { get; set; } = null!;

    /// <summary>Shows the button for the level, as the events' save has it.</summary>
    public void Init(int chapterId, int level)
    {
        Node.SetActive(true);
        index = level;
        chapter = chapterId;
        Node.Tag = "EventLevel" + level;
        levelIndex.Text = level.ToString("00", CultureInfo.InvariantCulture);
        focusFrame.SetActive(false);
        key.SetActive(false);
        var current = CurrentLevel(EventDataController.Instance, chapterId);
        var look = level < current ? 0 : level == current ? 1 : 2;
        cakeBackground.ArtId = CakeSprites[look];
        canInteract = look < 2;
        levelIndex.Node.SetActive(canInteract);
        StartRoutine(Finish());
    }

    /// <summary>The level being reached: the next one, or past the last once every level has been won.</summary>
    public static int CurrentLevel(EventDataController events, int chapter)
    {
        var total = events.GetTotalLevelsPerRestaurant(chapter);
        var reached = Math.Min(total, events.GetHighestLevel(chapter));
        var next = events.GetNextLevel(chapter);
        return reached < next ? next : reached >= 2 ? total + 1 : reached;
    }

    /// <summary>The tap: the button bounces, and a reached level fills the map's detail.</summary>
    public void OnSelectLevel()
    {
        LevelButtonBounce.Play(this, "eventlevel" + index);
        if (!canInteract)
        {
            return;
        }

        LevelDataController.Instance.currentLevel = LevelDataController.Instance.GetEventLevelData(chapter, index);
        levelSelector.OnSelectLevel(this);
        focusFrame.SetActive(true);
    }

    public void OnLostFocus() => focusFrame.SetActive(false);

    protected override void Awake() => Button.OnClick += OnSelectLevel;

    protected override void OnDestroy() => Button.OnClick -= OnSelectLevel;

    private IEnumerator Finish()
    {
        yield return Wait.Seconds(KeyDelay);
        key.SetActive(EventDataController.Instance.GetLevelState(chapter, index) >= 1);
        if (index == levelSelector.focusLevelIndex)
        {
            OnSelectLevel();
        }
    }
}
