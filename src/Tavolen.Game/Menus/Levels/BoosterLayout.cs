/*
 * Assembles a booster button under a node the caller supplies, then hands the parts to an
 * ItemBtnController, which runs the button from there. The lock, plus, recommend tag and a count
 * of "0" are left showing, so the controller's CheckTut has to run to fit them to the stock. Only
 * the tick and the hand are switched off here.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>Builds one booster button of the level detail: its slot, picture, count and marks.</summary>
public static class BoosterLayout
{
    private const float SlotSize = 1.4f;
    private const float IconSize = 1.05f;
    private const float MarkSize = 0.55f;
    /// <summary>
    /// Offset of a corner mark's centre from the slot's centre. A mark reaches 0.5 + 0.55 / 2 =
    /// 0.775, a little past the slot's edge at 0.7.
    /// </summary>
    private const float Corner = 0.5f;
    private const string HandArt = "people/hand-point-chef";

    public static ItemBtnController Build(Node at, ItemType item, ItemMessagePanel messages)
    {
        at.Tag = item.ToString();
        var face = UiKit.Child(at, "Face");
        var button = MenuUi.WithFeedback(at.AddComponent(new Button { Size = new Vector2(SlotSize), Face = face }));
        button.Graphic = UiKit.Picture(face, LevelArt.BoosterSlot, new Vector2(SlotSize));
        var picture = UiKit.Picture(UiKit.Child(face, "Booster", 0f, 0.05f), LevelArt.Booster(item),
            new Vector2(IconSize));
        var lockIcon = Mark(face, LevelArt.Lock, 0f, 0f, 0.62f);
        var count = UiKit.Child(face, "Count", Corner - 0.05f, -Corner);
        UiKit.Picture(count, "ui/pill", new Vector2(0.78f, 0.5f), 24f);
        var countText = UiKit.Text(UiKit.Child(count, "Text", 0f, 0.02f), "0", 34f, UiKit.White,
            new Vector2(0.62f, 0.42f));
        // Plus and tick share the count's corner: the controller shows the count for an owned
        // booster, the plus for none and the tick once equipped.
        var plus = Mark(face, LevelArt.Plus, Corner, -Corner, MarkSize);
        var tick = Mark(face, LevelArt.Tick, Corner, -Corner, MarkSize);
        var recommend = Mark(face, LevelArt.Recommend, -Corner, Corner, MarkSize);
        // Hangs on the outer node, not the face, and clears the slot's edge at 0.7.
        var hand = Mark(at, HandArt, 0.35f, 1.05f, 0.9f);
        hand.LocalRotation = 180f;
        hand.SetActive(false);
        tick.SetActive(false);
        var booster = at.AddComponent(new ItemBtnController
        {
            itemId = (int)item,
            Button = button,
            tick = tick,
            recommendTag = recommend,
            plusIcon = plus,
            LockIcon = lockIcon,
            boosterImage = picture,
            CountHolder = count,
            itemCount = countText,
            Messages = messages,
            helperHand = hand,
        });
        // Looks the shop up at the tap, not while building; with no shop panel found, the tap
        // opens nothing.
        booster.onClickBuy += () => Store.Shop.ShopPanelController.Find(at.Runtime)?.OpenShopPanel(false);
        return booster;
    }

    private static Node Mark(Node parent, string art, float x, float y, float size)
    {
        var node = UiKit.Child(parent, art, x, y);
        UiKit.Picture(node, art, new Vector2(size));
        return node;
    }
}
