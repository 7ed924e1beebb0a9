using Tavolen.Game.Core.Save;

namespace Tavolen.Game.Store.Account;

/// <summary>The cloud copy of a save: whose it is, when it was saved (local ticks) and the record itself.</summary>
public sealed class DatabaseClient
{
    public string ClientID = string.Empty;
    public long DateTime;
    public string ClientVersion = string.Empty;
    public GameData GameData = new();
}
