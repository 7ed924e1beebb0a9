using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Services;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform;

/// <summary>What a host hands a new game: where its data lives, its clock, its seed and its services.</summary>
public sealed class RuntimeOptions
{
    public required IDataFolder Data { get; init; }

    public required ContentFolder Content { get; init; }

    public ILoggerFactory LoggerFactory { get; init; } = NullLoggerFactory.Instance;

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Environment.TickCount;

    public ServiceSet Services { get; init; } = new();

    public GameSettings Settings { get; init; } = GameSettings.Empty;

    /// <summary>Whether frames are painted; without it nothing is rasterised.</summary>
    public bool Drawing { get; init; }

    /// <summary>Whether art is prepared on worker threads; a held clock wants it done in the frame that asks.</summary>
    public bool LoadsInBackground { get; init; } = true;

    /// <summary>
    /// Whether rasters asked for while frames are drawn are made on worker threads as frames go on; without it
    /// each is in by the next frame, so that pictures come out the same every time.
    /// </summary>
    public bool RastersInBackground { get; init; } = true;

    /// <summary>
    /// Whether the process gives its spare memory back a moment after each change of scene, once the rasters of
    /// the scenes left behind are let go. For a game alone in its process; a tool running several games at once,
    /// or many short ones, would only be slowed by it.
    /// </summary>
    public bool TidiesMemory { get; init; }

    /// <summary>Drawings shared with the other games of the process; each game reads its own when null.</summary>
    public ArtShelf? Art { get; init; }
}
