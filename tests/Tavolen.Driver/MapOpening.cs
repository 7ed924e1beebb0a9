using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;

namespace Tavolen.Driver;

/// <summary>Takes a game that has just left the title screen to the map, where the menus are.</summary>
public static class MapOpening
{
    /// <summary>
    /// A new game opens the first level; this marks it won and arrives on the map from the world, so that no
    /// restaurant opens over the menu.
    /// </summary>
    public static void OpenMap(this GameDriver game)
    {
        game.Settle();
        using (game.Runtime.Enter())
        {
            DataController.Instance.SetLevelState(1, 1, 1);
            DataController.Instance.currentChapter = 0;
            SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
        }

        game.Settle();
        game.RunFor(1);
    }
}
