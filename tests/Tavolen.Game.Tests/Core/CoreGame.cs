using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Core.Startup;
using Tavolen.Platform;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.RemoteConfig;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Core;

/// <summary>A game holding only the core controllers, on a held clock and a data folder in memory.</summary>
internal sealed class CoreGame : IDisposable
{
    public const string SaveFile = DataController.SaveFileName;

    private const double Frame = 1.0 / 60;
    private const int MaxFrames = 300;

    private readonly GameRuntime.RuntimeScope scope;

    public CoreGame(MemoryDataFolder? data = null, IRemoteConfigService? remote = null, int? loginType = 2,
        ContentFolder? content = null, HeldClock? clock = null)
    {
        Data = data ?? new MemoryDataFolder();
        Clock = clock ?? new HeldClock();
        var services = new ServiceSet().Set(remote ?? new FakeRemoteConfig());

        Runtime = new GameRuntime(new RuntimeOptions
        {
            Data = Data,
            Content = content ?? ContentFolder.Locate(),
            LoggerFactory = Log,
            Seed = 1,
            WallClock = Clock,
            Services = services,
        });
        // These scenes build nothing, but they must be registered for start-up to have somewhere
        // to go.
        foreach (var name in new[] { "Login", DataController.MainMenuScene, DataController.FirstLevelScene })
        {
            Runtime.Scenes.Catalog.Register(name, _ => { });
        }

        Runtime.Scenes.Catalog.Register("Boot", CoreControllers.AddTo);
        Runtime.Scenes.Catalog.Register(SceneController.LoadingScene, LoadingScene.Build);
        // A null login type leaves the preference unset, as for a player who has not chosen yet.
        if (loginType is { } type)
        {
            Runtime.Preferences.SetInt(LoginChoice.LoginTypeKey, type);
        }

        // Entered last, once the scenes and preferences are ready, and held until Dispose so that
        // tests can reach the singletons.
        scope = Runtime.Enter();
    }

    public GameRuntime Runtime { get; }

    public MemoryDataFolder Data { get; }

    public HeldClock Clock { get; }

    public TestLogger Log { get; } = new();

    public DataController Accessor => DataController.Instance;

    /// <summary>The name of the active scene, or null.</summary>
    public string? Scene => Runtime.Scenes.Active?.Name;

    /// <summary>Boots and steps until start-up has opened a scene of its choice or stopped.</summary>
    public CoreGame Start()
    {
        Runtime.Boot("Boot");
        // Leaving Boot is not enough, as the loading scene may be active; the switch must have
        // ended too. A stop reason also ends the wait, since no scene may follow it.
        return StepUntil(() => (Scene != "Boot" && Runtime.Singletons.Find<SceneController>() is { IsSwitching: false })
            || Runtime.Singletons.Find<DataController>()?.StopReason is not null);
    }

    /// <summary>Steps frames until the condition holds; the service's answers arrive from other threads.</summary>
    public CoreGame StepUntil(Func<bool> done)
    {
        // At most 300 frames, or 5 seconds of game time; the short sleep gives other threads real
        // time to answer.
        for (var i = 0; i < MaxFrames && !done(); i++)
        {
            Runtime.Step(Frame);
            Thread.Sleep(1);
        }

        Assert.True(done(), "Start-up did not get there; log:\n" + string.Join('\n', Log.Lines));
        return this;
    }

    public void Dispose()
    {
        // The scope is left before the runtime it belongs to is disposed.
        scope.Dispose();
        Runtime.Dispose();
    }
}
