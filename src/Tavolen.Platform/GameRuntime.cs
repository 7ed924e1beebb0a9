using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Audio;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Text;
using Tavolen.Platform.Timing;

namespace Tavolen.Platform;

/// <summary>
/// One game: its scenes, clock, random numbers, storage, services and singletons. Everything the game reaches
/// goes through the runtime that is stepping on the current thread, so several games can run side by side.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    [ThreadStatic]
    private static GameRuntime? current;

    private bool quitting;

    /// <summary>Made once: a lambda over the runtime would be a new delegate in every frame.</summary>
    private readonly Action<Exception> logMainThreadFault;

    public GameRuntime(RuntimeOptions options)
    {
        LoggerFactory = options.LoggerFactory;
        Log = options.LoggerFactory.CreateLogger("Game");
        Data = options.Data;
        Content = options.Content;
        WallClock = options.WallClock;
        Random = new Random(options.Seed);
        Services = options.Services;
        Services.AddMissingDefaults(options.Settings, options.Data, options.LoggerFactory, options.WallClock);
        Settings = options.Settings;
        IsDrawing = options.Drawing;
        LoadsInBackground = options.LoadsInBackground;
        Clock = new GameClock();
        Routines = new RoutineRunner(Log);
        Tweens = new TweenManager(Log);
        Lifecycle = new Lifecycle(this, Log);
        Scenes = new SceneManager(this, Log);
        if (options.TidiesMemory)
        {
            MemoryTidy.ReturnLargeBlocksAtOnce();
        }

        Art = new ArtLibrary(options.Content, Log, options.Drawing, options.RastersInBackground, options.Art,
            options.TidiesMemory);
        Renderer = new SceneRenderer(this);
        Sounds = new SoundBank(options.Content, options.LoggerFactory.CreateLogger("Sound"), options.Drawing);
        Text = new Localization(options.Content, Log);
        Preferences = new Preferences(options.Data, Log);
        Pointers = InputDispatcher.For(this);
        logMainThreadFault = e => Log.LogError(e, "Work handed to the main thread failed: {Message}", e.Message);
    }

    /// <summary>The runtime stepping on this thread.</summary>
    public static GameRuntime Current =>
        current ?? throw new InvalidOperationException("No game is stepping on this thread.");

    /// <summary>Whether a runtime is stepping on this thread.</summary>
    public static bool HasCurrent => current is not null;

    public ILoggerFactory LoggerFactory { get; }

    public ILogger Log { get; }

    public IDataFolder Data { get; }

    public ContentFolder Content { get; }

    /// <summary>The wall clock: UTC and local time for timers that outlive a run.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>The game's only source of chance.</summary>
    public Random Random { get; }

    public ServiceSet Services { get; }

    /// <summary>Addresses, ids and tokens of the outside services.</summary>
    public GameSettings Settings { get; }

    /// <summary>False when the game runs without a picture: nothing is rasterised.</summary>
    public bool IsDrawing { get; }

    /// <summary>Whether scenes prepare their art on worker threads while the loading screen shows.</summary>
    public bool LoadsInBackground { get; }

    public GameClock Clock { get; }

    public RoutineRunner Routines { get; }

    public TweenManager Tweens { get; }

    public Lifecycle Lifecycle { get; }

    public SceneManager Scenes { get; }

    public Singletons Singletons { get; } = new();

    public Camera Camera { get; } = new();

    public ArtLibrary Art { get; }

    public SceneRenderer Renderer { get; }

    public Localization Text { get; }

    public Preferences Preferences { get; }

    public InputQueue Input { get; } = new();

    /// <summary>Hands each frame's pointer events to the topmost target under each finger.</summary>
    public InputDispatcher Pointers { get; }

    /// <summary>Work handed over from service threads, run at the start of each frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    public AudioMixer Audio { get; } = new();

    /// <summary>The game's sounds, synthesised from their scores.</summary>
    public SoundBank Sounds { get; }

    /// <summary>The window's size; the host sets it, and layouts read the visible design area from it.</summary>
    public Viewport Viewport { get; set; } = new(1920, 1080);

    /// <summary>Target frames a second; the host paces its loop by it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True once the game asked to be closed, or was closed.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>
    /// Why the game stopped itself, in one sentence for the player; null while it runs or after quit.
    /// </summary>
    public string? StopMessage { get; private set; }

    /// <summary>
    /// Stops the game at once because going on would put the player's data at risk: no further frame runs and
    /// no quit hook writes anything. The host shows the message and exits.
    /// </summary>
    public void Stop(string message)
    {
        StopMessage ??= message;
        HasQuit = true;
        quitting = true;
    }

    /// <summary>Makes this runtime the current one on this thread until the scope is disposed.</summary>
    public RuntimeScope Enter()
    {
        var previous = current;
        current = this;
        return new RuntimeScope(previous);
    }

    /// <summary>Loads the first scene at once.</summary>
    public void Boot(string firstScene)
    {
        using var scope = Enter();
        Scenes.LoadImmediately(firstScene);
    }

    /// <summary>Runs one frame of the given real seconds: input, starts, updates, routines, tweens, loads.</summary>
    public void Step(double realSeconds)
    {
        if (HasQuit)
        {
            return;
        }

        using var scope = Enter();
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        MainThread.Run(logMainThreadFault);
        FrameStarted?.Invoke();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Update(Clock);
        Tweens.Update(Clock);
        Lifecycle.RunLateUpdates();
        Scenes.Update();
        Lifecycle.FlushDestroyed();
        Preferences.Flush();
    }

    /// <summary>Raised at the start of each frame after input was collected; the input dispatcher listens.</summary>
    public event Action? FrameStarted;

    /// <summary>Paints the current frame.</summary>
    public void Render(SKCanvas canvas)
    {
        using var scope = Enter();
        Renderer.Render(canvas, Viewport);
    }

    /// <summary>Closes the game: every quit hook, then every destroy hook, then the preferences are written.</summary>
    public void Quit()
    {
        if (quitting)
        {
            return;
        }

        quitting = true;
        using var scope = Enter();
        var roots = Scenes.AllScenes.SelectMany(s => s.Roots).ToArray();
        Lifecycle.Quit(roots);
        foreach (var root in roots)
        {
            Lifecycle.DestroyNow(root);
        }

        Preferences.Flush(now: true);
        HasQuit = true;
    }

    public void Dispose()
    {
        Quit();
        Art.Dispose();
        Services.Dispose();
    }

    /// <summary>Restores the previous current runtime when disposed.</summary>
    public readonly struct RuntimeScope : IDisposable
    {
        private readonly GameRuntime? previous;

        internal RuntimeScope(GameRuntime? previous) => this.previous = previous;

        public void Dispose() => current = previous;
    }
}
