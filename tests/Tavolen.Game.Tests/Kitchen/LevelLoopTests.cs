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

    [Fact]
    public void APictureOfTheKitchenMidLevel()
    {
        using var game = KitchenDriving.StartFirstLevel(new DriverOptions { Drawing = true, WindowSize = (1920, 1080) });
        game.RunFor(25);
        var path = Path.Combine(Path.GetTempPath(), "kitchen-mid-level.png");
        File.WriteAllBytes(path, game.Picture());
        Assert.True(new FileInfo(path).Length > 0);
    }
}
