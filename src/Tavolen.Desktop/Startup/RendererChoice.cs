namespace Tavolen.Desktop.Startup;

/// <summary>How frames reach the window.</summary>
public enum RendererChoice
{
    /// <summary>OpenGL when it can be had, otherwise software.</summary>
    Automatic,

    /// <summary>OpenGL only.</summary>
    OpenGl,

    /// <summary>Skia's raster drawing copied to the window.</summary>
    Software,
}
