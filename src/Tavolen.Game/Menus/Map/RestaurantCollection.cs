using System.Numerics;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Zones;
using Tavolen.Game.Store.Analytics;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Map;

/// <summary>One zone's page of the map: its island and a building for each of its restaurants.</summary>
public sealed class RestaurantCollection : Component
{
    /// <summary>The welcome to the second island, shown once the player has sailed there.</summary>
    public const int ZoneIntroTutorial = 204;

    /// <summary>The hint at the switch-zone button, shown once the second island's first restaurant is done.</summary>
    public const int SwitchZoneTutorial = 205;

    public const string SwitchZoneEvent = "tut_switch_zone";
    public const string SwitchZoneTextKey = "tut_switch_zone";

    private const float LockedSaturation = 0.15f;
    private const int IntroZone = 1;
    private static readonly Vector2 SwitchZoneTarget = new(1.9f, 2.1f);

    public int Zone { get; init; }

    public List<RestaurantButton> Buttons { get; } = [];

    public MainMenuController Menu { get; set; } = null!;

    /// <summary>The button that offers the next island, with its picture; the menu canvas holds it.</summary>
    public Node? SwitchZoneButton { get; set; }

    public Image? SwitchZoneImage { get; set; }

    /// <summary>The ice-cream truck, on the first island only.</summary>
    public Progress.Truck.IceCreamController? IceCream { get; private set; }

    /// <summary>The truck's tap opens its claim panel.</summary>
    public void OnClickIceCreamCar() => IceCream?.OnBtnIceCreamCarClick();

    public void OnClickSwitchZone() => Menu.OnClickSwitchZone();

    /// <summary>
    /// Shows each building open or locked by the keys earned, welcomes a player who has just sailed to the second
    /// island, and greys the switch-zone button until the second island's first restaurant is open.
    /// </summary>
    public void InitiateResBtns()
    {
        Runtime.Log.LogDebug("InitiateResBtns");
        var data = DataController.Instance;
        foreach (var button in Buttons)
        {
            button.SetUpMaterial(data.IsRestaurantUnlocked(button.resIndex));
        }

        if (Runtime.Preferences.GetInt(MainMenuController.ZoneIndexKey, -1) == IntroZone && Buttons.Count > 0
            && MenuTutorialRecord.TryRecord(Runtime, ZoneIntroTutorial))
        {
            ZoneIntro.Spawn(Buttons[0]);
        }

        if (SwitchZoneImage is not null)
        {
            var open = data.IsRestaurantUnlocked(MapLayout.FirstRestaurant[IntroZone]);
            SwitchZoneImage.Saturation = open ? 1f : LockedSaturation;
        }
    }

    /// <summary>Points once at the switch-zone button; its tap opens the next-zone panel.</summary>
    public void ShowSwitchZoneTutorial()
    {
        if (SwitchZoneButton is null || !MenuTutorialRecord.TryRecord(Runtime, SwitchZoneTutorial))
        {
            return;
        }

        ZoneTutorialPanel.Spawn(Node.Scene, new ZoneTutorialPanel
        {
            Target = SwitchZoneButton,
            TargetSize = SwitchZoneTarget,
            TextKey = SwitchZoneTextKey,
            OnClick = () =>
            {
                GameAnalytics.LogEvent(Runtime, SwitchZoneEvent);
                OnClickSwitchZone();
            },
        });
    }

    /// <summary>The node of the page's building of the restaurant, or null.</summary>
    public Node? GetRestaurantById(int id) => GetRestaurantBtnById(id)?.Node;

    public RestaurantButton? GetRestaurantBtnById(int id) => Buttons.Find(b => b.resIndex == id);

    protected override void Awake() =>
        IceCream = Zone == 0 ? Progress.Truck.IceCreamTruckLayout.Build(Node, MapLayout.TruckPlot) : null;
}
