namespace Tavolen.Platform.Services.Notifications;

/// <summary>Starts a program by its full path with plain arguments, with no shell and no waiting.</summary>
public interface IProgramRunner
{
    /// <summary>Starts the program; false when it could not be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);
}
