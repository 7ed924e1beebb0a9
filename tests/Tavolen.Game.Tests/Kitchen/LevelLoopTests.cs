using Tavolen.Driver;

namespace Tavolen.Game.Tests.Kitchen;

public sealed class LevelLoopTests
{
    [Fact]
    public void TheFirstLevelOpensAndCustomersComeIn()
    {
        using var game = KitchenDriving.StartFirstLevel();
        game.RunFor(12);
        Assert.Empty(game.Log.Errors);
        Assert.NotEmpty(game.Customers()!.activeCustomers);
    }
}
