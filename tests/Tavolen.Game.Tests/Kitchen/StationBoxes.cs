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
}
