/*
 * Offers a choice between starting the level at once and going back for the recommended booster.
 * Spawn reads the recommendation once, builds the card and wires both buttons to the component.
 * Playing on goes through the level selector's OnClickPlay, while the equip choice only raises the
 * pointing hand: the player still has to tap the booster and then Play.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>The pop-up before play that recommends the booster suiting the level: equip it, or play on.</summary>
public sealed class ItemHelperController : Component
{
    private static readonly Vector2 CardSize = new(9.6f, 6.2f);
    /// <summary>
    /// With centres at -2.1 and 2.1, each button spans 0.15 to 4.05 from the middle, which leaves a
    /// gap of 0.3 and stays inside the card's half width of 4.8.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(3.9f, 1.2f);

    public required MenuPopup Popup { get; init; }

    public required Image itemImage { get; init; }

    public required LevelSelectorController Starter { get; init; }

    /// <summary>Builds the pop-up under a canvas; its picture is the recommended booster.</summary>
    public static ItemHelperController Spawn(Node canvas, LevelSelectorController starter)
    {
        var parts = MenuUi.Panel(canvas, "booster_tip_title", "Try a booster", CardSize);
        var popup = MenuPopup.For(parts);
        // The same id decides which booster button wears the recommend tag. An id that
        // LevelArt.Booster has no case for gets the auto_serve picture.
        var item = (ItemType)LevelDataController.Instance.GetRecommendItemId();
        var picture = UiKit.Picture(UiKit.Child(parts.Body, "Booster", 0f, 1.25f), LevelArt.Booster(item),
            new Vector2(1.9f));
        var message = MenuUi.Text(UiKit.Child(parts.Body, "Message", 0f, -0.35f), "booster_tip_message",
            "This booster suits the level. Equip it before you play?", 42f, UiKit.Ink, new Vector2(8.4f, 1.3f),
            outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        var play = MenuUi.SecondaryButton(UiKit.Child(parts.Body, "PlayAt", -2.1f, -1.95f), "booster_tip_play",
            "Play on", ChoiceSize);
        var equip = MenuUi.MainButton(UiKit.Child(parts.Body, "EquipAt", 2.1f, -1.95f), "booster_tip_equip",
            "Equip", ChoiceSize);
        var helper = parts.Root.AddComponent(new ItemHelperController
        {
            Popup = popup,
            itemImage = picture,
            Starter = starter,
        });
        play.OnClick += helper.OnClickContinue;
        equip.OnClick += helper.OnClickEquipAndContinue;
        return helper;
    }

    /// <summary>Plays without the booster.</summary>
    public void OnClickContinue()
    {
        Starter.OnClickPlay();
        Popup.Close();
    }

    /// <summary>Back to the detail, with the recommended booster pointed out.</summary>
    public void OnClickEquipAndContinue()
    {
        // Asks each booster in turn, since a button shows its hand only if its own recommend tag
        // is showing. A locked booster hides that tag, so it gets no hand.
        foreach (var booster in Starter.Detail.Boosters)
        {
            booster.ShowHelperHandTutorial();
        }

        Popup.Close();
    }
}
