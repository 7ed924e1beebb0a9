/*
 * Turns the runtime's node trees into one painted frame. Render walks the scenes once:
 * CollectWorld queues world drawables and sets aside the nodes that carry a ScreenCanvas, then
 * DrawWorld sorts and paints the queue, and DrawScreen paints the set-aside subtrees while walking
 * them. Both paths end in Paint, which puts the matrix, scale and inherited opacity into one
 * shared DrawContext. The lists, the order counter and that context are reused from frame to
 * frame, so Render resets them before collecting and must not be entered again while it runs.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// Paints a game's scenes: first the world through the camera, sorted far to near, then each screen canvas in
/// tree order with its masks and fades.
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>
    /// Larger Z is farther away and painted first, so Z 5 ends up behind Z 1. List.Sort is not
    /// stable, so Order settles ties; without it, drawables at equal Z could swap places between
    /// frames.
    /// </summary>
    private static readonly Comparison<WorldItem> FarToNear = (a, b) =>
    {
        var byDepth = b.Z.CompareTo(a.Z);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };

    private static readonly Comparison<(ScreenCanvas Canvas, int Order)> BySortOrder = (a, b) =>
    {
        var bySort = a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder);
        return bySort != 0 ? bySort : a.Order.CompareTo(b.Order);
    };

    private readonly GameRuntime runtime;
    private readonly List<WorldItem> world = [];
    private readonly List<(ScreenCanvas Canvas, int Order)> canvases = [];
    private DrawContext? context;
    /// <summary>
    /// Position in the collecting walk, shared by both lists, so no two entries of a frame tie.
    /// </summary>
    private int order;

    internal SceneRenderer(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>Colour behind everything, seen where no backdrop covers the window.</summary>
    public SKColor ClearColor { get; set; } = new(0x4a, 0x2a, 0x1e);

    /// <summary>Number of drawables painted in the last frame.</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Paints one frame into the canvas, which covers the whole window.</summary>
    public void Render(SKCanvas canvas, Viewport viewport)
    {
        // The scale and opacity of 1 are only starting values; Paint overwrites both before each
        // drawable sees the context.
        context ??= new DrawContext(canvas, runtime.Art, 1f, 1f);
        context.Canvas = canvas;
        runtime.Art.BeginFrame(runtime.Scenes.Active);
        canvas.Clear(ClearColor);
        LastDrawCount = 0;
        world.Clear();
        canvases.Clear();
        order = 0;
        foreach (var scene in runtime.Scenes.AllScenes)
        {
            foreach (var root in scene.Roots)
            {
                CollectWorld(root, 1f);
            }
        }

        DrawWorld(canvas, viewport);
        canvases.Sort(BySortOrder);
        foreach (var (screen, _) in canvases)
        {
            // The collected entry holds no opacity, so the fade of the ancestors is worked out
            // here; DrawScreen multiplies in the node's own.
            DrawScreen(canvas, viewport, screen.Node, OpacityAbove(screen.Node));
        }
    }

    /// <summary>Window pixels from world units, through the camera.</summary>
    public SKMatrix WorldToPixels(Viewport viewport)
    {
        var camera = runtime.Camera;
        var scale = viewport.PixelsPerWorldUnit * camera.Zoom;
        // PreConcat makes the last matrix act first: subtract the camera, scale with y flipped,
        // then move to the window's centre. In a 1920×1080 window at zoom 2 with the camera at (1,
        // 0), the point (2, 1) becomes (1, 1), then (200, -200), then pixel (1160, 340).
        return SKMatrix.CreateTranslation(viewport.PixelWidth / 2f, viewport.PixelHeight / 2f)
            .PreConcat(SKMatrix.CreateScale(scale, -scale))
            .PreConcat(SKMatrix.CreateTranslation(-camera.Position.X, -camera.Position.Y));
    }

    /// <summary>Window pixels from design-space units, ignoring the camera.</summary>
    public static SKMatrix DesignToPixels(Viewport viewport)
    {
        var scale = viewport.PixelsPerWorldUnit;
        return SKMatrix.CreateTranslation(viewport.PixelWidth / 2f, viewport.PixelHeight / 2f)
            .PreConcat(SKMatrix.CreateScale(scale, -scale));
    }

    private void CollectWorld(Node node, float opacity)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<ScreenCanvas>() is { } screen)
        {
            // The walk stops here, so a canvas nested below this one gets no entry of its own and
            // is painted in the outer one's tree order.
            canvases.Add((screen, order++));
            return;
        }

        opacity *= OwnOpacity(node);
        foreach (var component in node.ComponentList)
        {
            if (component is IDrawable drawable && component.Enabled)
            {
                // A parent is numbered before its children, so at equal Z the children cover it.
                world.Add(new WorldItem(drawable, node, node.WorldZ, order++, opacity));
            }
        }

        foreach (var child in node.ChildList)
        {
            CollectWorld(child, opacity);
        }
    }

    private void DrawWorld(SKCanvas canvas, Viewport viewport)
    {
        world.Sort(FarToNear);
        var toPixels = WorldToPixels(viewport);
        foreach (var item in world)
        {
            if (item.Opacity <= 0f)
            {
                continue;
            }

            Paint(canvas, toPixels, item.Node, item.Drawable, item.Opacity);
        }
    }

    private void DrawScreen(SKCanvas canvas, Viewport viewport, Node node, float opacity)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        opacity *= OwnOpacity(node);
        // Each factor is at most 1, so nothing below could become visible again and the whole
        // subtree is skipped.
        if (opacity <= 0f)
        {
            return;
        }

        var toPixels = DesignToPixels(viewport);
        foreach (var component in node.ComponentList)
        {
            if (component is IDrawable drawable && component.Enabled)
            {
                Paint(canvas, toPixels, node, drawable, opacity);
            }
        }

        // Applied after the node's own drawables, so only its children are clipped.
        var clipper = node.GetComponent<IClipper>();
        if (clipper is not null)
        {
            canvas.Save();
            // ClipRect reads its rectangle through the current matrix. The resulting clip stays
            // put when Paint sets other matrices, and lasts until the Restore below.
            canvas.SetMatrix(toPixels.PreConcat(ToSkia(node.WorldMatrix)));
            canvas.ClipRect(clipper.LocalClip.Standardized, antialias: true);
        }

        foreach (var child in node.ChildList)
        {
            DrawScreen(canvas, viewport, child, opacity);
        }

        if (clipper is not null)
        {
            canvas.Restore();
        }
    }

    private void Paint(SKCanvas canvas, SKMatrix toPixels, Node node, IDrawable drawable, float opacity)
    {
        var matrix = toPixels.PreConcat(ToSkia(node.WorldMatrix));
        canvas.Save();
        // Replaces the canvas matrix instead of adding to it, so the matrix must already hold the
        // full path from local units to pixels.
        canvas.SetMatrix(matrix);
        context!.Alpha = opacity;
        // Length of the local x axis in pixels, which rotation leaves unchanged: at scale 100
        // turned a quarter, ScaleX is 0 and SkewY is 100 in size, giving 100.
        context.PixelsPerUnit = MathF.Sqrt((matrix.ScaleX * matrix.ScaleX) + (matrix.SkewY * matrix.SkewY));
        drawable.Draw(context);
        canvas.Restore();
        LastDrawCount++;
    }

    private static float OwnOpacity(Node node)
    {
        var opacity = 1f;
        foreach (var component in node.ComponentList)
        {
            if (component is IOpacityGroup group && component.Enabled)
            {
                opacity *= Math.Clamp(group.Opacity, 0f, 1f);
            }
        }

        return opacity;
    }

    private static float OpacityAbove(Node node)
    {
        var opacity = 1f;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            opacity *= OwnOpacity(parent);
        }

        return opacity;
    }

    /// <summary>The node's world matrix as a canvas matrix.</summary>
    public static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>A world drawing collected for the frame, with what sorts it far to near.</summary>
    private readonly record struct WorldItem(IDrawable Drawable, Node Node, float Z, int Order, float Opacity);
}
