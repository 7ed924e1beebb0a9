using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus;

/// <summary>
/// The small pop-ups of the map: a title, a line or two of text and one main button, such as the locked
/// restaurant's and the next zone's panels. The pop-up sound plays when one opens.
/// </summary>
public static class MessagePanel
{
    private static readonly Vector2 CardSize = new(9.6f, 5.6f);
    private static readonly Vector2 MessageBox = new(8f, 2.2f);
    private static readonly Vector2 ActionSize = new(4.2f, 1.25f);
    private const float MessageSize = 46f;
    private const float MessageY = 0.6f;
    private const float ActionY = -1.6f;

    /// <summary>Builds the pop-up; the caller binds the main button and fills the texts it needs.</summary>
    public static (MenuPopup Popup, Label Message, Button Action) Build(Node overlay, Text title, Text action)
    {
        var parts = MenuUi.Panel(overlay, title.Key, title.English, CardSize);
        var message = UiKit.Text(UiKit.Child(parts.Body, "Message", 0f, MessageY), string.Empty, MessageSize,
            UiKit.Ink, MessageBox, outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        var button = MenuUi.MainButton(UiKit.Child(parts.Body, "ActionAt", 0f, ActionY), action.Key, action.English,
            ActionSize);
        var popup = MenuPopup.For(parts);
        AudioController.Instance.PlaySfx(overlay.Runtime.Sounds.Get(Sounds.PopUp));
        return (popup, message, button);
    }

    /// <summary>A text's key and its English fallback.</summary>
    public readonly record struct Text(string Key, string English);
}
