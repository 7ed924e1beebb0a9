using System.Numerics;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Input;

/// <summary>Converts between window pixels, design space (screen canvases) and the world seen by the camera.</summary>
public static class PointerSpace
{
    /// <summary>The point under a window pixel, in design units or in world units through the camera.</summary>
    public static Vector2 FromPixel(GameRuntime runtime, Vector2 pixel, bool onScreen)
    {
        var design = runtime.Viewport.ScreenToDesign(pixel);
        return onScreen ? design : runtime.Camera.DesignToWorld(design);
    }

    /// <summary>The window pixel of a point in design units or in world units.</summary>
    public static Vector2 ToPixel(GameRuntime runtime, Vector2 point, bool onScreen)
    {
        var design = onScreen ? point : runtime.Camera.WorldToDesign(point);
        return runtime.Viewport.DesignToScreen(design);
    }

    /// <summary>Whether the node is drawn on a screen canvas rather than in the world.</summary>
    public static bool IsOnScreen(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<ScreenCanvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The window pixel at which the node's origin appears, for world and screen-canvas nodes alike.</summary>
    public static Vector2 PixelOf(Node node)
    {
        var origin = Vector2.Transform(Vector2.Zero, node.WorldMatrix);
        return ToPixel(node.Runtime, origin, IsOnScreen(node));
    }

    /// <summary>A design or world point in the node's local units; false when the node is squashed flat.</summary>
    public static bool TryToLocal(Node node, Vector2 point, out Vector2 local)
    {
        if (!Matrix3x2.Invert(node.WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(point, inverse);
        return true;
    }

    /// <summary>Whether a local point lies in a box of the given width and height centred on the origin.</summary>
    public static bool InsideBox(Vector2 local, Vector2 size) =>
        MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
}
