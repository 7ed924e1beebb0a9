using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Hub;

/// <summary>
/// The sign over the first locked building: the keys earned so far against the keys that open it. It shows only
/// while that restaurant is locked and stands on the shown island.
/// </summary>
public sealed class KeyBanner : Component
{
    /// <summary>Where the sign hangs, from the building's middle: over its roof.</summary>
    private static readonly Vector3 AboveRoof = new(0f, 2.75f, -0.13f);

    public required Label Count { get; init; }

    public void Show(RestaurantCollection collection, int firstLocked)
    {
        var data = DataController.Instance;
        var building = collection.GetRestaurantById(firstLocked);
        var restaurant = data.GetRestaurantById(firstLocked);
        var locked = restaurant is not null && !data.IsRestaurantUnlocked(firstLocked);
        Node.SetActive(locked && building is not null);
        if (building is null || restaurant is null)
        {
            return;
        }

        Node.SetParent(building);
        Node.LocalPosition = AboveRoof;
        Count.Text = data.GetTotalKeyGranted().ToString(CultureInfo.CurrentCulture) + "/"
            + restaurant.keyRequired.ToString(CultureInfo.CurrentCulture);
    }
}
