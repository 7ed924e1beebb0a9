/*
 * Lets the player switch a booster on from the pause panel, or leads to buying it when none is
 * owned. Build makes the nodes once, and Refresh must run at each opening to read the level and
 * the stock. OnClick then flips the choice and passes it to the pause panel through AddItem and
 * RemoveItem. While the booster is unlocked and was not already active for the level, a routine
 * rereads the stock so that a purchase shows up without reopening the panel.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>A booster's switch in the pause panel: ticked to equip it when play continues.</summary>
public sealed class GamePlayItemBtn : Component
{
    private const double RecountSeconds = 1;

    public int itemId { get; set; }

    public PausePanelController? pausePanel { get; set; }

    public Node? tick { get; private set; }

    public Node? plusIcon { get; private set; }

    public Node? recommendTag { get; private set; }

    /// <summary>Where a tap on a locked booster says when it unlocks.</summary>
    public ItemMessagePanel? messages { get; set; }

    public Label? itemCount { get; private set; }

    public Image? boosterImage { get; private set; }

    public Button? button { get; private set; }

    /// <summary>
    /// The choice made in this opening of the panel; Refresh clears it, and it stays apart from
    /// activeFromMenu.
    /// </summary>
    public bool isActive { get; private set; }

    /// <summary>
    /// True when the level already has the booster active: the tick is shown and taps are ignored,
    /// so it cannot be switched off here.
    /// </summary>
    public bool activeFromMenu { get; private set; }

    /// <summary>
    /// A copy of the owned amount, up to about one RecountSeconds old while the routine runs; taps
    /// decide by this copy.
    /// </summary>
    public int quatity { get; private set; }

    /// <summary>Runs when a booster with none owned is tapped.</summary>
    public event Action? onClickBuy;

    public void Build()
    {
        button = Node.AddComponent(new Button { Size = new Vector2(1.6f) });
        Node.Tag = $"Booster{itemId}";
        var face = UiKit.Child(Node, "Face");
        button.Face = face;
        button.Graphic = UiKit.Picture(face, ItemArt.Badge, new Vector2(1.6f));
        boosterImage = UiKit.Picture(face, ItemArt.Of(itemId) ?? ItemArt.Badge, new Vector2(1.3f));
        itemCount = UiKit.Text(UiKit.Child(face, "Count", 0.5f, -0.55f), "0", 40f, UiKit.White,
            new Vector2(0.9f, 0.6f));
        plusIcon = UiKit.Text(UiKit.Child(face, "Plus", 0.5f, -0.55f), "+", 48f, UiKit.White, new Vector2(0.6f))
            .Node;
        tick = UiKit.Picture(UiKit.Child(face, "Tick", 0.5f, 0.5f), "kitchen/tick_mark", new Vector2(0.7f)).Node;
        recommendTag = UiKit.Picture(UiKit.Child(face, "Recommend", -0.5f, 0.5f), LevelArt.Recommend,
            new Vector2(0.6f)).Node;
        button.OnClick += OnClick;
    }

    /// <summary>Shows the booster's state each time the panel opens.</summary>
    public void Refresh()
    {
        // Ends the Recount loop of the previous opening; otherwise each Refresh would add another
        // endless loop.
        StopAllRoutines();
        activeFromMenu = LevelDataController.Find()?.CheckItemActive(itemId) == true;
        isActive = false;
        tick?.SetActive(activeFromMenu);
        var data = DataController.Find();
        quatity = data?.GetItemQuantity(itemId) ?? 0;
        var unlocked = data?.IsItemUnlocked(itemId) == true;
        if (boosterImage is not null)
        {
            boosterImage.Saturation = unlocked ? 1f : 0f;
        }

        if (unlocked && !activeFromMenu)
        {
            ShowCount();
            StartRoutine(Recount());
            return;
        }

        // A locked booster, or one already active, shows no count, "+" or recommendation, and
        // starts no recount.
        itemCount?.Node.SetActive(false);
        plusIcon?.SetActive(false);
        recommendTag?.SetActive(false);
    }

    public void OnClick()
    {
        if (activeFromMenu)
        {
            return;
        }

        var data = DataController.Find();
        // Taps alternate on and off while some are owned; with 0 owned the result is false
        // whatever it was, which leads to the buy branch below.
        isActive = quatity > 0 && !isActive;
        tick?.SetActive(isActive);
        if (data?.IsItemUnlocked(itemId) != true)
        {
            messages?.Show(data?.GetItemUnlockMessage(itemId) ?? string.Empty);
            return;
        }

        if (isActive)
        {
            pausePanel?.AddItem(itemId);
            itemCount?.Node.SetActive(false);
            return;
        }

        // Reached with the switch off, either just unticked or with none owned; just the latter
        // asks to buy, while both take the item off the pause panel's list.
        if (quatity == 0)
        {
            onClickBuy?.Invoke();
        }

        pausePanel?.RemoveItem(itemId);
        ShowCount();
    }

    /// <summary>
    /// Waits before its first read because Refresh has just shown the count. It has no end of its
    /// own and relies on StopAllRoutines.
    /// </summary>
    private IEnumerator Recount()
    {
        while (true)
        {
            yield return Wait.RealSeconds(RecountSeconds);
            quatity = DataController.Find()?.GetItemQuantity(itemId) ?? 0;
            ShowCount();
        }
    }

    /// <summary>
    /// The count when some are owned, else the "+" that buys more; a booster switched on shows its tick instead.
    /// </summary>
    private void ShowCount()
    {
        if (itemCount is not null)
        {
            itemCount.Text = quatity.ToString();
            itemCount.Node.SetActive(quatity > 0 && !isActive);
        }

        // The "+" sits on the same spot as the count, so their conditions must exclude each other:
        // 0 owned gives "+", 2 owned gives "2", and 2 owned with the tick on gives neither.
        plusIcon?.SetActive(quatity == 0);
        recommendTag?.SetActive(LevelDataController.Find()?.GetRecommendItemId() == itemId);
    }
}
