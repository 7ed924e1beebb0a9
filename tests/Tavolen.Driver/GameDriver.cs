using System.Numerics;
using SkiaSharp;
using Tavolen.Game;
using Tavolen.Game.Tutorials.Events;
using Tavolen.Platform;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Widgets;

namespace Tavolen.Driver;

/// <summary>
/// Runs the whole game without a window on a held clock, and plays it as a player would: only through pointer
/// events at window positions, so a hidden, covered or unbound button cannot be used.
/// </summary>
public sealed class GameDriver : IDisposable
{
    /// <summary>One frame at 60 frames a second.</summary>
    public const double Frame = 1.0 / 60;

    /// <summary>Frames without a scene switch after which the game waits for the player.</summary>
    private const int CalmFrames = 12;

    /// <summary>
    /// The drawings every game of the process that paints nothing shares: such a game needs only their sizes, and
    /// the tools start hundreds of games on the same content.
    /// </summary>
    private static readonly ArtShelf SharedArt = new();

    private readonly DriverOptions options;

    private GameDriver(DriverOptions options, IDataFolder data, HeldClock clock)
    {
        this.options = options;
        Data = data;
        Clock = clock;
        Runtime = GameSetup.Create(new RuntimeOptions
        {
            Data = data,
            Content = ContentFolder.Locate(),
            LoggerFactory = Log,
            WallClock = clock,
            Seed = options.Seed,
            Services = options.Services?.Invoke() ?? new(),
            Settings = options.Settings,
            Drawing = options.Drawing,
            LoadsInBackground = false,
            RastersInBackground = options.RastersInBackground,
            TidiesMemory = options.TidiesMemory,
            Art = options.Drawing ? null : SharedArt,
        });
        Runtime.Viewport = new Viewport(options.WindowSize.Width, options.WindowSize.Height);
        if (options.Language is { } language)
        {
            Runtime.Text.CurrentLanguage = language;
        }
    }

    public GameRuntime Runtime { get; private set; }

    public IDataFolder Data { get; }

    public HeldClock Clock { get; }

    public TestLogger Log { get; } = new();

    /// <summary>The active scene's name, or null between scenes.</summary>
    public string? Scene => Runtime.Scenes.Active?.Name;

    /// <summary>
    /// Starts a game and steps it until it waits for the player (or until a few seconds have passed).
    /// </summary>
    public static GameDriver Start(DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        var driver = new GameDriver(options, options.Data ?? new MemoryDataFolder(), options.Clock ?? new HeldClock());
        driver.Runtime.Boot(GameSetup.FirstScene);
        driver.Settle();
        driver.QuietTips();
        return driver;
    }

    /// <summary>Closes the game as its window would and starts it again on the same data and clock.</summary>
    public GameDriver Restart()
    {
        Runtime.Dispose();
        var next = new GameDriver(options, Data, Clock);
        next.Runtime.Boot(GameSetup.FirstScene);
        next.Settle();
        next.QuietTips();
        return next;
    }

    /// <summary>Steps frames of 1/60 s; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.HasQuit; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Runtime.Step(Frame);
        }
    }

    /// <summary>Steps the given seconds of real time.</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / Frame));

    /// <summary>Steps until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var frames = (int)Math.Ceiling(maxSeconds / Frame);
        for (var i = 0; i < frames && !condition(); i++)
        {
            Step();
        }

        return condition();
    }

    /// <summary>
    /// Steps frames in real time until the condition holds, for answers that come from other threads (a cloud or a
    /// web service); false when it did not within the limit.
    /// </summary>
    public bool SpinUntil(Func<bool> done, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (!done())
        {
            if (DateTime.UtcNow > until)
            {
                return false;
            }

            Step();
            Thread.Sleep(2);
        }

        return true;
    }

    /// <summary>Steps until no scene switch has been under way for a moment, so the player can act.</summary>
    public void Settle(double maxSeconds = 10)
    {
        var calm = 0;
        RunUntil(() =>
        {
            calm = Scene is not null and not GameSetup.FirstScene && !IsSwitching() ? calm + 1 : 0;
            return calm >= CalmFrames;
        }, maxSeconds);
    }

    /// <summary>A press and a release at a window pixel, a frame apart.</summary>
    public void TapAt(Vector2 pixel)
    {
        Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 0, pixel));
        Step();
        Runtime.Input.Add(new PointerEvent(PointerEventKind.Release, 0, pixel));
        Step();
    }

    /// <summary>A press at one window pixel, a finger moved frame by frame, and a release at another.</summary>
    public void DragAt(Vector2 from, Vector2 to, int frames = 30)
    {
        Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 0, from));
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            var at = Vector2.Lerp(from, to, frame / (float)frames);
            Runtime.Input.Add(new PointerEvent(PointerEventKind.Move, 0, at));
            Step();
        }

        Runtime.Input.Add(new PointerEvent(PointerEventKind.Release, 0, to));
        Step();
    }

    /// <summary>Taps the visible button with the given text (its tag); throws when none can be tapped.</summary>
    public void Tap(string text)
    {
        var button = FindButton(text) ?? throw new InvalidOperationException(
            $"No button \"{text}\" is showing; buttons: {string.Join(", ", ButtonTexts())}.");
        var pixel = PointerSpace.PixelOf(button.Node);
        if (Runtime.Pointers.Hits.Topmost(pixel)?.Component != button)
        {
            throw new InvalidOperationException($"The button \"{text}\" is covered at {pixel}.");
        }

        TapAt(pixel);
    }

    /// <summary>The texts of every button that takes taps now.</summary>
    public IReadOnlyList<string> ButtonTexts() =>
        [.. AllOf<Button>().Where(b => b.AcceptsInput).Select(b => b.Node.Tag ?? b.Node.Name)];

    /// <summary>Every active component of a type in every loaded scene.</summary>
    public IReadOnlyList<T> AllOf<T>() where T : class
    {
        var found = new List<T>();
        CollectAll(found);
        return found;
    }

    /// <summary>Fills the list with what <see cref="AllOf{T}"/> gives, for a caller who looks often.</summary>
    public void CollectAll<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var scene in Runtime.Scenes.AllScenes)
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(into);
            }
        }
    }

    /// <summary>The current frame as a PNG of the window's size (the viewport's, when a test has resized it).</summary>
    public byte[] Picture()
    {
        var (width, height) = (Runtime.Viewport.PixelWidth, Runtime.Viewport.PixelHeight);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Runtime.Render(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose() => Runtime.Dispose();

    private void QuietTips()
    {
        if (options.Tips)
        {
            return;
        }

        using var scope = Runtime.Enter();
        EventManager.Find()?.Quiet = true;
    }

    private Button? FindButton(string text) =>
        AllOf<Button>().LastOrDefault(b => b.AcceptsInput && (b.Node.Tag == text || b.Node.Name == text));

    private bool IsSwitching() =>
        Runtime.Singletons.Find<Game.Core.Scenes.SceneController>() is { IsSwitching: true };
}
