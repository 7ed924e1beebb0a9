using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Tests.Progress;
using Tavolen.Game.Tests.Store;
using Tavolen.Game.Tutorials.Menu;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>The shop's hint at a booster's free sample, shown at its unlock level and claimed once.</summary>
public sealed class FreeItemHintTests
{
    private const int DoubleCoin = (int)ItemType.Double_Coin;

    /// <summary>The free sample of the booster that unlocks at 1-4 is offered only while 1-4 is at hand.</summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void TheShopPointsAtAFreeBoosterAtItsUnlockLevelAndTheTapClaimsItOnce(int levelAtHand, bool offered)
    {
        using var game = ShopGame.Start(d =>
        {
            Enumerable.Range(1, 4).ToList().ForEach(l => d.SetLevelState(1, l, 1));
            d.MarkMenuHintsSeen();
        });
        using (game.Runtime.Enter())
        {
            LevelDataController.Instance.LoadLevel(1, levelAtHand);
        }

        ShopGame.Taps(game, "Add rubies", "Boosters");
        Assert.Equal(offered, game.RunUntil(() => game.MenuHint() is FreeItemTutorialPanel, 2));
        if (!offered)
        {
            return;
        }

        var rubies = ShopGame.Rubies(game);
        game.FollowHint();
        game.RunFor(1.5);
        Assert.Equal(rubies, ShopGame.Rubies(game));
        Assert.Equal(3, ProgressGame.Read(game, d => d.GetItemQuantity(DoubleCoin)));
        Assert.True(ProgressGame.Read(game, d => d.HasClaimFree(DoubleCoin)));

        ShopGame.Taps(game, "Close", "Add rubies", "Boosters");
        game.RunFor(1);
        Assert.Null(game.MenuHint());
    }
}
