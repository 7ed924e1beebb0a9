/*
 * Assembles the refill panel's nodes once, from the energy held at that moment, and hands them to
 * an EnergyPanelController that runs it from then on. Build fills the card from the bolts down to
 * the two buttons, then attaches the popup, the controller that needs it, and last the click
 * handlers that call the controller. Spawn calls Build and then sets the refill callback.
 */
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Energy;

/// <summary>Builds the refill panel: the five bolts with those owned lit, the price, and the refill button.</summary>
public static class EnergyPanelLayout
{
    private static readonly Vector2 CardSize = new(9.6f, 6.6f);
    private static readonly Vector2 MessageBox = new(8.2f, 1.1f);
    private static readonly Vector2 RefillSize = new(4.1f, 1.3f);
    private const float BoltSize = 1.2f;
    private const float BoltGap = 1.45f;
    private const float BoltsY = 1.55f;
    private const float MessageY = 0.25f;
    private const float PriceY = -0.85f;

    /// <summary>
    /// Also the height in AloneAt, so a refill button left alone moves sideways only.
    /// </summary>
    private const float ButtonsY = -2.1f;

    /// <summary>How far each of the two buttons stands from the middle when both show.</summary>
    private const float ButtonX = 2.2f;

    public static EnergyPanelController Build(Node parent)
    {
        var parts = MenuUi.Panel(parent, "energy_title", "Energy", CardSize);
        parts.Root.Tag = "EnergyPanel";
        var energy = DataController.Instance.Energy;
        for (var i = 0; i < EnergyController.MAX_ENERGY; i++)
        {
            // Centres the row on zero: with five bolts, index 0 stands at (0 - 2) * 1.45 = -2.9
            // and index 2 at 0.
            var x = (i - ((EnergyController.MAX_ENERGY - 1) / 2f)) * BoltGap;
            // Energy above the maximum lights the whole row, and zero lights none.
            var art = i < energy ? EnergyArt.Bolt : EnergyArt.EmptyBolt;
            UiKit.Picture(UiKit.Child(parts.Body, "Bolt", x, BoltsY), art, new Vector2(BoltSize));
        }

        var message = MenuUi.Text(UiKit.Child(parts.Body, "Message", 0f, MessageY), "energy_refill_message",
            "Fill your energy up to 5 and play on!", 44f, UiKit.Ink, MessageBox, outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        Price(parts.Body);
        // The controller's Start moves this button's parent to AloneAt when no video is offered,
        // so the button needs a holder of its own.
        var refill = MenuUi.MainButton(UiKit.Child(parts.Body, "RefillAt", -ButtonX, ButtonsY), "energy_refill",
            "Refill", RefillSize);
        var video = MenuUi.MainButton(UiKit.Child(parts.Body, "VideoAt", ButtonX, ButtonsY), "energy_video",
            "Watch: +1", RefillSize);
        video.Node.Tag = "Energy video";
        Store.Offers.IconButton.Add(video, Store.Offers.OfferArtIds.Play);
        var popup = parts.Root.AddComponent(new MenuPopup { Parts = parts });
        var panel = parts.Root.AddComponent(new EnergyPanelController
        {
            Popup = popup,
            refillBtn = refill,
            videoRewardBtn = video,
            AloneAt = new Vector3(0f, ButtonsY, 0f),
        });
        refill.OnClick += panel.OnClickBuyEnergy;
        video.OnClick += panel.OnClickShowVideo;
        parts.Close.OnClick += panel.OnClickCloseEnergyPanel;
        return panel;
    }

    private static void Price(Node body)
    {
        var at = UiKit.Child(body, "Price", 0f, PriceY);
        UiKit.Picture(UiKit.Child(at, "Ruby", -0.55f, 0f), Menus.MenuArt.Ruby, new Vector2(0.8f));
        // Taken from the constant that OnClickBuyEnergy charges, so the label and the cost cannot
        // differ.
        var text = EnergyPanelController.RefillPrice.ToString(CultureInfo.InvariantCulture);
        UiKit.Text(UiKit.Child(at, "Amount", 0.45f, 0.02f), text, 56f, UiKit.Ink, new Vector2(1.4f, 0.8f),
            outline: false);
    }
}
