/*
 * Tests buttons at two levels. Two tests call OnPress, OnDrag and OnRelease directly with pointer
 * data from WidgetWorld.At, which isolates the button's own rules. The other two send pointer
 * events through the world, so that whatever covers or contains the button can take the pointer
 * from it. Those step the world once before the first event, and OnClick handlers do the counting.
 */
using System.Numerics;
using Tavolen.Platform.Input;
using Tavolen.Platform.Widgets;

namespace Tavolen.Platform.Tests.Widgets;

/// <summary>Buttons: when a press and release click, their pressed and greyed looks, drags that scroll.</summary>
public sealed class ButtonTests
{
    /// <summary>
    /// For a 3.6 by 1.2 button centred on the origin, the edges lie at 1.8 and 0.6, so the first
    /// point is inside and the second well outside.
    /// </summary>
    private static readonly Vector2 On = new(0.2f, 0.1f);
    private static readonly Vector2 Off = new(5f, 5f);

    /// <summary>
    /// The first row is a plain click; each other row changes one condition, and that alone must
    /// stop the click.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 1)]
    [InlineData(false, false, true, 0)]
    [InlineData(true, true, true, 0)]
    [InlineData(true, false, false, 0)]
    public void A_button_clicks_only_when_released_over_it_without_a_drag_while_interactable(
        bool releasedOver, bool dragged, bool interactable, int clicks)
    {
        using var world = new WidgetWorld();
        var button = UiKit.MainButton(world.Canvas, "Play", new Vector2(3.6f, 1.2f));
        button.Interactable = interactable;
        var count = 0;
        button.OnClick += () => count++;

        // The handlers are called even when the button is not interactable, so the button itself
        // has to refuse the click.
        button.OnPress(WidgetWorld.At(On));
        button.OnDrag(WidgetWorld.At(releasedOver ? On : Off, On, releasedOver, dragged));
        button.OnRelease(WidgetWorld.At(releasedOver ? On : Off, On, releasedOver, dragged));

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_button_shows_pressed_while_held_and_greyed_when_disabled()
    {
        using var world = new WidgetWorld();
        var button = UiKit.MainButton(world.Canvas, "Play", new Vector2(3.6f, 1.2f));

        button.OnPress(WidgetWorld.At(On));
        Assert.Equal(ButtonLook.Pressed, button.Look);
        // Sliding off a held button drops the pressed look before any release.
        button.OnDrag(WidgetWorld.At(Off, On, over: false));
        Assert.Equal(ButtonLook.Normal, button.Look);
        button.OnRelease(WidgetWorld.At(Off, On, over: false));

        button.Interactable = false;
        Assert.Equal(ButtonLook.Disabled, button.Look);
        Assert.True(button.Graphic!.Saturation < 0.5f);
        Assert.False(button.AcceptsInput);
    }

    [Fact]
    public void A_button_covered_between_press_and_release_does_not_click()
    {
        using var world = new WidgetWorld();
        var button = UiKit.MainButton(world.Canvas, "Play", new Vector2(3.6f, 1.2f));
        var clicks = 0;
        button.OnClick += () => clicks++;
        world.Step();

        world.Pointer(PointerEventKind.Press, On);
        // Sort order 100 puts the veil above the button's canvas, so the release no longer reaches
        // the button as a click.
        var veil = UiKit.Canvas(world.Canvas.Scene, "Veil", sortOrder: 100);
        veil.AddComponent(new ScreenBlocker());
        world.Pointer(PointerEventKind.Release, On);
        Assert.Equal(0, clicks);

        // A full click with the veil gone shows that the interrupted press left the button usable,
        // and that the veil caused the zero above.
        veil.SetActive(false);
        world.Pointer(PointerEventKind.Press, On);
        world.Pointer(PointerEventKind.Release, On);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_scroll_view_scrolls_instead_of_clicking()
    {
        using var world = new WidgetWorld();
        var view = world.Canvas.CreateChild("List").AddComponent(new ScrollView { Size = new Vector2(4f, 3f) });
        view.Content = view.Node.CreateChild("Content");
        // A length of 10 in a view 3 high leaves 7 units to scroll, so the drag of 1.5 is not cut
        // short at the end.
        view.ContentLength = 10f;
        var button = UiKit.SecondaryButton(view.Content, "Item", new Vector2(3f, 1f));
        button.Node.LocalPosition = new Vector3(0f, -1f, 0f);
        var clicks = 0;
        button.OnClick += () => clicks++;
        world.Step();
        // This point has to fall on the button, or the absence of clicks would prove nothing.
        var press = new Vector2(0f, 0.5f);

        // Through the real dispatcher, as the window's mouse would.
        world.Pointer(PointerEventKind.Press, press);
        world.Pointer(PointerEventKind.Move, press + new Vector2(0f, 0.6f));
        world.Pointer(PointerEventKind.Move, press + new Vector2(0f, 1.5f));
        world.Pointer(PointerEventKind.Release, press + new Vector2(0f, 1.5f));

        Assert.Equal(0, clicks);
        // The pointer travels 1.5 in all; 1.49 allows for rounding.
        Assert.True(view.Offset >= 1.49f, $"the list scrolled only {view.Offset}"); // and may coast on
    }
}
