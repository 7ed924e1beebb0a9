namespace Tavolen.Desktop.Startup;

/// <summary>The process exit codes, so that scripts can tell the failures apart.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The game stopped on an error it did not expect.</summary>
    public const int Crashed = 1;

    /// <summary>The command line could not be understood.</summary>
    public const int BadArguments = 2;

    /// <summary>No window could be opened.</summary>
    public const int NoDisplay = 3;

    /// <summary>The data folder could not be created or written.</summary>
    public const int DataFolderUnusable = 4;

    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int AlreadyRunning = 5;

    /// <summary>The game's content is missing or the chosen renderer could not start.</summary>
    public const int Unplayable = 6;

    /// <summary>The game stopped itself to keep the player's data safe (an unreadable save, a broken table).</summary>
    public const int Stopped = 7;
}
