using System.Numerics;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>Builds the card that tells when a locked item unlocks, for the level details and the pause panel.</summary>
public static class ItemMessageLayout
{
    /// <summary>The message card under the overlay, hidden until a locked item is tapped.</summary>
    public static ItemMessagePanel Build(Node overlay)
    {
        var holder = UiKit.Child(overlay, "ItemMessages");
        var parts = MenuUi.Panel(holder, "item_locked_title", "Not yet", new Vector2(8.6f, 5f));
        var message = UiKit.Text(UiKit.Child(parts.Body, "Message", 0f, 0.5f), string.Empty, 44f, UiKit.Ink,
            new Vector2(7.6f, 1.8f), outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        var ok = MenuUi.MainButton(UiKit.Child(parts.Body, "OkAt", 0f, -1.4f), "ok", "OK", new Vector2(3.4f, 1.2f));
        ok.Node.Tag = "OK";
        var panel = holder.AddComponent(new ItemMessagePanel
        {
            messagePanel = parts.Root,
            Animator = parts.Animator,
            itemMessage = message,
        });
        ok.OnClick += panel.Hide;
        parts.Close.OnClick += panel.Hide;
        parts.Root.SetActive(false);
        return panel;
    }
}
