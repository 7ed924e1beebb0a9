using Tavolen.Game.Core.Data;
using Tavolen.Platform;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// The completed-tutorial list as the one-time hints use it: a hint is recorded when it opens, and written to the
/// save at once, so that quitting while it shows does not bring it back after a restart.
/// </summary>
public static class MenuTutorialRecord
{
    /// <summary>
    /// Records a hint unless it was seen before, here or in an older version's preference; true when it is new
    /// and should show now.
    /// </summary>
    public static bool TryRecord(GameRuntime runtime, int id, string? oldPreference = null)
    {
        var data = DataController.Instance;
        var done = data.GetTutorialData();
        if (oldPreference is not null && runtime.Preferences.GetInt(oldPreference, 0) == 1 && !done.Contains(id))
        {
            done.Add(id);
        }

        if (done.Contains(id))
        {
            return false;
        }

        done.Add(id);
        data.SaveData(false);
        return true;
    }
}
