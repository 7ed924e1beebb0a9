using System.Numerics;
using Tavolen.Driver;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Widgets;

namespace Tavolen.Platform.Tests.Widgets;

/// <summary>A game with one empty screen canvas, for building widgets and poking them as input would.</summary>
internal sealed class WidgetWorld : IDisposable
{
    private const double Frame = 1 / 60.0;

    public WidgetWorld(bool drawing = false, ContentFolder? content = null)
    {
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Data = new MemoryDataFolder(),
            Content = content ?? Content(),
            LoggerFactory = Log,
            Seed = 1,
            Drawing = drawing,
        });
        Runtime.Scenes.Catalog.Register("Widgets", scene => Canvas = UiKit.Canvas(scene, "Ui"));
        Runtime.Boot("Widgets");
    }

    public TestLogger Log { get; } = new();

    public GameRuntime Runtime { get; }

    public Node Canvas { get; private set; } = null!;

    /// <summary>The checkout's content folder: the art the widgets are drawn with.</summary>
    public static ContentFolder Content()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art", "ui")))
            {
                return new ContentFolder(candidate);
            }
        }

        throw new DirectoryNotFoundException("No content folder with the UI art above the tests.");
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }

    /// <summary>Sends one mouse event at a design-space point of the canvas and steps a frame.</summary>
    public void Pointer(PointerEventKind kind, Vector2 design)
    {
        Runtime.Input.Add(new PointerEvent(kind, 0, PointerSpace.ToPixel(Runtime, design, onScreen: true)));
        Step();
    }

    /// <summary>A pointer at a design-space point, as the dispatcher would describe it to a target.</summary>
    public static PointerInfo At(Vector2 position, Vector2? press = null, bool over = true, bool drag = false) =>
        new(0, Vector2.Zero, position, press ?? position, over, drag);

    public void Dispose() => Runtime.Dispose();
}
