using System.CommandLine;
using System.CommandLine.Invocation;

namespace Tavolen.Desktop.Startup;

/// <summary>Prints the game's name and version, without the build details the default action adds.</summary>
public sealed class VersionAction(string text) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(text);
        return ExitCodes.Success;
    }
}
