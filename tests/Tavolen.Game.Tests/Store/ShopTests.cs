using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;

namespace Tavolen.Game.Tests.Store;

public sealed class ShopTests
{
    [Fact]
    public void Debug()
    {
        using var game = GameDriver.Start(new DriverOptions());
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            DataController.Instance.SetLevelState(1, 1, 1);
            SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
        }

        game.Settle();
        game.RunFor(1);
        game.Tap("Close");
        game.RunFor(1);
        Assert.Fail(ShopGame.Covering(game, "Add rubies") + " | " + string.Join(",", game.ButtonTexts()));
    }
}
