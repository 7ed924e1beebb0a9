namespace Tavolen.Game.Core.Data;

/// <summary>The list of one-time hints already shown, and the older game's preferences that also count.</summary>
public sealed partial class DataController
{
    /// <summary>
    /// Whether the hint of the id was shown. A legacy preference of 1 from an older game counts as shown: its id
    /// joins the list first, so the answer stays the same once the preference is gone.
    /// </summary>
    public bool HasCompletedTutorial(int id, string? legacyPreference = null)
    {
        if (legacyPreference is not null && Runtime.Preferences.GetInt(legacyPreference) == 1)
        {
            AddCompletedTutorial(id);
        }

        return gameData.completedTutorials.Contains(id);
    }

    /// <summary>Adds the id unless present; the next save writes it. True when it was new.</summary>
    public bool AddCompletedTutorial(int id)
    {
        if (gameData.completedTutorials.Contains(id))
        {
            return false;
        }

        gameData.completedTutorials.Add(id);
        return true;
    }
}
