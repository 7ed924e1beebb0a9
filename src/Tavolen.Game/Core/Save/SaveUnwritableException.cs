using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Core.Save;

/// <summary>The save could not be written while the game started (a full disk, a file that cannot be moved).</summary>
public sealed class SaveUnwritableException(string where, Exception inner) : DataStopException(
    $"The saved game in {where} could not be written ({inner.Message.TrimEnd('.')}); make room or check the " +
    "folder's permissions, then start again.", inner);
