using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Menus.Events;

/// <summary>
/// The map of one special event: its levels in rows of three opened group by group, the chosen level's detail
/// with boosters and Play, and the key box that pays a reward and opens the next group.
/// </summary>
public sealed class EventLevelSelectorController : Component
{
    /// <summary>Height of one row, in world units.</summary>
    public const float RowHeight = 2.27f;

    private const float PixelsPerUnit = 100f;
    private const float ScrollSettle = 0.2f;
    private const float MinScrollSpeed = 5f;
    private const double PlayDelay = 1;
    private const double HideDelay = 0.2;

    private readonly List<EventLevelBtnContainer> activeLvlContainer = [];
    private int targetScrollValue;

    public int eventResId { get; init; } = EventRestaurants.First;

    public required EventMapView View { get; init; }

    public EventLevelBtnController? currentLevelBtn { get; private set; }

    public bool isScrollDirty { get; private set; }

    /// <summary>The level the map selects when it opens.</summary>
    public int focusLevelIndex { get; private set; }

    /// <summary>A level start is under way; Play takes no further taps.</summary>
    public bool isLockUI { get; private set; }

    public bool IsOpen => View.Root.ActiveSelf;

    public IReadOnlyList<EventLevelBtnContainer> Rows => activeLvlContainer;

    /// <summary>The key box of the map, when one shows.</summary>
    public EventLevelBoxController? Box =>
        activeLvlContainer.Select(r => r.Box).LastOrDefault(b => b is not null && !b.Node.IsDestroyed);

    /// <summary>Builds and opens the map of the event restaurant.</summary>
    public void Init(int chapter)
    {
        var events = EventDataController.Instance;
        Clear();
        events.currentChapter = chapter;
        View.Title.Text = events.GetRestaurantById(chapter)?.GetRestaurantName() ?? string.Empty;
        Show();
        var passed = LevelDataController.Instance.lastestPassedLevel;
        var ends = events.GetLevelProgressUnlock(chapter);
        if (ends.Count == 0)
        {
            return;
        }

        var high = events.GetHighestLevel(chapter);
        var group = EventLevelBoxController.GroupOf(ends, high);
        var keys = events.KeysUpTo(chapter, ends[group]);
        var step = EventBoxReward.StepOf(high);
        var rewarded = events.HasRestaurantRewarded(chapter, step);
        if (rewarded)
        {
            group = Math.Min(group + 1, ends.Count - 1);
        }

        var count = ends[group];
        focusLevelIndex = Focus(events, chapter, count);
        BuildRows(chapter, count, boxRowDone: keys == count && rewarded);
        if (keys == count && !rewarded)
        {
            ScrollTo(keys);
        }
        else if (passed is not null && passed.chapter == chapter)
        {
            ScrollTo(passed.id);
        }
    }

    /// <summary>A level button was tapped: the detail shows it, with Play for a level never won.</summary>
    public void OnSelectLevel(EventLevelBtnController levelBtn)
    {
        if (LevelDataController.Instance.currentLevel is not { } level)
        {
            return;
        }

        var won = EventDataController.Instance.GetLevelState(levelBtn.chapter, levelBtn.index);
        View.ShowLevel(level, won, Box is { IsReady: true }, Runtime);
        if (currentLevelBtn is not null && currentLevelBtn != levelBtn)
        {
            foreach (var booster in View.Boosters)
            {
                booster.OnSelectLevelChange();
            }

            currentLevelBtn.OnLostFocus();
        }

        currentLevelBtn = levelBtn;
        if (won == 0)
        {
            BouncePlay();
        }

        if (!isScrollDirty)
        {
            ScrollTo(levelBtn.index);
        }

        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnOpenLevelSelect,
            [levelBtn.chapter, levelBtn.index]));
    }

    /// <summary>Starts the chosen level: energy, boosters, then the event kitchen.</summary>
    public void OnClickPlay()
    {
        if (isScrollDirty || isLockUI || LevelDataController.Instance.currentLevel is not { } level)
        {
            return;
        }

        // The furthest level played is the main restaurants' marker: an event's level numbers lie above all of
        // theirs, and storing one would keep the marker from ever moving again, so an event leaves it alone.
        isLockUI = true;
        BouncePlay();
        StartRoutine(SceneController.Instance.HoldTapsThen(PlayDelay, () => StartLevel(level)));
    }

    /// <summary>The key box has opened: its reward is paid and the next group opens.</summary>
    public void OnClickOpenLevelBox()
    {
        var events = EventDataController.Instance;
        var chapter = events.currentChapter;
        Show();
        var high = events.GetHighestLevel(chapter);
        var ends = events.GetLevelProgressUnlock(chapter);
        var group = EventLevelBoxController.GroupOf(ends, high);
        var reward = EventBoxReward.For(high);
        if (reward.KindCount > 0)
        {
            Progress.Rewards.RewardPanelController.Find(Runtime)?.Init(reward, null);
        }

        events.SetRestaurantRewarded(chapter, EventBoxReward.StepOf(high));
        if (group + 1 >= ends.Count)
        {
            return;
        }

        var count = ends[group + 1];
        Clear();
        BuildRows(chapter, count, boxRowDone: false);
        focusLevelIndex = events.GetNextLevel(chapter);
        ScrollTo(focusLevelIndex);
    }

    /// <summary>Closes the map.</summary>
    public void HidePanel() => StartRoutine(Hiding());

    /// <summary>The content's offset, in world units, that shows the level's row.</summary>
    public float GetContentScrollPos(int levelIndex) =>
        EventMapRows.ScrollPixels(levelIndex, activeLvlContainer.Count) / PixelsPerUnit;

    public int GetFocusLevelIndex() => focusLevelIndex;

    protected override void Update()
    {
        if (!isScrollDirty)
        {
            return;
        }

        var scroller = View.Scroller;
        var target = targetScrollValue / PixelsPerUnit;
        var d = target - scroller.Offset;
        var reachable = Math.Clamp(target, 0f, scroller.MaxOffset) - scroller.Offset;
        if (scroller.IsDragging || Math.Abs(d) <= ScrollSettle || Math.Abs(reachable) < float.Epsilon)
        {
            isScrollDirty = false;
            return;
        }

        var speed = Math.Max(MinScrollSpeed, 2f * Math.Abs(d));
        scroller.ScrollTo(scroller.Offset + (Math.Sign(d) * Math.Min(speed * Time.DeltaTime, Math.Abs(d))));
    }

    /// <summary>The focus: the next level, at least the first whose key is missing, within the levels shown.</summary>
    private static int Focus(EventDataController events, int chapter, int count)
    {
        var focus = events.GetNextLevel(chapter);
        var keyLevel = events.GetFocusKeyLevel(chapter);
        if (focus < keyLevel)
        {
            focus = keyLevel;
        }

        if (count < focus)
        {
            focus = Math.Min(keyLevel, count);
        }

        return focus;
    }

    /// <summary>
    /// Reopens the map when the menu opens after one of its levels. The map is hidden at the menu's start, so the
    /// menu asks it once it has opened.
    /// </summary>
    public void ReopenAfterLevel()
    {
        isScrollDirty = false;
        if (EventDataController.Find() is { currentChapter: > 0 }
            && LevelDataController.Instance.currentLevel?.chapter == eventResId)
        {
            Init(eventResId);
        }
    }

    private void BuildRows(int chapter, int count, bool boxRowDone)
    {
        var events = EventDataController.Instance;
        var lastBoxDone = events.KeysUpTo(chapter, count) == count
            && events.HasRestaurantRewarded(chapter, EventBoxReward.StepOf(count));
        foreach (var (levels, withBox) in EventMapRows.Plan(count, lastBoxDone, boxRowDone))
        {
            var row = EventLevelBtnContainer.Spawn(this, chapter, levels, View.Content, withBox);
            row.Node.LocalPosition = new Vector3(0f, -RowHeight * (activeLvlContainer.Count + 0.5f), 0f);
            activeLvlContainer.Add(row);
        }

        View.Scroller.ContentLength = (activeLvlContainer.Count * RowHeight) + 0.2f;
    }

    private void Clear()
    {
        foreach (var row in activeLvlContainer)
        {
            row.Node.Destroy();
        }

        activeLvlContainer.Clear();
        currentLevelBtn = null;
        View.ShowHint();
        View.Scroller.ScrollTo(0f);
        isScrollDirty = false;
    }

    private void Show()
    {
        View.Root.SetActive(true);
        View.Animator.Play(BuiltInClips.Appear);
    }

    private void ScrollTo(int level)
    {
        targetScrollValue = EventMapRows.ScrollPixels(level, activeLvlContainer.Count);
        isScrollDirty = true;
    }

    private void BouncePlay()
    {
        var play = View.PlayButton.Node;
        var stamp = Time.Time.ToString(CultureInfo.InvariantCulture);
        var up = Tween("eventplay" + stamp).Float(1f, 1.08f, 0.1f, Ease.OutQuint, s => play.LocalScale = new(s));
        var down = Tween("eventplay" + stamp + "b").FloatAfter(up, 1.08f, 0.96f, 0.1f, Ease.InOutQuint,
            s => play.LocalScale = new(s));
        Tween("eventplay" + stamp + "c").FloatAfter(down, 0.96f, 1f, 0.1f, Ease.InQuint,
            s => play.LocalScale = new(s));
    }

    private void StartLevel(LevelData level)
    {
        // A won level tapped during the wait only shows its detail; the level played is the one Play was for.
        var scene = EventDataController.Instance.GetGamePlayScene(level.chapter) ?? "Restaurant" + level.chapter;
        Levels.LevelStart.Begin(level, scene);
        isLockUI = false;
    }

    private IEnumerator Hiding()
    {
        View.Animator.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(HideDelay);
        Clear();
        View.Root.SetActive(false);
    }
}
