/*
 * Plays a game with weighted random input, one act per call. Act draws a number, walks the weight
 * table to pick a kind, and hands over to that kind's method, which queues pointer or key events,
 * sets the viewport or just waits, and steps the game before returning a line of text. Every
 * choice comes from the one Random passed in, which MonkeyRun also draws from for its batches and
 * restarts. Adding, removing or reordering a draw therefore changes all that follows for a given
 * seed.
 */
using System.Globalization;
using System.Numerics;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// Makes one random input at a time, as a restless player would: mostly taps on what shows, and also taps
/// anywhere, drags, two fingers at once, the wheel, keys, new window sizes and idle waits. Each input is told in
/// one line, so that a fault can be traced back to the inputs that led to it.
/// </summary>
public sealed class MonkeyHand(Random random)
{
    private const int MostDragMoves = 12;
    private const double MostWaitSeconds = 8;
    private const int MostWheelNotches = 3;

    private static readonly string[] Keys = ["Escape", "Space", "Enter", "Backspace", "7", "A"];

    private static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1920, 1080), (1024, 768), (2560, 1080), (720, 1280), (800, 600), (640, 360)];

    /// <summary>Chances of each kind of input, out of their sum.</summary>
    private static readonly (int Weight, Func<MonkeyHand, GameDriver, string> Make)[] Kinds =
    [
        (50, (h, g) => h.TapShowing(g)),
        (14, (h, g) => h.TapAnywhere(g)),
        (10, (h, g) => h.Drag(g)),
        (4, (h, g) => h.TwoFingers(g)),
        (4, (h, g) => h.Wheel(g)),
        (3, (h, g) => h.Key(g)),
        (2, (h, g) => h.Resize(g)),
        (13, (h, g) => h.Wait(g)),
    ];

    /// <summary>
    /// Must stay below Kinds: static initialisers run in textual order, so placed above it this
    /// would sum a null array.
    /// </summary>
    private static readonly int TotalWeight = Kinds.Sum(k => k.Weight);

    /// <summary>Makes one input and steps the game through it; returns what was done.</summary>
    public string Act(GameDriver game)
    {
        // The weights sum to 100, so the roll is 0 to 99. A roll of 66 passes the first entry (66
        // - 50 = 16) and the second (16 - 14 = 2), then stops at Drag, because 2 is below 10.
        var roll = random.Next(TotalWeight);
        foreach (var (weight, make) in Kinds)
        {
            if (roll < weight)
            {
                return make(this, game);
            }

            roll -= weight;
        }

        // Not reached while TotalWeight is the sum of the same table, since the roll starts below
        // it.
        throw new InvalidOperationException("The weights do not add up.");
    }

    private string TapShowing(GameDriver game)
    {
        var showing = ShowingTargets.Find(game);
        if (showing.Count == 0)
        {
            // With nothing showing, the turn still makes an input, so the caller can count each
            // call as one.
            return TapAnywhere(game);
        }

        var (name, pixel) = showing[random.Next(showing.Count)];
        game.TapAt(pixel);
        return $"tap {name} {Say(pixel)}";
    }

    private string TapAnywhere(GameDriver game)
    {
        var pixel = AnyPixel(game);
        game.TapAt(pixel);
        return "tap " + Say(pixel);
    }

    private string Drag(GameDriver game)
    {
        var from = AnyPixel(game);
        var to = AnyPixel(game);
        var moves = 1 + random.Next(MostDragMoves);
        // One drag in ten ends in a cancel instead of a release.
        var cancelled = random.Next(10) == 0;
        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 0, from));
        game.Step();
        for (var move = 1; move <= moves; move++)
        {
            // The cast avoids integer division, which would give 0 until the last move. At that
            // move the fraction is 1, so the pointer is at the end point before it lifts.
            var pixel = Vector2.Lerp(from, to, move / (float)moves);
            game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Move, 0, pixel));
            game.Step();
        }

        game.Runtime.Input.Add(new PointerEvent(cancelled ? PointerEventKind.Cancel : PointerEventKind.Release, 0, to));
        game.Step();
        return $"drag {Say(from)} to {Say(to)} in {moves}{(cancelled ? ", cancelled" : string.Empty)}";
    }

    /// <summary>A second finger comes down while the first is held, and they lift in either order.</summary>
    private string TwoFingers(GameDriver game)
    {
        var first = AnyPixel(game);
        var second = AnyPixel(game);
        var secondFirst = random.Next(2) == 0;
        // Both presses are queued before a single step, so they arrive in the same frame; the
        // lifts take a frame each.
        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 1, first));
        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 2, second));
        game.Step();
        Lift(game, secondFirst ? 2 : 1, secondFirst ? second : first);
        Lift(game, secondFirst ? 1 : 2, secondFirst ? first : second);
        return $"two fingers {Say(first)} and {Say(second)}";
    }

    private static void Lift(GameDriver game, int finger, Vector2 pixel)
    {
        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Release, finger, pixel));
        game.Step();
    }

    private string Wheel(GameDriver game)
    {
        var pixel = AnyPixel(game);
        // The upper bound is exclusive, hence the + 1: notches run from -3 to 3, zero included.
        var notches = random.Next(-MostWheelNotches, MostWheelNotches + 1);
        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Wheel, 0, pixel, notches));
        game.Step();
        return $"wheel {notches} {Say(pixel)}";
    }

    private string Key(GameDriver game)
    {
        var key = Keys[random.Next(Keys.Length)];
        game.Runtime.Input.AddKey(key);
        game.Step();
        return "key " + key;
    }

    private string Resize(GameDriver game)
    {
        var (width, height) = WindowSizes[random.Next(WindowSizes.Length)];
        // The size stays for later inputs, and AnyPixel reads it anew each time.
        game.Runtime.Viewport = new Viewport(width, height);
        game.Step();
        return $"window {width}x{height}";
    }

    private string Wait(GameDriver game)
    {
        // Multiplying two draws favours short waits: the mean is a quarter of the maximum, 2 s.
        // Rounding comes before the run, so the text tells the exact time waited.
        var seconds = Math.Round(random.NextDouble() * random.NextDouble() * MostWaitSeconds, 2);
        game.RunFor(seconds);
        return $"wait {seconds.ToString(CultureInfo.InvariantCulture)} s";
    }

    private Vector2 AnyPixel(GameDriver game) => new(
        (float)(random.NextDouble() * game.Runtime.Viewport.PixelWidth),
        (float)(random.NextDouble() * game.Runtime.Viewport.PixelHeight));

    private static string Say(Vector2 pixel) => $"({pixel.X:0},{pixel.Y:0})";
}
