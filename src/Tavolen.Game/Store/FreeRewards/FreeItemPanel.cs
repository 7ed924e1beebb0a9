using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>Gives a rescue item's free sample, three of it, the first time the item is offered.</summary>
public sealed class FreeItemPanel : KitchenPanel
{
    public const int SampleSize = 3;

    private static readonly Vector2 CardSize = new(8f, 6.2f);

    public int itemId { get; private set; }

    public Label? description { get; private set; }

    public Image? itemIcon { get; private set; }

    /// <summary>A new panel under the parent for the item; game time stops while it is open.</summary>
    public static FreeItemPanel Spawn(int itemId, Node parent)
    {
        var panel = parent.CreateChild("FreeItemPanel").AddComponent(new FreeItemPanel());
        panel.Init(itemId);
        panel.Time.TimeScale = 0f;
        return panel;
    }

    private void Init(int id)
    {
        itemId = id;
        var view = Build(Runtime.Text.Get("free_item_title", "A gift for you"), CardSize);

        // The sample is the only answer: closing would leave the level's offer unanswered.
        view.Close.Node.SetActive(false);
        var key = RescueItemText.DescriptionKey(id);
        description = UiKit.Text(UiKit.Child(view.Body, "Description", 0f, 1.7f), Runtime.Text.Get(key, key), 50f,
            UiKit.Ink, new Vector2(6.8f, 0.8f), outline: false);
        itemIcon = RescuePanelArt.ItemPicture(view.Body, id, 0.2f);
        UiKit.Text(UiKit.Child(itemIcon.Node, "Count", 1.45f, -0.55f), "x" + SampleSize, 56f, UiKit.White,
            new Vector2(1.4f, 0.8f));
        AddButton(Runtime.Text.Get("claim", "Claim"), 0f, -1.9f, OnClickClaimFreeItem).Node.Tag = "ClaimFree";
        Open();
    }

    /// <summary>Takes effect once: the three are saved before the level offers the item again.</summary>
    public void OnClickClaimFreeItem()
    {
        var data = DataController.Find();
        if (data is not null)
        {
            data.AddItem(itemId, SampleSize);
            data.ClaimFree(itemId);
            data.SaveData(true);
        }

        Close(OfferAgain);
    }

    private void OfferAgain()
    {
        GameController.Find()?.itemPanel?.Init(itemId);
        Node.Destroy();
    }
}
