using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Tests.Menus.Levels;

namespace Tavolen.Game.Tests.Menus;

/// <summary>The menu header: a win's coins and stars flying in, its counters rolling up across a level-up.</summary>
public sealed class HeaderTests
{
    /// <summary>Player level 9 with 420 of its 430 gathered; level 10 then needs 2051.</summary>
    private const int NearLevelTen = 3080 + 420;

    [Fact]
    public void A_wins_coins_and_stars_fly_in_and_the_counters_roll_up_to_the_credit_across_a_level_up()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.Gold = 100;
            d.Experience = NearLevelTen;
        });
        using var game = MenuGame.Start(data);
        var header = game.AllOf<MainMenuController>().Single().Header;
        Assert.Equal("420/430", header.ExpBar.Caption!.Text);

        // Level 1-2's first star gives 50 experience; the kitchen collected 7 coins.
        LevelPanel.Arrive(game, 1, passed: 2, gold: 7);
        header = game.AllOf<MainMenuController>().Single().Header;
        var golds = new List<long>();
        var bars = new List<(string Caption, string Level)>();
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            game.Step();
            golds.Add(header.GoldText.Value);
            bars.Add((header.ExpBar.Caption!.Text, header.LevelText.Text));
        }

        // Coins land one by one: the counter climbs without jumping ahead of them, and ends on the credit.
        Assert.Equal(golds.Order(), golds);
        Assert.Equal(107, golds[^1]);
        Assert.True(golds.Distinct().Count() > 2, string.Join(",", golds.Distinct()));

        // The old level's bar fills to the full before the new level shows with what is left over.
        var full = bars.FindIndex(b => b == ("430/430", "9"));
        var next = bars.FindIndex(b => b == ("40/2051", "10"));
        Assert.InRange(full, 0, next - 1);
        Assert.Equal(("40/2051", "10"), bars[^1]);
        Assert.DoesNotContain(bars, b => b.Caption.EndsWith("/2051", StringComparison.Ordinal) && b.Level == "9");
    }

    [Theory]
    [InlineData(7, 5, new[] { 1, 1, 1, 1, 3 })]
    [InlineData(25, 10, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 7 })]
    [InlineData(3, 3, new[] { 1, 1, 1 })]
    [InlineData(2, 4, new[] { 0, 0, 0, 2 })]
    public void A_reward_splits_into_even_shares_and_the_last_takes_the_rest(int amount, int parts, int[] shares) =>
        Assert.Equal(shares, FlyIn.Split(amount, parts));
}
