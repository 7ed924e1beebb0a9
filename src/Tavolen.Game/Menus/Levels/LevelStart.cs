using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Progress.Energy;

namespace Tavolen.Game.Menus.Levels;

/// <summary>What starting a level takes, from a restaurant's level list or an event's map alike.</summary>
public static class LevelStart
{
    /// <summary>
    /// Pays the energy and the equipped boosters, hands the level over and loads its kitchen; false, with the
    /// refill panel open, when the energy is short.
    /// </summary>
    /// <param name="level">The level that Play was pressed for, whatever the panel shows by now.</param>
    /// <param name="scene">The kitchen, or the guided scene of a level's first play.</param>
    /// <param name="paid">What else changes once the level is paid for, before its kitchen loads.</param>
    public static bool Begin(LevelData level, string scene, Action? paid = null)
    {
        var levels = LevelDataController.Instance;
        var data = DataController.Instance;
        levels.lastestPassedLevel = null;
        levels.collectedGold = 0;
        if (!data.TakePlayEnergy())
        {
            EnergyController.Find()?.OpenBuyEnergyPanel();
            return false;
        }

        // The equipped list may name a booster once only; each is paid for once.
        foreach (var item in levels.items.Distinct().ToArray())
        {
            data.UseItem(item, 1);
        }

        levels.currentLevel = level;
        paid?.Invoke();
        SceneController.Instance.LoadScene(scene, true);
        return true;
    }
}
