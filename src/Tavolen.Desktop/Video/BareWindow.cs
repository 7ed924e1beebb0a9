using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;
using Svg.Skia;
using Tavolen.Desktop.Startup;
using Tavolen.Platform.Storage;

namespace Tavolen.Desktop.Video;

/// <summary>
/// The least a window of this game can be: video, a renderer and one drawing, drawn once. Its start is what the
/// game's own start is held against.
/// </summary>
public static class BareWindow
{
    /// <summary>The drawing shown, under the content folder: the title's backdrop fills the window.</summary>
    public const string DrawingPath = "art/title/backdrop.svg";

    /// <summary>Opens the window, draws the drawing into it, prints the ready line and closes.</summary>
    public static int Run(RendererChoice renderer)
    {
        try
        {
            var path = ContentFolder.Locate().Resolve(DrawingPath);
            using var display = GameDisplay.Open(renderer, NullLogger.Instance);
            using var svg = SKSvg.CreateFromFile(path);
            var picture = svg.Picture ?? throw new InvalidDataException($"{DrawingPath} has no picture.");
            var (width, height) = display.Window.PixelSize;
            display.Renderer.Present(width, height, canvas => Fill(canvas, picture, width, height));
            Console.Out.WriteLine(HostOptions.ReadyLine);
            return ExitCodes.Success;
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }
        finally
        {
            SDL.SDL3.SDL_Quit();
        }
    }

    private static void Fill(SKCanvas canvas, SKPicture picture, int width, int height)
    {
        var bounds = picture.CullRect;
        canvas.Clear(SKColors.Black);
        canvas.Scale(width / Math.Max(1f, bounds.Width), height / Math.Max(1f, bounds.Height));
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
    }
}
