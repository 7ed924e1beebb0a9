using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Core.Save;

/// <summary>The save file exists but could not be read; it is left as it is rather than replaced.</summary>
public sealed class SaveUnreadableException(string where, Exception inner) : DataStopException(
    $"The saved game in {where} could not be read ({inner.Message.TrimEnd('.')}), so it was left untouched.", inner);
