using System.Diagnostics;

namespace Tavolen.Desktop.Video;

/// <summary>
/// Measures the time between frames and sleeps to hold the target rate. Deadlines advance by whole frame
/// lengths, so the average rate stays true even though each sleep is rounded.
/// </summary>
public sealed class FramePacer
{
    /// <summary>How long a hidden window sleeps between frames.</summary>
    public static readonly TimeSpan HiddenFrame = TimeSpan.FromMilliseconds(100);

    /// <summary>With vsync the sleep ends this early, so the present is not late for the refresh.</summary>
    private static readonly TimeSpan VsyncMargin = TimeSpan.FromMilliseconds(2);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan deadline;

    /// <summary>Seconds since the previous frame began; the game's clock caps a long stall itself.</summary>
    public double NextStep()
    {
        var now = clock.Elapsed;
        var step = now - lastFrame;
        lastFrame = now;
        return step.TotalSeconds;
    }

    /// <summary>Sleeps until the next frame is due at the given rate.</summary>
    public void WaitForNextFrame(int framesPerSecond, bool vsync)
    {
        var length = TimeSpan.FromSeconds(1.0 / Math.Max(1, framesPerSecond));
        deadline += length;
        var now = clock.Elapsed;
        if (deadline < now - length)
        {
            // Far behind: start counting again rather than rush to catch up.
            deadline = now;
        }

        var wait = deadline - now - (vsync ? VsyncMargin : TimeSpan.Zero);
        if (wait > TimeSpan.Zero)
        {
            Thread.Sleep(wait);
        }
    }

    /// <summary>Sleeps while the window is hidden, and lets the frames after it start on time.</summary>
    public void WaitWhileHidden()
    {
        Thread.Sleep(HiddenFrame);
        deadline = clock.Elapsed;
    }
}
