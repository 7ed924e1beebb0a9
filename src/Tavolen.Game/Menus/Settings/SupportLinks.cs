using Tavolen.Platform;
using Tavolen.Platform.Services;

namespace Tavolen.Game.Menus.Settings;

/// <summary>
/// The store page and the support mail, from the settings "store_app_id" and "support_email". With a setting
/// missing, or no way to open links, the player gets a short notice instead of a link that leads nowhere.
/// </summary>
public static class SupportLinks
{
    public const string StoreIdSetting = "store_app_id";
    public const string SupportMailSetting = "support_email";
    public const string Subject = "Tavolen%20Wendmoor%20Feedback_id_";
    public const string Body = "Here%20is%20some%20thoughts";

    private const string StorePrefix = "market://details?id=";

    /// <summary>The store page of the game, or null when no store id is set.</summary>
    public static string? StoreLink(GameRuntime runtime) =>
        runtime.Settings.Has(StoreIdSetting) ? StorePrefix + Uri.EscapeDataString(runtime.Settings[StoreIdSetting])
            : null;

    /// <summary>The support mail with the player's id in its subject, or null when no address is set.</summary>
    public static string? MailLink(GameRuntime runtime, string userId)
    {
        if (!runtime.Settings.Has(SupportMailSetting))
        {
            return null;
        }

        // A user id is ours to choose, but one from a cloud account could hold '&' or '#' and cut the link short.
        return $"mailto:{runtime.Settings[SupportMailSetting]}?subject={Subject}{Uri.EscapeDataString(userId)}"
            + $"&body={Body}";
    }

    /// <summary>Opens the link, or says in a notice why it cannot be opened.</summary>
    public static void OpenOrExplain(GameRuntime runtime, string? link, string missingKey, string missingEnglish)
    {
        var opener = runtime.Services.Find<ILinkOpener>();
        if (link is null || opener is null)
        {
            NoticeUI.Instance.ShowNotice(runtime.Text.Get(missingKey, missingEnglish));
            return;
        }

        opener.Open(link);
    }
}
