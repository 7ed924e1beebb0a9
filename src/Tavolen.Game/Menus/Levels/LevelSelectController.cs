using System.Collections;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.KeyBox;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// The left half of the restaurant panel: the restaurant's levels in rows of three up to the end of the open
/// group, closed by its key box, scrolled to the level that matters; a tapped playable level fills the detail.
/// </summary>
public sealed class LevelSelectController : Component
{
    public const int RowLength = 3;

    /// <summary>Height of one row of the list, in world units.</summary>
    public const float RowHeight = 2.27f;

    private const float ScrollInset = 0.04f;
    private const int FirstScrolledLevel = 7;
    private const float ScrollSettle = 0.02f;
    private const float MinScrollSpeed = 8f;
    private const double NewRowDelay = 0.5;
    private const double DetailCloseDelay = 0.5;

    private readonly List<LevelBtnContainer> activeLvlContainer = [];
    private float targetScrollValue;
    private bool isScrollDirty;
    private int focusLevelIndex;

    /// <summary>The level buttons set up, in set-up order.</summary>
    public List<LevelBtnController> activeLvlController { get; } = [];

    /// <summary>The button whose level fills the detail.</summary>
    public LevelBtnController? CurrentSelectedLevel { get; private set; }

    /// <summary>True while the list shows.</summary>
    public bool isOpenSelect { get; private set; }

    /// <summary>The restaurant the list was built for.</summary>
    public int Chapter { get; private set; }

    public required ScrollView Scroller { get; init; }

    public required Node Content { get; init; }

    public required LevelDetailView Detail { get; init; }

    public required Label RestaurantName { get; init; }

    /// <summary>The panel's dimmer and card, shown with the list.</summary>
    public required Node Panel { get; init; }

    public required LevelSelectorController Starter { get; init; }

    public MainMenuController Menu { get; set; } = null!;

    /// <summary>The panel's button that opens the upgrade screens.</summary>
    public Button? upgradeBtn { get; init; }

    public IReadOnlyList<LevelBtnContainer> Rows => activeLvlContainer;

    /// <summary>The key box at the end of the list, when there is one.</summary>
    public KeyBoxBtnController? Box =>
        activeLvlContainer.Select(r => r.Box).LastOrDefault(b => b is not null && !b.IsDestroyed);

    /// <summary>Builds the list of a restaurant from the save.</summary>
    public void Init(int chapter)
    {
        ShowPanel();
        Clear();
        Chapter = chapter;
        var progress = new RestaurantProgress(chapter);
        var passed = PassedLevelOf(chapter);
        RestaurantName.Text = DataController.Instance.GetRestaurantById(chapter)?.GetRestaurantName() ?? string.Empty;
        var (end, place) = progress.OpenGroup();
        var keys = progress.KeysUpTo(end);
        if (keys == end && passed?.IsJustGrantKey() != true)
        {
            end = progress.GroupEndAfter(place);
        }

        focusLevelIndex = FocusOf(progress, end);
        var rewarded = DataController.Instance.HasRestaurantRewarded(chapter);
        var boxShown = SpawnRows(chapter, end, carryBox: !rewarded, 0);
        if (!boxShown && !(keys == end && rewarded))
        {
            SpawnBoxRow(chapter);
        }

        ScrollToFirst(progress, keys == end, rewarded, passed);

        // After a win the key box chooses the next level once its key is in; a finished restaurant has no box.
        if (passed is null || Box is null)
        {
            SelectNextLevel(progress);
        }

        RefreshHint();
        Tutorials.Menu.BreadMachineUpgradeTutorial.OfferOnList(this);
    }

    public void ShowPanel()
    {
        Panel.SetActive(true);
        isOpenSelect = true;
    }

    public void HidePanel()
    {
        Panel.SetActive(false);
        isOpenSelect = false;
    }

    /// <summary>Fills the detail with a playable level and marks its button.</summary>
    public void OnSelectLevel(LevelBtnController levelBtn, int chapter, int level)
    {
        var levels = LevelDataController.Instance;
        var changed = levels.currentLevel is not { } shown || shown.chapter != chapter || shown.id != level;
        levels.LoadLevel(chapter, level);
        if (changed)
        {
            Detail.OnSelectLevelChange();
        }

        Detail.Show(levels.currentLevel!);
        CurrentSelectedLevel?.Selected.SetActive(false);
        CurrentSelectedLevel = levelBtn;
        if (!isScrollDirty)
        {
            ScrollTo(GetContentScrollPos(level));
        }

        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnOpenLevelSelect, [chapter, level]));
        levelBtn.Selected.SetActive(true);
        Starter.ShowDetailLevel(chapter, level);
    }

    /// <summary>The opened key box adds the next group's rows, or after the last group the reward.</summary>
    public void OnClickOpenLevelBox() => StartRoutine(OpenNextGroup());

    /// <summary>The detail eases out and hides.</summary>
    public void OnCloseDetailPanel() => StartRoutine(CloseDetail());

    /// <summary>Scrolls to the end of the list, where the key box is.</summary>
    public void FocusBoxKey() => ScrollTo(GetContentScrollPos((activeLvlContainer.Count * RowLength) - 1));

    /// <summary>Scrolls to the first level whose key is still to come.</summary>
    public void FocusCurrentLevel() =>
        ScrollTo(GetContentScrollPos(new RestaurantProgress(Chapter).FocusKey));

    public LevelBtnController? GetLevelBtn(int chapter, int id) =>
        activeLvlContainer.Select(r => r.GetLevelBtn(chapter, id)).FirstOrDefault(b => b is not null);

    /// <summary>How far the content scrolls to show a level's row near the top, within the rows there are.</summary>
    public float GetContentScrollPos(int levelIndex)
    {
        var row = (levelIndex - 1) / RowLength;
        var rows = activeLvlContainer.Count;
        var p = levelIndex < FirstScrolledLevel ? 0f : (Math.Max(0, row - 1) * RowHeight) + ScrollInset;
        if (row >= rows - 2 && rows - 2 >= 1)
        {
            p = (Math.Max(0, rows - 3) * RowHeight) + ScrollInset;
        }

        return Math.Max(0f, p);
    }

    /// <summary>The empty detail points at the key box once it is full, and plays on while anything can.</summary>
    public void RefreshHint() => Detail.ShowHint(CurrentSelectedLevel is null && Box is { IsReady: true },
        CurrentSelectedLevel is not null || Box is not null);

    /// <summary>The focus level; 6 stands in for 7 while the first restaurant's sixth level wants a star.</summary>
    public int GetFocusLevelIndex() =>
        focusLevelIndex == 7 && Chapter == 1 && DataController.Instance.GetLevelState(1, 6) <= 1 ? 6 : focusLevelIndex;

    protected override void Update()
    {
        if (!isScrollDirty)
        {
            return;
        }

        if (Scroller.IsDragging)
        {
            isScrollDirty = false;
            return;
        }

        var d = targetScrollValue - Scroller.Offset;
        var reachable = Math.Clamp(targetScrollValue, 0f, Scroller.MaxOffset) - Scroller.Offset;
        if (Math.Abs(d) <= ScrollSettle || Math.Abs(reachable) < float.Epsilon)
        {
            isScrollDirty = false;
            return;
        }

        var speed = Math.Max(MinScrollSpeed, 2f * Math.Abs(d));
        var step = Math.Sign(d) * Math.Min(speed * Time.DeltaTime, Math.Abs(d));
        Scroller.ScrollTo(Scroller.Offset + step);
    }

    private static LevelData? PassedLevelOf(int chapter) =>
        LevelDataController.Instance.lastestPassedLevel is { } passed && passed.chapter == chapter ? passed : null;

    private static int FocusOf(RestaurantProgress progress, int end)
    {
        var focus = Math.Max(progress.Next, progress.FocusKey);
        if (focus > end)
        {
            focus = progress.FocusKey;
        }

        return Math.Min(focus, end);
    }

    private void Clear()
    {
        for (var i = activeLvlContainer.Count - 1; i >= 0; i--)
        {
            activeLvlContainer[i].Node.Destroy();
        }

        activeLvlContainer.Clear();
        activeLvlController.Clear();
        CurrentSelectedLevel = null;
        Detail.Hide();
        Scroller.ScrollTo(0f);
        isScrollDirty = false;
    }

    /// <summary>Spawns the rows from the given one on; true when the last row carries the key box.</summary>
    private bool SpawnRows(int chapter, int end, bool carryBox, int from)
    {
        var boxShown = false;
        for (var s = (from * RowLength) + 1; s <= end; s += RowLength)
        {
            var last = end - s < RowLength - 1;
            var levels = Enumerable.Range(s, Math.Min(RowLength, end - s + 1)).ToArray();
            boxShown |= last && carryBox;
            activeLvlContainer.Add(SpawnRow(chapter, levels, last && carryBox));
        }

        UpdateContentLength();
        return boxShown;
    }

    private LevelBtnContainer SpawnRow(int chapter, int[] levels, bool withBox)
    {
        var row = LevelBtnContainer.Spawn(this, chapter, levels, Content, withBox, activeLvlController);
        row.Node.LocalPosition = new System.Numerics.Vector3(0f, -RowHeight * (activeLvlContainer.Count + 0.5f), 0f);
        return row;
    }

    private void SpawnBoxRow(int chapter)
    {
        activeLvlContainer.Add(SpawnRow(chapter, [], withBox: true));
        UpdateContentLength();
    }

    private void UpdateContentLength() => Scroller.ContentLength = (activeLvlContainer.Count * RowHeight) + 0.2f;

    private void ScrollToFirst(RestaurantProgress progress, bool complete, bool rewarded, LevelData? passed)
    {
        var target = complete ? (rewarded ? -1 : progress.KeysUpTo(progress.OpenGroup().End)) : passed?.id ?? -1;
        if (complete && rewarded && passed is not null)
        {
            target = passed.id;
        }

        var index = progress.CurrentIndex;
        if (target >= 0)
        {
            ScrollTo(GetContentScrollPos(target));
            return;
        }

        Runtime.Log.LogDebug("highestLevel{Index}", index);
        ScrollTo(GetContentScrollPos(index));
        var marked = index;
        if (activeLvlController.Count >= index)
        {
            marked = progress.Next - 1;
        }

        if (marked >= activeLvlController.Count)
        {
            marked = progress.FocusKey - 1;
        }

        Mark(marked);
    }

    private void Mark(int buttonIndex)
    {
        if (buttonIndex >= 0 && buttonIndex < activeLvlController.Count)
        {
            CurrentSelectedLevel = activeLvlController[buttonIndex];
            CurrentSelectedLevel.Selected.SetActive(true);
        }
    }

    /// <summary>
    /// Opens the detail on the level the player would play next: the next level of the pass, else the first
    /// one still owing its key, when it is shown and can be played.
    /// </summary>
    private void SelectNextLevel(RestaurantProgress progress)
    {
        var button = new[] { progress.Next, progress.FocusKey }
            .Select(level => GetLevelBtn(progress.Chapter, level))
            .FirstOrDefault(b => b is not null && b.canInteract);
        CurrentSelectedLevel?.Selected.SetActive(false);
        CurrentSelectedLevel = null;
        if (button is not null)
        {
            OnSelectLevel(button, button.chapter, button.index);
        }
    }

    private void ScrollTo(float offset)
    {
        targetScrollValue = offset;
        isScrollDirty = true;
    }

    private IEnumerator OpenNextGroup()
    {
        var progress = new RestaurantProgress(Chapter);
        var (end, place) = progress.OpenGroup();
        if (progress.IsLastGroup(place))
        {
            Menu.DelayUnlockAndCollectReward();
            yield break;
        }

        var nextEnd = progress.GroupEndAfter(place);
        var keys = progress.KeysUpTo(nextEnd);
        var existing = activeLvlContainer.Count;
        activeLvlController.Clear();
        var boxShown = false;
        for (var s = 1; s <= nextEnd; s += RowLength)
        {
            var last = nextEnd - s < RowLength - 1;
            var levels = Enumerable.Range(s, Math.Min(RowLength, nextEnd - s + 1)).ToArray();
            boxShown |= last;
            var row = (s - 1) / RowLength;
            if (row < existing)
            {
                activeLvlContainer[row].Init(Chapter, levels, last, activeLvlController);
                continue;
            }

            yield return Wait.RealSeconds(NewRowDelay);
            var spawned = SpawnRow(Chapter, levels, last);
            activeLvlContainer.Add(spawned);
            UpdateContentLength();
            spawned.PlayAnim();
        }

        if (!boxShown && keys != nextEnd)
        {
            SpawnBoxRow(Chapter);
        }

        focusLevelIndex = progress.Next;
        ScrollTo(GetContentScrollPos(progress.Next));
        RefreshHint();
    }

    private IEnumerator CloseDetail()
    {
        Detail.PlayClose();
        yield return Wait.Seconds(DetailCloseDelay);
        Detail.Hide();
    }
}
