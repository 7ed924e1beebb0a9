/*
 * Offers one owned rescue item in a pop-up that Spawn builds and opens before stopping game time.
 * Using it takes one from the stock, saves, and calls the level controller's handler for that
 * item. Closing instead tells the level controller that the player declined and leaves the stock
 * alone. Both ways finish in Hide, which destroys the node once the panel has closed.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>Offers a rescue item from the stock when play ends without a win: use one, or close and end.</summary>
public sealed class UseItemPanel : KitchenPanel
{
    /// <summary>
    /// The title keys "gp_item_add20sec" and "gp_item_add3cus" carry the same amounts, so a change
    /// to these two constants needs matching titles.
    /// </summary>
    public const int AddedSeconds = 20;
    public const int AddedCustomers = 3;

    public int itemId { get; private set; }

    public Image? itemIcon { get; private set; }

    public Label? itemQuantity { get; private set; }

    /// <summary>A new panel under the parent for the item; game time stops while it is open.</summary>
    public static UseItemPanel Spawn(int itemId, Node parent)
    {
        var panel = parent.CreateChild("UseItemPanel").AddComponent(new UseItemPanel());
        panel.Init(itemId);
        panel.Time.TimeScale = 0f;
        return panel;
    }

    private void Init(int id)
    {
        itemId = id;
        // The key is passed a second time as the fallback, so a missing text shows the key itself.
        var view = Build(Runtime.Text.Get(TitleKey(id), TitleKey(id)), new Vector2(8f, 5.6f));
        itemIcon = UiKit.Picture(UiKit.Child(view.Body, "Icon", 0f, 0.9f), ItemArt.Of(id) ?? ItemArt.Badge,
            new Vector2(1.8f));
        var owned = DataController.Find()?.GetItemQuantity(id) ?? 0;
        itemQuantity = UiKit.Text(UiKit.Child(itemIcon.Node, "Count", 0.8f, -0.7f), "x" + owned, 48f,
            UiKit.White, new Vector2(1.4f, 0.7f));
        AddButton(Runtime.Text.Get("gp_item_use", "Use"), 0f, -1.5f, OnClickUseItem).Node.Tag = "Use";
        Open();
    }

    /// <summary>
    /// The two adding items have titles of their own; other ids are titled by the level's
    /// condition. Second_Chance under condition 1 gives "gp_item_burn", and with no level played
    /// the condition is 0, which gives "gp_item_cusleft".
    /// </summary>
    private static string TitleKey(int id) => (ItemType)id switch
    {
        ItemType.Add_Customers => "gp_item_add3cus",
        ItemType.Add_Seconds => "gp_item_add20sec",
        _ => KitchenState.ConditionType switch
        {
            1 => "gp_item_burn",
            2 => "gp_item_threw",
            _ => "gp_item_cusleft",
        },
    };

    private void OnClickUseItem()
    {
        var data = DataController.Find();
        // Taken and saved before the level resumes, so the spent item is already stored when the
        // rescue takes effect.
        data?.UseItem(itemId, 1);
        data?.SaveData(true);
        var level = GameController.Find();
        switch ((ItemType)itemId)
        {
            case ItemType.Second_Chance:
                level?.OnClickSecondChance();
                break;
            case ItemType.Add_Seconds:
                level?.OnClickAddSeconds(AddedSeconds);
                break;
            case ItemType.Add_Customers:
                level?.OnClickAddCustomer(AddedCustomers);
                break;
        }

        Hide();
    }

    protected override void OnClickClose() => Answer(() =>
    {
        GameController.Find()?.OnPlayerCancelItemPanel();
        Hide();
    });

    private void Hide() => Close(() => Node.Destroy());
}
