/*
 * Assembles the shortfall dialog under the overlay and wires it to an UpgradeWithRubyPanel. The
 * component goes on the holder node, while only the card's root is hidden and shown, so the
 * component's node stays active when the dialog is closed. The card starts hidden, and
 * UpgradeWithRubyPanel.Init fills in the figures and shows it.
 */
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>Builds the shortfall dialog: coins held over the price, the rubies asked, and the pay button.</summary>
public static class UpgradeWithRubyLayout
{
    private static readonly Vector2 CardSize = new(9.4f, 6.2f);

    public static UpgradeWithRubyPanel Build(Node overlay)
    {
        var holder = UiKit.Child(overlay, "UpgradeWithRuby");
        var parts = MenuUi.Panel(holder, "upgrade_ruby_title", "Not enough coins", CardSize);
        var message = MenuUi.Text(UiKit.Child(parts.Body, "Message", 0f, 1.35f), "upgrade_ruby_message",
            "Pay the missing coins with rubies?", 44f, UiKit.Ink, new Vector2(8.2f, 1.1f), outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        var coins = UiKit.Child(parts.Body, "Coins", 0f, 0.1f);
        UiKit.Picture(UiKit.Child(coins, "Strip"), UpgradeArt.Strip, new Vector2(5.2f, 0.95f), 40f);
        UiKit.Picture(UiKit.Child(coins, "Coin", -2f, 0f), UpgradeArt.Gold, new Vector2(0.75f));
        // Init overwrites this with coins held over price: 150 coins against a price of 400 show
        // "150/400", and the ruby label then reads 12, from 250 / 20 rounded down.
        var gold = UiKit.Text(UiKit.Child(coins, "Amount", 0.35f, 0f), "0/0", 48f, UiKit.Ink, new Vector2(3.8f, 0.7f),
            outline: false);
        var pay = MenuUi.MainButton(UiKit.Child(parts.Body, "PayAt", 0f, -1.6f), "upgrade_ruby_pay", "Pay",
            new Vector2(4.4f, 1.3f));
        pay.Node.Tag = "Pay with rubies";
        // The caption shifts left and narrows to make room for the ruby and its count. It is
        // looked up before the count's label joins the same button, so that label cannot be the
        // one returned.
        var label = pay.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        label.Node.LocalPosition = new Vector3(-0.75f, label.Node.LocalPosition.Y, 0f);
        label.Box = new Vector2(2.2f, label.Box.Y);
        UiKit.Picture(UiKit.Child(pay.Face!, "Ruby", 0.75f, 0.05f), UpgradeArt.Ruby, new Vector2(0.62f));
        var rubies = UiKit.Text(UiKit.Child(pay.Face!, "Rubies", 1.55f, 0.05f), "1", 48f, UiKit.White,
            new Vector2(0.95f, 0.7f));
        var panel = holder.AddComponent(new UpgradeWithRubyPanel
        {
            panel = parts.Root,
            anim = parts.Animator,
            goldAmount = gold,
            rubyAmount = rubies,
        });
        pay.OnClick += panel.OnClickUpgrade;
        parts.Close.OnClick += panel.OnClickClose;
        parts.Root.SetActive(false);
        return panel;
    }
}
