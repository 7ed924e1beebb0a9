using System.Runtime.CompilerServices;
using SkiaSharp;
using Tavolen.Driver;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>A game on the animation fixture content with one scene that the test builds.</summary>
internal sealed class TestGame : IDisposable
{
    public const double Frame = 1 / 64.0;

    private TestGame(GameRuntime runtime, TestLogger log)
    {
        Runtime = runtime;
        Log = log;
    }

    public GameRuntime Runtime { get; }

    public TestLogger Log { get; }

    /// <summary>The fixture content folder beside this file.</summary>
    public static ContentFolder Content([CallerFilePath] string here = "") =>
        new(Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", "content"));

    /// <summary>Boots a game whose only scene is made by the builder.</summary>
    public static TestGame Start(Action<Scene> build, int seed = 1, bool drawing = false)
    {
        var log = new TestLogger();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Data = new MemoryDataFolder(),
            Content = Content(),
            LoggerFactory = log,
            Seed = seed,
            Drawing = drawing,
        });
        runtime.Scenes.Catalog.Register("Test", build);
        runtime.Boot("Test");
        return new TestGame(runtime, log);
    }

    /// <summary>Steps whole frames of <see cref="Frame"/> seconds covering the seconds.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }

    /// <summary>Paints the frame at a window size and writes it where the test run keeps its pictures.</summary>
    public SKBitmap Picture(string name, int width, int height)
    {
        Runtime.Viewport = new Viewport(width, height);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            Runtime.Render(canvas);
        }

        var folder = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        return bitmap;
    }

    public void Dispose() => Runtime.Dispose();
}
