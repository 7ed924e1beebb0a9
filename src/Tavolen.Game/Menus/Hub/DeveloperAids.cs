using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Menus.Zones;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Hub;

/// <summary>
/// The testers' keys on the map: 7 replays the second island's unlocking and its hint, Space flies the camera to
/// the first restaurant. On a desktop every player has a keyboard, so they work on the testers' devices only.
/// </summary>
public sealed class DeveloperAids : Component
{
    public const string ReplayZoneKey = "7";
    public const string ZoomTestKey = "Space";

    private const int ZoomTestRestaurant = 1;

    public required ZoneMainMenuController Zones { get; init; }

    public required MainMenuController Menu { get; init; }

    /// <summary>
    /// Whether the player is on the testers' list: by the cloud id of a signed-in player, else by this device.
    /// </summary>
    public static bool IsTester(GameRuntime runtime) =>
        DataController.Find() is { } data && data.deviceIdData.CheckDeviceId(TesterId(runtime));

    private static string TesterId(GameRuntime runtime) =>
        Store.Account.DatabaseController.Find() is { IsSignedIn: true, data.ClientID: { Length: > 0 } cloudId }
            ? cloudId
            : DeviceIdentity.Of(runtime);

    protected override void Update()
    {
        var keys = Runtime.Input.KeysPressed;
        if (keys.Count == 0 || !IsTester(Runtime))
        {
            return;
        }

        if (keys.Contains(ReplayZoneKey))
        {
            Zones.ShowTut();
        }

        if (keys.Contains(ZoomTestKey) && Menu.activeRestaurantCollection?.GetRestaurantBtnById(ZoomTestRestaurant)
            is RestaurantButton button)
        {
            button.ZoomNext(1f);
        }
    }
}
