namespace Tavolen.Game.Core.Data;

/// <summary>
/// Start-up cannot go on without putting the player's progress at risk. The message is one sentence that the
/// host shows as it stands; nothing has been written when this is thrown.
/// </summary>
public abstract class DataStopException : Exception
{
    protected DataStopException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
