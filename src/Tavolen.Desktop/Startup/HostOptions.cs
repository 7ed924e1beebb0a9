namespace Tavolen.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
/// <param name="DataFolder">The data folder given on the command line, or null for the per-user default.</param>
/// <param name="Renderer">How frames reach the window.</param>
public sealed record HostOptions(string? DataFolder, RendererChoice Renderer);
