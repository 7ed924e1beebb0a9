using System.Globalization;
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Zones;

/// <summary>
/// The switch-zone button's answer: with more than 204 keys the next island is offered, otherwise the panel
/// tells how many keys are missing and Find flies to the newest open restaurant.
/// </summary>
public static class ZoneUnlockPanelController
{
    private static readonly MessagePanel.Text NextZone = new("next_zone_title", "A new island");
    private static readonly MessagePanel.Text MoreKeys = new("more_keys_title", "More keys needed");
    private static readonly MessagePanel.Text Go = new("go", "Go");
    private static readonly MessagePanel.Text Find = new("find", "Find");
    private const string NextKey = "next_zone_message";
    private const string NextEnglish = "The boat is ready to sail to the next island.";
    private const string MissingKey = "missing_keys_message";
    private const string MissingEnglish = "Earn {0} more keys to sail to the next island.";

    /// <summary>Opens the next-zone panel or the missing-keys panel for the keys earned.</summary>
    public static MenuPopup Spawn(MainMenuController menu, Node overlay, int keys)
    {
        var enough = keys > MainMenuController.SecondZoneKeys;
        var (popup, message, action) = MessagePanel.Build(overlay, enough ? NextZone : MoreKeys, enough ? Go : Find);
        if (enough)
        {
            message.TextKey = NextKey;
            message.Text = NextEnglish;
            action.OnClick += () => menu.OnChooseZone(1);
            return popup;
        }

        var format = overlay.Runtime.Text.Get(MissingKey, MissingEnglish);
        var missing = MainMenuController.SecondZoneKeys + 1 - keys;
        message.Text = string.Format(CultureInfo.InvariantCulture, format, missing);
        action.OnClick += () =>
        {
            popup.Close();
            menu.OpenLastestRestaurant();
        };
        return popup;
    }
}
