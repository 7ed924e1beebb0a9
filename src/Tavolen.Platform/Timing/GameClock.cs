namespace Tavolen.Platform.Timing;

/// <summary>Frame time of one game: scaled game time for play, unscaled real time for menus and waits.</summary>
public sealed class GameClock
{
    /// <summary>Longest step a single frame may take, so a stall does not teleport the game.</summary>
    public const double MaxStepSeconds = 0.1;

    private float timeScale = 1f;

    /// <summary>Seconds of game time in the current frame (real time times <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time in the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since start, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since start, in seconds.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Number of frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>How fast game time runs against real time; 0 stops it (panels, tutorial steps).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    internal void Advance(double realSeconds)
    {
        var step = Math.Clamp(realSeconds, 0, MaxStepSeconds);
        UnscaledDeltaTime = (float)step;
        DeltaTime = (float)(step * timeScale);
        RealtimeSinceStartup += step;
        Time += DeltaTime;
        FrameCount++;
    }
}
