/*
 * Opens a confirmation panel whose action button starts the log-out and closes the panel. The
 * upload and reset run as a routine on DatabaseController, so they do not depend on this popup
 * staying open.
 */
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.Account;

/// <summary>Asks before signing out: the progress goes to the cloud first, and this device starts afresh.</summary>
public sealed class LogOutController : Component
{
    private bool requested;

    public required MenuPopup Popup { get; init; }

    public static LogOutController Spawn(Node overlay)
    {
        var (popup, message, action) = MessagePanel.Build(overlay, new("log_out_title", "Sign out"),
            new("log_out_confirm", "Sign out"));
        message.TextKey = "log_out_message";
        message.Text = "Your progress is saved to the cloud first. This computer then starts a new game.";
        var panel = popup.Node.AddComponent(new LogOutController { Popup = popup });
        action.OnClick += panel.OnClickLogOut;
        return panel;
    }

    public void OnClickLogOut()
    {
        if (requested)
        {
            return;
        }

        // Set before the call and not reset, so one panel requests at most one log-out, even if
        // clicked again while closing.
        requested = true;
        DatabaseController.Instance.LogOutSociavo();
        OnClickClose();
    }

    public void OnClickClose() => Popup.Close();
}
