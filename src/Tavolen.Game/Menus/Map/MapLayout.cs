using System.Numerics;

namespace Tavolen.Game.Menus.Map;

/// <summary>Where each zone's buildings stand on its island, in world units from the island's middle.</summary>
public static class MapLayout
{
    /// <summary>An island drawing's pixels to one world unit.</summary>
    public const float IslandPixelsPerUnit = 100f;

    /// <summary>The island drawing's size in its own pixels.</summary>
    public static Vector2 IslandPixels { get; } = new(3840f, 2160f);

    /// <summary>The island's size in world units.</summary>
    public static Vector2 IslandSize => IslandPixels / IslandPixelsPerUnit;

    /// <summary>A building's size in world units.</summary>
    public static Vector2 BuildingSize { get; } = new(5.2f, 4.8f);

    /// <summary>The first restaurant of each zone; zone 0 holds 1 to 5, zone 1 the rest.</summary>
    public static IReadOnlyList<int> FirstRestaurant { get; } = [1, 6];

    private static readonly Vector2[][] Plots =
    [
        [new(1200, 1470), new(1900, 1600), new(2730, 1330), new(2350, 830), new(1480, 760)],
        [new(1180, 1180), new(1800, 820), new(2560, 1000), new(3120, 1500)],
    ];

    /// <summary>Where the ice-cream truck parks on the first island, by the path's eastern bend.</summary>
    public static Vector2 TruckPlot => ToWorld(new Vector2(3178, 1108));

    /// <summary>The zone that holds a restaurant.</summary>
    public static int ZoneOf(int restaurant) => restaurant >= FirstRestaurant[1] ? 1 : 0;

    /// <summary>The restaurants of a zone, in order.</summary>
    public static IEnumerable<int> RestaurantsOf(int zone) =>
        Enumerable.Range(FirstRestaurant[zone], Plots[zone].Length);

    /// <summary>The middle of a restaurant's building on its zone's island.</summary>
    public static Vector2 PlotOf(int restaurant)
    {
        var zone = ZoneOf(restaurant);
        return ToWorld(Plots[zone][restaurant - FirstRestaurant[zone]]);
    }

    /// <summary>An island pixel (from the top left, y down) as world units from the island's middle.</summary>
    public static Vector2 ToWorld(Vector2 pixel) =>
        new((pixel.X - (IslandPixels.X / 2f)) / IslandPixelsPerUnit,
            ((IslandPixels.Y / 2f) - pixel.Y) / IslandPixelsPerUnit);
}
