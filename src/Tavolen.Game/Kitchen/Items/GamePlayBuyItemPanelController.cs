/*
 * Sells a bundle of one item for rubies in a pop-up built by Spawn, which stores the callback,
 * fills the view and opens it. The ruby label follows the data controller's change event until the
 * node is destroyed. A purchase and a plain close both end in Finish, so the callback is not told
 * which happened; the pudding's callback checks the stock again for that reason.
 */
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>Buys three of a booster or of the pudding for rubies during a level.</summary>
public sealed class GamePlayBuyItemPanelController : KitchenPanel
{
    public const int Bundle = 3;

    public int itemId { get; private set; }

    public Label? rubyText { get; private set; }

    public Label? costText { get; private set; }

    public Action? closeCallBack { get; private set; }

    /// <summary>A new purchase panel under the parent; the close action runs once it has closed.</summary>
    public static GamePlayBuyItemPanelController Spawn(int itemId, Node parent, Action? closeCallBack = null)
    {
        var panel = parent.CreateChild("BuyItemPanel").AddComponent(new GamePlayBuyItemPanelController());
        panel.closeCallBack = closeCallBack;
        panel.Init(itemId);
        return panel;
    }

    private void Init(int id)
    {
        itemId = id;
        var data = DataController.Find();
        var view = Build(data?.GetItemName(id) ?? string.Empty, new Vector2(8f, 5.6f));
        UiKit.Picture(UiKit.Child(view.Body, "Icon", 0f, 1f), ItemArt.Of(id) ?? ItemArt.Badge, new Vector2(1.8f));
        rubyText = UiKit.Text(UiKit.Child(view.Body, "Rubies", 0f, -0.3f), "", 44f, UiKit.Ink, new Vector2(5f, 0.7f),
            outline: false);
        // The price is for the whole bundle, not for one piece: at a cost of 30 the button reads
        // "x3  30" and 30 rubies are taken.
        var buy = AddButton("x" + Bundle + "  " + (data?.GetItemCost(id) ?? 0), 0f, -1.5f, OnClickBuy);
        buy.Node.Tag = "Buy";
        costText = buy.Node.GetComponentInChildren<Label>();
        ShowRubies();
        if (data is not null)
        {
            // Paired with the removal in OnDestroy; without it the data controller would keep
            // calling a destroyed panel.
            data.onDataChange += ShowRubies;
        }

        Open();
    }

    public void OnClickBuy()
    {
        var data = DataController.Find();
        // Having exactly the price is enough: 30 rubies at a cost of 30 pass and leave 0.
        if (data is null || data.Ruby < data.GetItemCost(itemId))
        {
            // Too few rubies: nothing is bought, the ruby packs are offered and the panel stays for another choice.
            isTouch = false;
            Store.FreeRewards.GamePlayBuyRuby.Spawn(Node.Parent ?? Node);
            return;
        }

        data.Ruby -= data.GetItemCost(itemId);
        data.AddItem(itemId, Bundle);
        // Saved after both changes, so the payment and the bought items are stored together.
        data.SaveData(true);
        Close(Finish);
    }

    public void OnClickBuyAndUse() => Answer(OnClickBuy);

    protected override void OnClickClose() => Answer(() => Close(Finish));

    protected override void OnDestroy()
    {
        if (DataController.Find() is { } data)
        {
            data.onDataChange -= ShowRubies;
        }
    }

    private void Finish()
    {
        closeCallBack?.Invoke();
        Node.Destroy();
    }

    private void ShowRubies()
    {
        if (rubyText is not null)
        {
            rubyText.Text = Runtime.Text.Get("rubies", "Rubies") + ": " + (DataController.Find()?.Ruby ?? 0);
        }
    }
}
