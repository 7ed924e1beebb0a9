using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Map;

/// <summary>One zone's page of the map: its island and a building for each of its restaurants.</summary>
public sealed class RestaurantCollection : Component
{
    public int Zone { get; init; }

    public List<RestaurantButton> Buttons { get; } = [];

    /// <summary>The ice-cream truck, on the first island only.</summary>
    public Progress.Truck.IceCreamController? IceCream { get; private set; }

    /// <summary>The truck's tap opens its claim panel.</summary>
    public void OnClickIceCreamCar() => IceCream?.OnBtnIceCreamCarClick();

    /// <summary>Shows each building open or locked by the keys earned.</summary>
    public void InitiateResBtns()
    {
        Runtime.Log.LogDebug("InitiateResBtns");
        var data = DataController.Instance;
        foreach (var button in Buttons)
        {
            button.SetUpMaterial(data.IsRestaurantUnlocked(button.resIndex));
        }
    }

    /// <summary>The node of the page's building of the restaurant, or null.</summary>
    public Node? GetRestaurantById(int id) => GetRestaurantBtnById(id)?.Node;

    public RestaurantButton? GetRestaurantBtnById(int id) => Buttons.Find(b => b.resIndex == id);

    protected override void Awake() =>
        IceCream = Zone == 0 ? Progress.Truck.IceCreamTruckLayout.Build(Node, MapLayout.TruckPlot) : null;
}
