using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>Converts pointer positions into a node's local units and tests them against a centred box.</summary>
public static class LocalSpace
{
    /// <summary>The point (world or design units) in the node's local units.</summary>
    public static Vector2 ToLocal(Node node, Vector2 point) =>
        Matrix3x2.Invert(node.WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : point;

    /// <summary>Whether a local point lies in a box of the size centred on the origin.</summary>
    public static bool InBox(Vector2 local, Vector2 size) =>
        MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
}
