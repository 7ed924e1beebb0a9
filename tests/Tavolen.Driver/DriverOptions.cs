using Tavolen.Platform.Services;
using Tavolen.Platform.Storage;

namespace Tavolen.Driver;

/// <summary>How a driven game is set up: its data folder, clock, seed, services and whether it draws.</summary>
public sealed class DriverOptions
{
    /// <summary>The data folder; a fresh one in memory when not given.</summary>
    public IDataFolder? Data { get; init; }

    public HeldClock? Clock { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Services to use instead of the built-in ones.</summary>
    public Func<ServiceSet>? Services { get; init; }

    public GameSettings Settings { get; init; } = GameSettings.Empty;

    /// <summary>Whether frames can be painted (for pictures); stepping never needs it.</summary>
    public bool Drawing { get; init; }

    /// <summary>Whether rasters are made on worker threads as in the real game; pictures want them held.</summary>
    public bool RastersInBackground { get; init; }

    /// <summary>Whether the process gives spare memory back after each change of scene, as the game does.</summary>
    public bool TidiesMemory { get; init; }

    /// <summary>The window size in pixels that positions and pictures use.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (1280, 720);

    /// <summary>Whether the kitchen's one-time tips show; off, they never interrupt tests of other things.</summary>
    public bool Tips { get; init; }

    /// <summary>The language to show; the game's own choice when null.</summary>
    public string? Language { get; init; }
}
