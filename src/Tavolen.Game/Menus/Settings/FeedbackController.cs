using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Settings;

/// <summary>The feedback panel that a low rating opens: it offers to write to the game's support by mail.</summary>
public static class FeedbackController
{
    private static readonly MessagePanel.Text Title = new("feedback_title", "Tell us more");
    private static readonly MessagePanel.Text Send = new("feedback_send", "Write to us");
    private const string MessageKey = "feedback_message";
    private const string MessageEnglish = "What would make the game better for you?";

    public static MenuPopup Spawn(Node parent)
    {
        var (popup, message, send) = MessagePanel.Build(parent, Title, Send);
        message.TextKey = MessageKey;
        message.Text = MessageEnglish;
        send.OnClick += () =>
        {
            OnClickSendEmail(parent.Runtime);
            popup.Close();
        };
        return popup;
    }

    /// <summary>Opens the support mail with the player's id, or says that no address is set.</summary>
    public static void OnClickSendEmail(Platform.GameRuntime runtime)
    {
        var link = SupportLinks.MailLink(runtime, DataController.Instance.GetGameData().userID);
        SupportLinks.OpenOrExplain(runtime, link, "no_support_mail", "Mail to support is not set up yet.");
    }
}
