using System.Numerics;
using SkiaSharp;
using Tavolen.Platform;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tutorials.Steps;

/// <summary>
/// What a step points at: a node of the world or of a screen canvas and the size of the box round it, in that
/// node's units. The box is found again in every frame, so it follows the window's shape and the camera.
/// </summary>
public sealed record StepTarget(Node Node, Vector2 Size, Vector2 Offset)
{
    private static readonly Vector2 DefaultSize = new(2f, 2f);

    /// <summary>A station boxed by its tap area, a button by its own size, anything else by its picture.</summary>
    public static StepTarget Station(Node node)
    {
        // A button, or a face that holds one beside its icons (the truck's claim), is boxed by the button.
        if ((node.GetComponent<Pressable>() ?? node.GetComponentInChildren<Pressable>()) is { } button)
        {
            return new StepTarget(button.Node, button.Size * button.Node.LossyScale, Vector2.Zero);
        }

        var tap = node.GetComponentInChildren<TapArea>(includeInactive: true);
        if (tap is not null)
        {
            return new StepTarget(tap.Node, tap.Size * tap.Node.LossyScale, tap.Offset * tap.Node.LossyScale);
        }

        // A face that takes no tap of its own (a countdown in a button's place) is boxed by its picture.
        var face = node.GetComponent<Image>() ?? node.Children.Select(c => c.GetComponent<Image>())
            .FirstOrDefault(i => i is not null);
        return face is null
            ? new StepTarget(node, DefaultSize, Vector2.Zero)
            : new StepTarget(node, face.Size * face.Node.LossyScale, Vector2.Zero);
    }

    /// <summary>A box of a fixed size round a node.</summary>
    public static StepTarget Around(Node node, Vector2 size) => new(node, size, Vector2.Zero);

    /// <summary>The box in design units (screen canvases' space, y up), where the window shows it now.</summary>
    public SKRect DesignRect(GameRuntime runtime)
    {
        var origin = Vector2.Transform(Vector2.Zero, Node.WorldMatrix) + Offset;
        var onScreen = PointerSpace.IsOnScreen(Node);
        var zoom = onScreen ? 1f : runtime.Camera.Zoom;
        var centre = onScreen ? origin : runtime.Camera.WorldToDesign(origin);
        var half = Size * zoom / 2f;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }
}
