using Tavolen.Game.Core.Startup;
using Tavolen.Platform;

namespace Tavolen.Game;

/// <summary>Makes a game: the runtime with every scene of Tavolen Wendmoor registered.</summary>
public static class GameSetup
{
    /// <summary>The scene that holds the long-lived controllers and starts everything.</summary>
    public const string FirstScene = "Boot";

    /// <summary>A new game on the given data folder, clock and services; call <see cref="GameRuntime.Boot"/> next.</summary>
    public static GameRuntime Create(RuntimeOptions options)
    {
        var runtime = new GameRuntime(options);
        runtime.Scenes.Catalog.Register(FirstScene, CoreControllers.AddTo);
        return runtime;
    }
}
