using System.Numerics;
using Microsoft.Extensions.Logging;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Input;

/// <summary>
/// Hands the frame's pointer events to the targets under the fingers at the start of each frame. A press goes to
/// the topmost target, which then gets that finger's drags and its release; fingers that press nothing (or a
/// target that shares gestures) and wheel turns over no scroller are left for the map's pan and zoom.
/// </summary>
public sealed class InputDispatcher
{
    /// <summary>How far a finger may wander, in design pixels, before its press counts as a drag.</summary>
    public const float TapToleranceDesignPixels = 12f;

    private const int MousePointer = 0;

    private readonly GameRuntime runtime;
    private readonly Dictionary<int, Finger> fingers = [];
    private readonly List<TapHit> under = [];
    private Component? hovered;

    private InputDispatcher(GameRuntime runtime)
    {
        this.runtime = runtime;
        Hits = new HitTester(runtime);
        runtime.FrameStarted += Dispatch;
    }

    /// <summary>The runtime's dispatcher, made and hooked to its frames on first use.</summary>
    public static InputDispatcher For(GameRuntime runtime)
    {
        if (runtime.Singletons.Find<InputDispatcher>() is { } existing)
        {
            return existing;
        }

        var created = new InputDispatcher(runtime);
        runtime.Singletons.TryRegister(created);
        return created;
    }

    /// <summary>Finds targets under pixels, as the dispatcher does.</summary>
    public HitTester Hits { get; }

    /// <summary>The fingers that are down now.</summary>
    public IReadOnlyCollection<Finger> Fingers => fingers.Values;

    /// <summary>Wheel notches of this frame that no scroller took, left for zooming the map.</summary>
    public float FreeWheelNotches { get; private set; }

    /// <summary>Where the mouse was when the free wheel last turned.</summary>
    public Vector2 FreeWheelPixel { get; private set; }

    /// <summary>The target the mouse is over, or null.</summary>
    public IHoverTarget? Hovered => hovered as IHoverTarget;

    /// <summary>Window pixels a finger may move before its press becomes a drag, at the current window size.</summary>
    public float TapTolerancePixels => TapToleranceDesignPixels * runtime.Viewport.Scale;

    private void Dispatch()
    {
        FreeWheelNotches = 0f;
        Vector2? hoverPixel = null;

        // By index: a foreach over the read-only list would box its enumerator in every frame.
        var events = runtime.Input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (Handle(e) && e.PointerId == MousePointer)
            {
                hoverPixel = e.Pixel;
            }
        }

        RefreshHover(hoverPixel);
    }

    /// <summary>Handles one event; true when it leaves the mouse up at a new place, for the hover.</summary>
    private bool Handle(PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Press:
                Press(e);
                return false;
            case PointerEventKind.Move:
                return !Move(e);
            case PointerEventKind.Release:
                Release(e, cancelled: false);
                return true;
            case PointerEventKind.Cancel:
                Release(e, cancelled: true);
                if (e.PointerId == MousePointer)
                {
                    LeaveHover();
                }

                return false;
            case PointerEventKind.Wheel:
                Wheel(e);
                return false;
            default:
                return false;
        }
    }

    private void Press(PointerEvent e)
    {
        if (fingers.ContainsKey(e.PointerId))
        {
            // The host lost a release; end the old press so that its target is not left held down.
            Release(e, cancelled: true);
        }

        var hit = Hits.Topmost(e.Pixel);
        var finger = new Finger(e.PointerId, e.Pixel, hit, hit is null || SharesGestures(hit.Value));
        fingers[e.PointerId] = finger;
        if (hit is { } target)
        {
            finger.PressPosition = PointerSpace.FromPixel(runtime, e.Pixel, target.OnScreen);
            Safely(target, t => t.Target.OnPress(Info(finger, t, over: true)));
        }
    }

    /// <summary>Moves a finger that is down; false when no finger of that id is down.</summary>
    private bool Move(PointerEvent e)
    {
        if (!fingers.TryGetValue(e.PointerId, out var finger))
        {
            return false;
        }

        Track(finger, e.Pixel);
        if (finger.Target is not { } hit || hit.Component.IsDestroyed)
        {
            return true;
        }

        if (finger.IsDrag && !finger.HandOverAsked)
        {
            finger.HandOverAsked = true;
            if (HandOver(finger, hit))
            {
                return true;
            }
        }

        Safely(hit, t => t.Target.OnDrag(Info(finger, t, Hits.IsOver(t, e.Pixel))));
        return true;
    }

    private void Release(PointerEvent e, bool cancelled)
    {
        if (!fingers.Remove(e.PointerId, out var finger))
        {
            return;
        }

        Track(finger, e.Pixel);
        if (finger.Target is { } hit && !hit.Component.IsDestroyed)
        {
            // Something put over the target since the press (a veil, a pop-up) takes the release from it.
            var over = !cancelled && Hits.IsOver(hit, e.Pixel) && Hits.Topmost(e.Pixel)?.Component == hit.Component;
            Safely(hit, t => t.Target.OnRelease(Info(finger, t, over)));
        }
    }

    private void Wheel(PointerEvent e)
    {
        under.Clear();
        Hits.All(e.Pixel, under);
        foreach (var hit in under)
        {
            if (hit.Component is IWheelTarget wheel)
            {
                var position = PointerSpace.FromPixel(runtime, e.Pixel, hit.OnScreen);
                var info = new PointerInfo(e.PointerId, e.Pixel, position, position, IsOver: true, IsDrag: false);
                Safely(hit, _ => wheel.OnWheel(info, e.Amount));
                return;
            }

            if (SharesGestures(hit))
            {
                break;
            }
        }

        // Over a panel the wheel does nothing; over the world or a gesture area it zooms the map.
        if (under.Count == 0 || !under[0].OnScreen || SharesGestures(under[0]))
        {
            FreeWheelNotches += e.Amount;
            FreeWheelPixel = e.Pixel;
        }
    }

    /// <summary>Gives the drag to a parent that scrolls, releasing the first target as not tapped.</summary>
    private bool HandOver(Finger finger, TapHit hit)
    {
        var delta = PointerSpace.FromPixel(runtime, finger.Pixel, hit.OnScreen) - finger.PressPosition;
        var parent = FindDragParent(hit, delta);
        if (parent is null)
        {
            return false;
        }

        Safely(hit, t => t.Target.OnRelease(Info(finger, t, over: false)));
        var taken = new TapHit(parent, hit.OnScreen);
        finger.Target = taken;
        finger.ForGestures = SharesGestures(taken);
        Safely(taken, t => t.Target.OnPress(Info(finger, t, over: true) with { Position = finger.PressPosition }));
        Safely(taken, t => t.Target.OnDrag(Info(finger, t, Hits.IsOver(t, finger.Pixel))));
        return true;
    }

    private static Component? FindDragParent(TapHit hit, Vector2 delta)
    {
        for (var node = hit.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component != hit.Component && component is IDragParent parent && component.IsActiveAndEnabled
                    && parent.AcceptsInput && parent.WantsDrag(delta))
                {
                    return component;
                }
            }
        }

        return null;
    }

    private void Track(Finger finger, Vector2 pixel)
    {
        finger.Pixel = pixel;
        if (!finger.IsDrag && Vector2.Distance(pixel, finger.PressPixel) > TapTolerancePixels)
        {
            finger.IsDrag = true;
        }
    }

    private PointerInfo Info(Finger finger, TapHit hit, bool over) => new(
        finger.Id,
        finger.Pixel,
        PointerSpace.FromPixel(runtime, finger.Pixel, hit.OnScreen),
        finger.PressPosition,
        over,
        finger.IsDrag);

    /// <remarks>
    /// Runs every frame; its hover calls take the target from the hit rather than capturing it, since a captured
    /// local would cost an allocation on each call, hovering or not.
    /// </remarks>
    private void RefreshHover(Vector2? mousePixel)
    {
        if (hovered is not null && (!hovered.IsActiveAndEnabled || !((ITapTarget)hovered).AcceptsInput))
        {
            LeaveHover();
        }

        if (mousePixel is not { } pixel || fingers.ContainsKey(MousePointer))
        {
            return;
        }

        var top = Hits.Topmost(pixel)?.Component;
        var now = top is IHoverTarget ? top : null;
        if (now == hovered)
        {
            return;
        }

        LeaveHover();
        if (now is not null)
        {
            hovered = now;
            Safely(new TapHit(now, false), static hit => ((IHoverTarget)hit.Component).OnHover(true));
        }
    }

    private void LeaveHover()
    {
        if (hovered is not { } left)
        {
            return;
        }

        hovered = null;
        if (!left.IsDestroyed)
        {
            Safely(new TapHit(left, false), static hit => ((IHoverTarget)hit.Component).OnHover(false));
        }
    }

    private static bool SharesGestures(TapHit hit) => hit.Component is IGestureSharing { SharesGestures: true };

    private void Safely(TapHit hit, Action<TapHit> call)
    {
        try
        {
            call(hit);
        }
        catch (Exception e)
        {
            runtime.Log.LogError(
                e, "Input to {Target} on {Node} failed: {Message}", hit.Component.GetType().Name, hit.Node, e.Message);
        }
    }
}
