/*
 * Names the sound ids that IceCreamController and TruckPanels look up when they play effects.
 */
namespace Tavolen.Game.Progress.Truck;

/// <summary>Ids of the truck's sounds.</summary>
public static class TruckSounds
{
    public const string Claimed = "coin";
    public const string Upgraded = "key";
    public const string Refused = "error";
    public const string Landed = "plate_add";
}
