using System.Collections;
using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Store.Analytics;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// A booster of the level detail: a tap equips it for the coming level or puts it back. It shows how many are
/// owned, a tick while equipped, a plus when none is owned, a lock until it is unlocked, and a tag on the booster
/// that suits the level. The tick always follows the equipped list, so a booster is never equipped twice.
/// </summary>
public sealed class ItemBtnController : Component
{
    private const double RefreshSeconds = 0.1;
    private const float LockedSaturation = 0f;
    private const string HintEvent = "tut_boost_level_select";

    private Routine? refresh;

    public required int itemId { get; init; }

    public required Button Button { get; init; }

    public required Node tick { get; init; }

    public required Node recommendTag { get; init; }

    public required Node plusIcon { get; init; }

    public required Node LockIcon { get; init; }

    public required Image boosterImage { get; init; }

    public required Node CountHolder { get; init; }

    public required Label itemCount { get; init; }

    public required ItemMessagePanel Messages { get; init; }

    /// <summary>A pointing hand that the booster suggestion shows on the booster it recommends.</summary>
    public Node? helperHand { get; init; }

    /// <summary>Equipped through this button for the coming level.</summary>
    public bool isActive { get; private set; }

    /// <summary>How many the player owns.</summary>
    public int quatity { get; private set; }

    /// <summary>Raised when a booster with none owned is tapped, for the booster shop.</summary>
    public event Action? onClickBuy;

    /// <summary>
    /// Shows the button from the stock and the equipped list, and the booster's first hint when it is due:
    /// true when a hint opened.
    /// </summary>
    public bool CheckTut()
    {
        var data = DataController.Instance;
        quatity = data.GetItemQuantity(itemId);
        isActive = quatity > 0 && LevelDataController.Instance.CheckItemActive(itemId);
        tick.SetActive(isActive);
        if (!data.IsItemUnlocked(itemId))
        {
            ShowLocked();
            return false;
        }

        boosterImage.Saturation = 1f;
        LockIcon.SetActive(false);
        ShowCount();
        refresh ??= StartRoutine(Refresh());
        var buying = quatity <= 0;
        if (!ItemSelectTutorialPanel.Offer(Runtime, itemId, buying, Button.Node, OnClick))
        {
            return false;
        }

        GameAnalytics.LogEvent(Runtime, HintEvent, buying ? "buy" : "equip", itemId);
        return true;
    }

    public void OnClick()
    {
        helperHand?.SetActive(false);
        var data = DataController.Instance;
        if (!data.IsItemUnlocked(itemId))
        {
            Messages.Show(data.GetItemUnlockMessage(itemId) ?? string.Empty);
            return;
        }

        quatity = data.GetItemQuantity(itemId);
        var levels = LevelDataController.Instance;
        if (!isActive && quatity > 0)
        {
            isActive = true;
            if (!levels.CheckItemActive(itemId))
            {
                levels.AddItem(itemId);
            }
        }
        else
        {
            isActive = false;
            if (quatity <= 0)
            {
                onClickBuy?.Invoke();
            }

            levels.items.RemoveAll(id => id == itemId);
        }

        tick.SetActive(isActive);
        CountHolder.SetActive(!isActive);
    }

    /// <summary>
    /// Another level was chosen: the booster is put back, also when it was taken on a menu built before this
    /// one, whose buttons are gone.
    /// </summary>
    public void OnSelectLevelChange()
    {
        LevelDataController.Instance.items.RemoveAll(id => id == itemId);
        if (isActive)
        {
            isActive = false;
            CountHolder.SetActive(true);
            tick.SetActive(false);
        }
    }

    /// <summary>Points at this booster when it is the one recommended; the hand goes with the next tap.</summary>
    public void ShowHelperHandTutorial()
    {
        if (helperHand is not null)
        {
            helperHand.SetActive(recommendTag.ActiveSelf);
        }
    }

    protected override void Awake() => Button.OnClick += OnClick;

    protected override void OnDisable() => refresh = null;

    /// <summary>The pointing hand stays until the player presses anywhere.</summary>
    protected override void Update()
    {
        if (helperHand is { ActiveSelf: true } hand
            && Runtime.Input.PointerEvents.Any(e => e.Kind == PointerEventKind.Press && e.PointerId == 0))
        {
            hand.SetActive(false);
        }
    }

    protected override void OnDestroy() => Button.OnClick -= OnClick;

    private void ShowLocked()
    {
        boosterImage.Saturation = LockedSaturation;
        LockIcon.SetActive(true);
        CountHolder.SetActive(false);
        plusIcon.SetActive(false);
        recommendTag.SetActive(false);
    }

    private void ShowCount()
    {
        var none = quatity <= 0;
        CountHolder.SetActive(!isActive && !none);
        plusIcon.SetActive(none);
        itemCount.Text = quatity.ToString(CultureInfo.CurrentCulture);
        recommendTag.SetActive(LevelDataController.Instance.GetRecommendItemId() == itemId);
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            yield return Wait.RealSeconds(RefreshSeconds);
            if (DataController.Instance.IsItemUnlocked(itemId))
            {
                quatity = DataController.Instance.GetItemQuantity(itemId);
                ShowCount();
            }
        }
    }
}
