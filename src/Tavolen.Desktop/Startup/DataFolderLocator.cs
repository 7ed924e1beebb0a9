namespace Tavolen.Desktop.Startup;

/// <summary>Chooses the data folder: the one given on the command line, or the system's per-user data folder.</summary>
public sealed class DataFolderLocator(HostPlatform platform, Func<string, string?> environment, string home)
{
    /// <summary>The folder name under the per-user data root.</summary>
    public const string FolderName = "TavolenWendmoor";

    /// <summary>A locator for the machine the game runs on.</summary>
    public static DataFolderLocator ForThisMachine() => new(
        CurrentPlatform(),
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The full path of the data folder to use.</summary>
    public string Choose(string? requested) =>
        Path.GetFullPath(string.IsNullOrWhiteSpace(requested) ? PerUserFolder() : requested);

    /// <summary>The system's per-user data folder for the game.</summary>
    public string PerUserFolder() => platform switch
    {
        HostPlatform.Windows => Path.Combine(
            AbsoluteVariable("APPDATA") ?? Path.Combine(home, "AppData", "Roaming"), FolderName),
        HostPlatform.MacOs => Path.Combine(home, "Library", "Application Support", FolderName),
        _ => Path.Combine(AbsoluteVariable("XDG_DATA_HOME") ?? Path.Combine(home, ".local", "share"), FolderName),
    };

    /// <summary>An environment variable holding an absolute path; an empty or relative one is ignored.</summary>
    private string? AbsoluteVariable(string name)
    {
        var value = environment(name);
        return !string.IsNullOrWhiteSpace(value) && Path.IsPathFullyQualified(value) ? value : null;
    }

    private static HostPlatform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return HostPlatform.Windows;
        }

        return OperatingSystem.IsMacOS() ? HostPlatform.MacOs : HostPlatform.Linux;
    }
}
