namespace Tavolen.Game.Tests.Menus;

/// <summary>A picture of the map after the first won level, drawn without errors.</summary>
public sealed class MenuPictureTests
{
    [Fact]
    public void The_map_opens_after_a_won_first_level()
    {
        var data = MenuGame.WonFirstLevel();
        using var game = MenuGame.Start(data, drawing: true);
        Assert.Equal("MainMenu", game.Scene);
        var picture = game.Picture();
        Assert.True(picture.Length > 0, "the map drew no picture");
        Assert.True(game.Log.Errors.Count == 0, string.Join("\n", game.Log.Errors));
    }
}
