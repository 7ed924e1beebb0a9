using Tavolen.Driver.Autoplay;
using Tavolen.Game.Progress.Events;
using Tavolen.Game.Tests.Menus;

namespace Tavolen.Game.Tests.Events;

/// <summary>Each event's kitchen, won by taps alone through its own chain of stations.</summary>
public sealed class EventKitchenPlayTests
{
    /// <summary>
    /// The yardstick wins each event's first level by taps alone, going through the kitchen's own chain: pizzas are
    /// tapped from their boards into the ovens and handed over from there; pies are loaded, moved and served.
    /// </summary>
    [Theory]
    [InlineData(EventRestaurants.PizzaFestival, "bake plate", "serve oven")]
    [InlineData(EventRestaurants.HarvestFair, "load crusts", "serve plate")]
    public void The_yardstick_wins_an_events_first_level_through_its_own_kitchen(int chapter, string first,
        string last)
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            MenuGame.HintsSeen(d);
            d.SetLevelState(1, 8, 1);
        });
        using var game = MenuGame.Start(data);
        Assert.True(new EventPilot(game).StartNextLevel(chapter));
        var taps = new List<string>();
        var player = new Autoplayer(game, PlayProfile.Yardstick) { Trace = taps.Add };

        var outcome = player.PlayLevel();

        Assert.True(outcome.Won);
        Assert.Contains(taps, t => t.Contains(first, StringComparison.Ordinal));
        Assert.Contains(taps, t => t.Contains(last, StringComparison.Ordinal));
        Assert.Empty(game.Log.Errors);
    }
}
