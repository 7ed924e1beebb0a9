using System.Numerics;
using Tavolen.Driver;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>Taps and tap-area boxes shared by the restaurants' kitchen tests.</summary>
internal static class StationBoxes
{
    public static void Tap(GameDriver game, params string[] stations)
    {
        foreach (var station in stations)
        {
            game.TapStation(station);
        }
    }

    public static bool IsStation(Node node) =>
        node.Parent is { } parent && (parent.Name == "Stations" || IsStation(parent));

    /// <summary>The area's box in world units: its centre, then its width and height.</summary>
    public static Vector4 BoxOf(TapArea tap)
    {
        var centre = Vector2.Transform(Vector2.Zero, tap.Node.WorldMatrix);
        var size = tap.Size * Vector2.Abs(tap.Node.LossyScale);
        return new Vector4(centre, size.X, size.Y);
    }

    public static bool Overlap(Vector4 a, Vector4 b) =>
        MathF.Abs(a.X - b.X) * 2f < a.Z + b.Z && MathF.Abs(a.Y - b.Y) * 2f < a.W + b.W;

    /// <summary>The smallest tap area a finger can be trusted with: 90 design pixels, in world units.</summary>
    public const float SmallestTap = 0.9f;

    /// <summary>The switched-on tap areas of the kitchen's stations, each with its box.</summary>
    public static List<(string Name, Vector4 Box)> StationTapBoxes(GameDriver game) =>
    [
        .. game.AllOf<TapArea>()
            .Where(t => t.Node.ActiveInHierarchy && IsStation(t.Node))
            .Select(t => (t.Node.Name, BoxOf(t))),
    ];

    /// <summary>
    /// At least the given number of tap areas, none smaller than a finger and no two overlapping; the context
    /// goes into each message.
    /// </summary>
    public static void AssertLargeAndApart(IReadOnlyList<(string Name, Vector4 Box)> taps, int least,
        string context = "")
    {
        Assert.True(taps.Count >= least, $"only {taps.Count} stations take taps{context}");
        Assert.All(taps, t => Assert.True(t.Box.Z >= SmallestTap && t.Box.W >= SmallestTap,
            $"{t.Name} is {t.Box.Z:0.00} x {t.Box.W:0.00}{context}"));
        var overlaps = taps.SelectMany((a, i) => taps.Skip(i + 1).Where(b => Overlap(a.Box, b.Box))
            .Select(b => $"{a.Name} and {b.Name}{context}"));
        Assert.Empty(overlaps);
    }
}
