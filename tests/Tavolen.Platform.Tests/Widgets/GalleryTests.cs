/*
 * Builds one crowded canvas from the kit's pieces, renders it off screen and checks that nothing
 * went wrong. Build adds the backdrop, the top row, the controls and a panel, with several buttons
 * forced into a particular state. After some frames and one render, the test looks at label
 * overflow, the error log and the number of draws. It compares no pixels; the picture is saved for
 * a person to look at.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Platform.Tests.Widgets;

/// <summary>Every widget and kit piece drawn together at two window sizes, without errors or overflows.</summary>
public sealed class GalleryTests
{
    /// <summary>
    /// The height stays at 720 while the shape goes from 16:9 to 20:9, so the pieces anchored to
    /// the sides move apart.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]
    public void Every_widget_and_kit_piece_draws_without_errors_or_overflowing_labels(int width, int height)
    {
        using var world = new WidgetWorld(drawing: true);
        world.Runtime.Viewport = new Viewport(width, height);
        Build(world.Canvas);
        // Thirty frames pass before drawing, so the picture shows widgets that have been updated,
        // not just created.
        world.Step(30);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));

        world.Runtime.Render(surface.Canvas);

        var labels = new List<Label>();
        // The search goes down the tree, so labels that kit pieces make for themselves are checked
        // along with those added here.
        world.Canvas.GetComponentsInChildren(labels);
        Assert.DoesNotContain(labels, l => l.Overflows);
        Assert.Empty(world.Log.Errors);
        // A rough floor rather than an exact count: a nearly empty picture would also log no
        // errors, and this catches it.
        Assert.True(world.Runtime.Renderer.LastDrawCount > 30);
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        // The size in the name keeps the two runs from overwriting each other's picture.
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, $"widgets-{width}x{height}.png"), png.ToArray());
    }

    private static void Build(Node canvas)
    {
        Backdrop(canvas);
        Hud(canvas);
        Controls(canvas);
        var panel = UiKit.Panel(canvas, "Daily Reward", new Vector2(7.6f, 5.6f));
        // The card is 7.6 wide, so from a centre of 2.4 its left edge is at -1.4. That clears the
        // right-hand buttons of the controls, which end at -2.0.
        panel.Card.LocalPosition = new Vector3(2.4f, -0.6f, 0f);
        var message = UiKit.Text(panel.Body, "Come back tomorrow for <color=#e2354b>5 rubies</color>!", 44f,
            UiKit.Ink, new Vector2(6.4f, 1.4f), outline: false);
        // Wrapping lets the sentence use the height of its box instead of having to fit on one
        // line.
        message.Overflow = TextOverflow.Wrap;
        message.Node.LocalPosition = new Vector3(0f, 1.0f, 0f);
        UiKit.Picture(UiKit.Child(panel.Body, "Reward", 0f, -0.2f), "ui/icon-ruby", new Vector2(1.3f));
        var claim = UiKit.MainButton(panel.Body, "Claim", new Vector2(3.2f, 1.15f));
        claim.Node.LocalPosition = new Vector3(0f, -1.55f, 0f);
    }

    private static void Backdrop(Node canvas)
    {
        // The wall is wider in shape than the 20:9 window: 12 high would need about 26.7 across,
        // and it has 30. If it covers the window's height, it covers the width too.
        var wall = UiKit.Child(canvas, "Wall").AddComponent(new Image
        {
            Size = new Vector2(30f, 12f),
            Tint = new SKColor(0xfc, 0xe9, 0xcf),
        });
        var wood = UiKit.Child(canvas, "Counter", 0f, -4.2f).AddComponent(new Image
        {
            Size = new Vector2(30f, 3f),
            Tint = new SKColor(0xdc, 0x94, 0x50),
        });
        _ = wood;
    }

    private static void Hud(Node canvas)
    {
        Anchored(canvas, UiKit.Counter(canvas, "ui/icon-gold", 1250).Node, HorizontalAlign.Left, 1.9f);
        Anchored(canvas, UiKit.Counter(canvas, "ui/icon-ruby", 35).Node, HorizontalAlign.Left, 5.6f);
        var energy = UiKit.Counter(canvas, "ui/icon-energy", 5, width: 2.2f);
        Anchored(canvas, energy.Node, HorizontalAlign.Right, -1.6f);
        var bar = UiKit.Bar(canvas, new Vector2(4.6f, 0.8f));
        // A value part way, about 65 per cent, shows both the filled and the empty part of the
        // bar.
        bar.Show(84, 130);
        Anchored(canvas, bar.Node, HorizontalAlign.Center, 0f);
    }

    /// <summary>
    /// Pins a node 0.7 below the top edge. The x offset is signed and counts from the chosen edge,
    /// so pieces on the left need a positive value to move inward and those on the right a negative
    /// one.
    /// </summary>
    private static void Anchored(Node canvas, Node node, HorizontalAlign edge, float x)
    {
        _ = canvas;
        node.AddComponent(new Anchor
        {
            Horizontal = edge,
            Vertical = VerticalAlign.Top,
            Offset = new Vector2(x, -0.7f),
        });
    }

    private static void Controls(Node canvas)
    {
        // The children are placed relative to this node, so moving it moves the whole group.
        var column = UiKit.Child(canvas, "Controls", -5.6f, 0f);
        var play = UiKit.MainButton(column, "Play", new Vector2(3.4f, 1.15f));
        play.Node.LocalPosition = new Vector3(-1.9f, 2.6f, 0f);
        var pressed = UiKit.MainButton(column, "Pressed", new Vector2(3.4f, 1.15f));
        pressed.Node.LocalPosition = new Vector3(1.9f, 2.6f, 0f);
        // No release follows, so the button is still held when the picture is drawn.
        pressed.OnPress(WidgetWorld.At(Vector2.Zero));
        var later = UiKit.SecondaryButton(column, "Later", new Vector2(3.4f, 1.15f));
        later.Node.LocalPosition = new Vector3(-1.9f, 1.2f, 0f);
        var locked = UiKit.MainButton(column, "Locked", new Vector2(3.4f, 1.15f));
        locked.Node.LocalPosition = new Vector3(1.9f, 1.2f, 0f);
        locked.Interactable = false;
        var hover = UiKit.SecondaryButton(column, "Hover", new Vector2(3.4f, 1.15f));
        hover.Node.LocalPosition = new Vector3(-1.9f, -0.2f, 0f);
        // No pointer moves in this test, so the hover look has to be set by hand.
        hover.OnHover(true);
        UiKit.CloseButton(column).Node.LocalPosition = new Vector3(1.0f, -0.2f, 0f);
        UiKit.Switch(column, isOn: true).Node.LocalPosition = new Vector3(2.6f, -0.2f, 0f);
        UiKit.ValueSlider(column, 4.6f, 0.6f).Node.LocalPosition = new Vector3(0f, -1.5f, 0f);
        // A corner radius of 0.55, half the side of 1.1, turns the square into a disc. With 0.7
        // shown clockwise from the top, the last 108 degrees before the top stay open.
        var timer = UiKit.Child(column, "Timer", -2.6f, -2.9f).AddComponent(new Image
        {
            Size = new Vector2(1.1f),
            CornerRadius = 0.55f,
            Tint = new SKColor(0x63, 0xc1, 0xbd),
            Fill = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0.7f,
        });
        _ = timer;
        UiKit.Text(UiKit.Child(column, "Note", 1.0f, -2.9f), "Wrapped labels shrink to fit their box", 40f,
            UiKit.White, new Vector2(4.4f, 1.1f)).Overflow = TextOverflow.Wrap;
    }
}
