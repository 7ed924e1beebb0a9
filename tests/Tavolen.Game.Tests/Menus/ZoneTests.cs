/*
 * Checks how keys are shared out between the two islands and how the player moves between them.
 * The first test calls IslandElement.KeysOf directly. The other two drive the menu by taps on a
 * save with the first level won, then read CurrentZone, which counts from 0, inside the runtime's
 * scope.
 */
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Zones;

namespace Tavolen.Game.Tests.Menus;

/// <summary>The islands: keys counted per island, a carousel that will not sail to a locked one, the picker.</summary>
public sealed class ZoneTests
{
    /// <summary>
    /// The first island is filled before the second: of 230 keys it takes 205, and the 25 left over
    /// count towards the second island's 120. With 100 keys nothing is left over, and a negative
    /// count shows as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 230, "205/205")]
    [InlineData(1, 230, "25/120")]
    [InlineData(0, -3, "0/205")]
    [InlineData(1, 100, "0/120")]
    public void Island_key_texts_split_the_keys_between_the_zones(int island, int keys, string expected) =>
        Assert.Equal(expected, IslandElement.KeysOf(island, keys));

    [Fact]
    public void The_carousel_does_not_sail_to_the_locked_island_and_goes_back_to_the_map_on_the_first()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        game.Tap("World");
        game.Settle();
        Assert.Equal("Zones", game.Scene);

        game.Tap("Island2");
        game.RunFor(0.6);
        game.Tap("Island2");
        game.RunFor(1);
        Assert.Equal("Zones", game.Scene);

        game.Tap("Island1");
        game.RunFor(0.6);
        game.Tap("Island1");
        game.RunFor(1);
        game.Settle();
        Assert.Equal("MainMenu", game.Scene);
        using (game.Runtime.Enter())
        {
            Assert.Equal(0, DataController.Instance.CurrentZone);
        }
    }

    [Fact]
    public void The_picker_shows_the_second_island_and_the_switch_button_asks_for_more_keys()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        game.Tap("Next island");
        game.RunFor(0.5);
        Assert.Contains("Find", game.ButtonTexts());
        game.Tap("Close");
        game.RunFor(0.5);

        game.Tap("Islands");
        game.RunFor(0.5);
        game.Tap("Island2");
        game.RunFor(2);
        Assert.True(game.Log.Errors.Count == 0, string.Join("\n", game.Log.Errors));
        using (game.Runtime.Enter())
        {
            Assert.Equal(1, DataController.Instance.CurrentZone);
        }

        // Restaurants from 6 on belong to the second island, so no first-island button may remain.
        Assert.True(game.AllOf<Game.Menus.Map.RestaurantButton>().All(b => b.resIndex >= 6));
    }
}
