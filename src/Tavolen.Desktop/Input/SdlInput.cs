using System.Numerics;
using SDL;
using Tavolen.Desktop.Video;
using Tavolen.Platform.Input;
using static SDL.SDL3;

namespace Tavolen.Desktop.Input;

/// <summary>
/// Turns the window's mouse, touch and key events into the game's pointer events in window pixels. The left
/// mouse button is pointer 0; fingers are 1 and up.
/// </summary>
public sealed class SdlInput(InputQueue queue, SdlWindow window)
{
    private const int MousePointer = 0;
    private readonly FingerIds fingers = new();
    private readonly Dictionary<int, Vector2> fingerPixels = [];
    private Vector2 mousePixel;
    private bool mouseDown;

    /// <summary>Queues what the event means to the game; events it does not know are ignored.</summary>
    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnMouseButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                mousePixel = FromPoints(e.motion.x, e.motion.y);
                queue.Add(new PointerEvent(PointerEventKind.Move, MousePointer, mousePixel));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                OnWheel(e.wheel);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                OnFinger(e.Type, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                OnKey(e.key.key);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                CancelAll();
                break;
        }
    }

    private void OnMouseButton(in SDL_MouseButtonEvent button)
    {
        // Touch screens also send made-up mouse events; the finger events already carry those touches.
        if (button.Button != SDLButton.SDL_BUTTON_LEFT || button.which == SDL_TOUCH_MOUSEID)
        {
            return;
        }

        mouseDown = button.down;
        mousePixel = FromPoints(button.x, button.y);
        var kind = mouseDown ? PointerEventKind.Press : PointerEventKind.Release;
        queue.Add(new PointerEvent(kind, MousePointer, mousePixel));
    }

    /// <summary>
    /// Another window took the focus, so the lift of any finger or button that is down may never arrive: the
    /// game is told those presses are cancelled rather than left holding them.
    /// </summary>
    private void CancelAll()
    {
        if (mouseDown)
        {
            mouseDown = false;
            queue.Add(new PointerEvent(PointerEventKind.Cancel, MousePointer, mousePixel));
        }

        foreach (var id in fingers.ReleaseAll())
        {
            queue.Add(new PointerEvent(PointerEventKind.Cancel, id, fingerPixels.GetValueOrDefault(id)));
        }
    }

    private void OnWheel(in SDL_MouseWheelEvent wheel)
    {
        // SDL counts a turn away from the player as positive unless the system flips scrolling.
        var notches = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
        if (notches != 0f)
        {
            var pixel = FromPoints(wheel.mouse_x, wheel.mouse_y);
            queue.Add(new PointerEvent(PointerEventKind.Wheel, MousePointer, pixel, notches));
        }
    }

    private void OnFinger(SDL_EventType type, in SDL_TouchFingerEvent finger)
    {
        var device = (ulong)finger.touchID;
        var id = (ulong)finger.fingerID;
        var (kind, pointer) = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => (PointerEventKind.Press, (int?)fingers.Press(device, id)),
            SDL_EventType.SDL_EVENT_FINGER_MOTION => (PointerEventKind.Move, fingers.Find(device, id)),
            SDL_EventType.SDL_EVENT_FINGER_UP => (PointerEventKind.Release, fingers.Release(device, id)),
            _ => (PointerEventKind.Cancel, fingers.Release(device, id)),
        };
        if (pointer is { } pointerId)
        {
            var (width, height) = window.PixelSize;
            var pixel = new Vector2(finger.x * width, finger.y * height);
            fingerPixels[pointerId] = pixel;
            queue.Add(new PointerEvent(kind, pointerId, pixel));
        }
    }

    private void OnKey(SDL_Keycode key)
    {
        if (KeyNames.Of(key) is { } name)
        {
            queue.AddKey(name);
        }
    }

    private Vector2 FromPoints(float x, float y)
    {
        var (scaleX, scaleY) = window.PixelsPerPoint;
        return new Vector2(x * scaleX, y * scaleY);
    }
}
