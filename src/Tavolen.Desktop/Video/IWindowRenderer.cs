using SkiaSharp;

namespace Tavolen.Desktop.Video;

/// <summary>Gets a Skia canvas onto the window each frame and shows what was painted on it.</summary>
public interface IWindowRenderer : IDisposable
{
    /// <summary>A short name for the log.</summary>
    string Name { get; }

    /// <summary>Whether presenting waits for the screen's refresh, so the loop need not sleep as much.</summary>
    bool HasVsync { get; }

    /// <summary>Paints a frame of the window's pixel size and shows it.</summary>
    void Present(int pixelWidth, int pixelHeight, Action<SKCanvas> paint);
}
