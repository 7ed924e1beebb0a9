using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Zones;

/// <summary>
/// Answers a tap on a locked building: the restaurant's name and the keys it needs, or "Coming soon" for a
/// restaurant that is not open yet; Find flies to the newest open restaurant.
/// </summary>
public static class RestaurantUnlockPanel
{
    private static readonly MessagePanel.Text ComingSoon = new("coming_soon", "Coming soon");
    private static readonly MessagePanel.Text Find = new("find", "Find");
    private const string KeysKey = "you_have_x_key";
    private const string KeysEnglish = "You have {0}/{1} keys";
    private const string NotYetKey = "coming_soon_message";
    private const string NotYetEnglish = "Our chefs are still setting up this restaurant.";

    /// <summary>Opens the panel for a restaurant, or with chapter −1 for one that does not exist yet.</summary>
    public static MenuPopup Spawn(MainMenuController menu, Node overlay, int chapter)
    {
        var data = DataController.Instance;
        var restaurant = chapter > 0 ? data.GetRestaurantById(chapter) : null;
        var (popup, message, find) = MessagePanel.Build(overlay, ComingSoon, Find);
        if (restaurant is null)
        {
            message.TextKey = NotYetKey;
            message.Text = NotYetEnglish;
        }
        else
        {
            popup.Parts.Title.TextKey = null;
            popup.Parts.Title.Text = restaurant.GetRestaurantName();
            var format = overlay.Runtime.Text.Get(KeysKey, KeysEnglish);
            message.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format,
                data.GetTotalKeyGranted(), restaurant.keyRequired);
        }

        find.OnClick += () =>
        {
            popup.Close();
            menu.OpenLastestRestaurant();
        };
        return popup;
    }
}
