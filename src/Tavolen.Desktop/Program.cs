using Tavolen.Desktop.Startup;

namespace Tavolen.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args) => HostCommandLine.Run(args, DesktopHost.Run);
}
