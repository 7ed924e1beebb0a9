using System.Numerics;
using Tavolen.Driver;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Input;

/// <summary>An empty game that tests fill with nodes and poke through real pointer events at window pixels.</summary>
internal sealed class InputGame : IDisposable
{
    public const double Frame = 1 / 60.0;

    /// <summary>A finger of a touch screen; the mouse (0) would also hover.</summary>
    public const int Touch = 1;

    public const int Mouse = 0;

    private readonly TestLogger log = new();
    private int errorsTaken;

    public InputGame(int width = 1920, int height = 1080)
    {
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Data = new MemoryDataFolder(),
            Content = new ContentFolder(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)),
            LoggerFactory = log,
            Seed = 1,
        });
        Runtime.Viewport = new Viewport(width, height);
        Runtime.Scenes.Catalog.Register("Input", _ => { });
        Runtime.Boot("Input");
        Scene = Runtime.Scenes.Active!;
        Dispatcher = InputDispatcher.For(Runtime);
    }

    public GameRuntime Runtime { get; }

    public Scene Scene { get; }

    public InputDispatcher Dispatcher { get; }

    /// <summary>A world node at a position.</summary>
    public Node World(string name, float x, float y, float z = 0f)
    {
        var node = Scene.CreateNode(name);
        node.LocalPosition = new Vector3(x, y, z);
        return node;
    }

    /// <summary>A screen canvas root.</summary>
    public Node Canvas(string name, int sortOrder = 0)
    {
        var node = Scene.CreateNode(name);
        node.AddComponent<ScreenCanvas>().SortOrder = sortOrder;
        return node;
    }

    /// <summary>Window pixel of a point in world units, or design units for screen points.</summary>
    public Vector2 Pixel(float x, float y, bool onScreen = false) =>
        PointerSpace.ToPixel(Runtime, new Vector2(x, y), onScreen);

    public void Send(PointerEventKind kind, Vector2 pixel, int finger = Touch, float amount = 0f) =>
        Runtime.Input.Add(new PointerEvent(kind, finger, pixel, amount));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }

    public void Press(Vector2 pixel, int finger = Touch) => SendAndStep(PointerEventKind.Press, pixel, finger);

    public void Move(Vector2 pixel, int finger = Touch) => SendAndStep(PointerEventKind.Move, pixel, finger);

    public void Release(Vector2 pixel, int finger = Touch) => SendAndStep(PointerEventKind.Release, pixel, finger);

    public void Tap(Vector2 pixel, int finger = Touch)
    {
        Press(pixel, finger);
        Release(pixel, finger);
    }

    /// <summary>Drags a finger in even steps, one a frame.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps, int finger = Touch)
    {
        Press(from, finger);
        for (var i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps), finger);
        }
    }

    /// <summary>The errors logged since the last call; they no longer fail the test.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        var errors = log.Errors.Skip(errorsTaken).ToArray();
        errorsTaken += errors.Length;
        return errors;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Assert.Empty(TakeErrors());
    }

    private void SendAndStep(PointerEventKind kind, Vector2 pixel, int finger)
    {
        Send(kind, pixel, finger);
        Step();
    }
}
