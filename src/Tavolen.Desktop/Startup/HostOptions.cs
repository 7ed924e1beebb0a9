namespace Tavolen.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
/// <param name="DataFolder">The data folder given on the command line, or null for the per-user default.</param>
/// <param name="Renderer">How frames reach the window.</param>
/// <param name="Probe">Whether the run only times its own start.</param>
public sealed record HostOptions(string? DataFolder, RendererChoice Renderer, StartupProbe Probe = StartupProbe.None)
{
    /// <summary>The line a timed start prints once its first screen is up.</summary>
    public const string ReadyLine = "ready: first screen drawn";
}
