using System.Numerics;

namespace Tavolen.Platform.Input;

/// <summary>
/// Turns the fingers left to the map into one movement a frame: how far they moved on screen, how much they
/// pinched (the mouse wheel pinches around the cursor) and where their centre is. Damping holds part of each
/// movement back for later frames, which smooths a jittery touch screen without losing any of the distance.
/// </summary>
public sealed class PanZoomInput(InputDispatcher dispatcher)
{
    /// <summary>Zoom ratio of one wheel notch.</summary>
    public const float WheelNotchRatio = 1.1f;

    /// <summary>Below this spread, in window pixels, two fingers are too close to measure a pinch.</summary>
    private const float MinSpreadPixels = 4f;

    private Dictionary<int, Vector2> previous = [];
    private Dictionary<int, Vector2> current = [];
    private Vector2 heldPan;
    private float heldLogPinch;
    private float damping;

    /// <summary>Share of each frame's movement held back, from 0 (none) to just under 1.</summary>
    public float Damping
    {
        get => damping;
        set => damping = Math.Clamp(value, 0f, 0.95f);
    }

    /// <summary>Window pixels the fingers' centre moved this frame.</summary>
    public Vector2 Pan { get; private set; }

    /// <summary>How much larger the fingers' spread became this frame (or the wheel asked for); 1 is none.</summary>
    public float Pinch { get; private set; } = 1f;

    /// <summary>Window pixel of the fingers' centre, or of the cursor for the wheel.</summary>
    public Vector2 Centre { get; private set; }

    /// <summary>Fingers on the map now.</summary>
    public int FingerCount => previous.Count;

    /// <summary>Reads this frame's fingers and wheel; call once a frame.</summary>
    public void Sample()
    {
        current.Clear();
        foreach (var finger in dispatcher.Fingers)
        {
            if (finger.ForGestures)
            {
                current[finger.Id] = finger.Pixel;
            }
        }

        var (pan, logPinch) = MeasureFingers();
        if (dispatcher.FreeWheelNotches != 0f)
        {
            logPinch += dispatcher.FreeWheelNotches * MathF.Log(WheelNotchRatio);
            if (current.Count == 0)
            {
                Centre = dispatcher.FreeWheelPixel;
            }
        }

        (previous, current) = (current, previous);
        Release(pan, logPinch);
    }

    /// <summary>Forgets the fingers and any held-back movement, as when the map is switched on again.</summary>
    public void Reset()
    {
        previous.Clear();
        heldPan = Vector2.Zero;
        heldLogPinch = 0f;
        Pan = Vector2.Zero;
        Pinch = 1f;
    }

    /// <summary>Movement and log pinch of the fingers that were down both last frame and now.</summary>
    private (Vector2 Pan, float LogPinch) MeasureFingers()
    {
        var was = Vector2.Zero;
        var now = Vector2.Zero;
        var common = 0;
        foreach (var (id, pixel) in current)
        {
            if (previous.TryGetValue(id, out var before))
            {
                was += before;
                now += pixel;
                common++;
            }
        }

        if (current.Count > 0)
        {
            Centre = common > 0 ? now / common : Mean(current.Values);
        }

        if (common == 0)
        {
            return (Vector2.Zero, 0f);
        }

        was /= common;
        now /= common;
        var logPinch = 0f;
        if (common >= 2)
        {
            var spreadWas = Spread(previous, was);
            var spreadNow = Spread(current, now);
            if (spreadWas > MinSpreadPixels && spreadNow > MinSpreadPixels)
            {
                logPinch = MathF.Log(spreadNow / spreadWas);
            }
        }

        return (now - was, logPinch);
    }

    /// <summary>Mean distance from the centre of the fingers that are down in both frames.</summary>
    private float Spread(Dictionary<int, Vector2> fingers, Vector2 centre)
    {
        var sum = 0f;
        var count = 0;
        foreach (var (id, pixel) in fingers)
        {
            if (previous.ContainsKey(id) && current.ContainsKey(id))
            {
                sum += Vector2.Distance(pixel, centre);
                count++;
            }
        }

        return count == 0 ? 0f : sum / count;
    }

    private void Release(Vector2 pan, float logPinch)
    {
        heldPan += pan;
        heldLogPinch += logPinch;
        Pan = heldPan * (1f - damping);
        var released = heldLogPinch * (1f - damping);
        Pinch = MathF.Exp(released);
        heldPan -= Pan;
        heldLogPinch -= released;
    }

    private static Vector2 Mean(IEnumerable<Vector2> points)
    {
        var sum = Vector2.Zero;
        var count = 0;
        foreach (var point in points)
        {
            sum += point;
            count++;
        }

        return sum / count;
    }
}
