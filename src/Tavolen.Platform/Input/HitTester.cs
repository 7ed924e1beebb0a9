using System.Numerics;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Input;

/// <summary>
/// Finds the tap targets under a window pixel, topmost first, in the order the renderer paints them: the screen
/// canvases (higher sort order first, the last drawn on top), then the world from near to far.
/// </summary>
public sealed class HitTester(GameRuntime runtime)
{
    private static readonly Comparison<Candidate> TopFirst = (a, b) =>
    {
        if (a.OnScreen != b.OnScreen)
        {
            return a.OnScreen ? -1 : 1;
        }

        var byLayer = a.OnScreen ? b.CanvasSort.CompareTo(a.CanvasSort) : a.Z.CompareTo(b.Z);
        if (byLayer != 0)
        {
            return byLayer;
        }

        // Within one canvas, and between canvases of one sort order, tree order decides: later is on top.
        return b.Order.CompareTo(a.Order);
    };

    private readonly List<Candidate> candidates = [];
    private int order;

    /// <summary>The topmost target that takes input under the pixel, or null.</summary>
    public TapHit? Topmost(Vector2 pixel)
    {
        Collect();
        foreach (var candidate in candidates)
        {
            if (Hits(candidate, pixel))
            {
                return new TapHit(candidate.Component, candidate.OnScreen);
            }
        }

        return null;
    }

    /// <summary>Every target that takes input under the pixel, topmost first.</summary>
    public void All(Vector2 pixel, List<TapHit> into)
    {
        Collect();
        foreach (var candidate in candidates)
        {
            if (Hits(candidate, pixel))
            {
                into.Add(new TapHit(candidate.Component, candidate.OnScreen));
            }
        }
    }

    /// <summary>Whether the target still takes input and the pixel is inside it and inside its masks.</summary>
    public bool IsOver(TapHit hit, Vector2 pixel)
    {
        if (!Accepts(hit.Component) || !IsVisibleAndOpen(hit.Node))
        {
            return false;
        }

        var point = PointerSpace.FromPixel(runtime, pixel, hit.OnScreen);
        return InsideTarget(hit.Component, point) && (!hit.OnScreen || InsideClips(hit.Node, point));
    }

    private bool Hits(Candidate candidate, Vector2 pixel)
    {
        var point = PointerSpace.FromPixel(runtime, pixel, candidate.OnScreen);
        return InsideTarget(candidate.Component, point) && InsideClips(candidate.Clips, point);
    }

    private static bool InsideTarget(Component component, Vector2 point) =>
        PointerSpace.TryToLocal(component.Node, point, out var local) && ((ITapTarget)component).HitTest(local);

    private static bool InsideClips(ClipLink? clips, Vector2 point)
    {
        for (var link = clips; link is not null; link = link.Outer)
        {
            if (!PointerSpace.TryToLocal(link.Node, point, out var local) || !Contains(link.Clipper.LocalClip, local))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Checks the masks of every ancestor up to the canvas, for a target found earlier.</summary>
    private static bool InsideClips(Node node, Vector2 point)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<IClipper>() is { } clipper
                && (!PointerSpace.TryToLocal(parent, point, out var local) || !Contains(clipper.LocalClip, local)))
            {
                return false;
            }

            if (parent.GetComponent<ScreenCanvas>() is not null)
            {
                break;
            }
        }

        return true;
    }

    private static bool Contains(SkiaSharp.SKRect clipYUp, Vector2 local)
    {
        var rect = clipYUp.Standardized;
        return local.X >= rect.Left && local.X <= rect.Right && local.Y >= rect.Top && local.Y <= rect.Bottom;
    }

    private void Collect()
    {
        candidates.Clear();
        order = 0;
        foreach (var scene in runtime.Scenes.AllScenes)
        {
            foreach (var root in scene.Roots)
            {
                CollectWorld(root);
            }
        }

        candidates.Sort(TopFirst);
    }

    private void CollectWorld(Node node)
    {
        if (!IsOpen(node))
        {
            return;
        }

        if (node.GetComponent<ScreenCanvas>() is { } canvas)
        {
            CollectScreen(node, canvas.SortOrder, null);
            return;
        }

        AddTargets(node, onScreen: false, canvasSort: 0, clips: null);
        foreach (var child in node.ChildList)
        {
            CollectWorld(child);
        }
    }

    private void CollectScreen(Node node, int canvasSort, ClipLink? clips)
    {
        if (!IsOpen(node))
        {
            return;
        }

        AddTargets(node, onScreen: true, canvasSort, clips);
        if (node.GetComponent<IClipper>() is { } clipper)
        {
            clips = new ClipLink(node, clipper, clips);
        }

        foreach (var child in node.ChildList)
        {
            CollectScreen(child, canvasSort, clips);
        }
    }

    private void AddTargets(Node node, bool onScreen, int canvasSort, ClipLink? clips)
    {
        foreach (var component in node.ComponentList)
        {
            if (Accepts(component))
            {
                candidates.Add(new Candidate(component, onScreen, canvasSort, node.WorldZ, order++, clips));
            }
        }
    }

    private static bool Accepts(Component component) =>
        component is ITapTarget target && component.IsActiveAndEnabled && target.AcceptsInput;

    /// <summary>Active, not faded out to nothing, and not told to let taps through.</summary>
    private static bool IsOpen(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }

        foreach (var component in node.ComponentList)
        {
            if (!component.Enabled)
            {
                continue;
            }

            if (component is IInputGroup { TakesInput: false } || component is IOpacityGroup { Opacity: <= 0f })
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsVisibleAndOpen(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (!IsOpen(n))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A clipping node above a target, linked to the next one further out.</summary>
    private sealed record ClipLink(Node Node, IClipper Clipper, ClipLink? Outer);

    /// <summary>A target under the finger, with what decides which of them is on top.</summary>
    private readonly record struct Candidate(
        Component Component, bool OnScreen, int CanvasSort, float Z, int Order, ClipLink? Clips);
}
