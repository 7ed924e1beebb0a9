using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Tutorials.Events;
using Tavolen.Game.Tutorials.Tips;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>
/// The new lines of the later restaurants that no lesson teaches: each gets its hint at the first order of any of
/// its dishes, plain or topped, in the level where it arrives.
/// </summary>
public sealed class LineHintTests
{
    private const double HintWithin = 30;
    private const float GuestStartX = 10f;

    /// <summary>The restaurant, the level where the line arrives, the line's plain dish, and a guest's order.</summary>
    public static TheoryData<int, int, int, int> Lines => new()
    {
        { 4, 18, 4300, 4300 }, { 5, 4, 5200, 5255 }, { 5, 22, 5300, 5300 },
        { 7, 7, 7000, 7000 },
        { 8, 1, 8100, 8181 }, { 8, 3, 8200, 8284 }, { 8, 10, 8400, 8485 }, { 8, 18, 8000, 8000 },
        { 9, 3, 9000, 9000 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheFirstOrderOfANewLinePointsAtItsIconOnceAndTheHandsTapLetsTheLevelRunOn(int restaurant,
        int level, int line, int order)
    {
        using var game = GameDriver.Start(new DriverOptions { Tips = true });
        game.OpenLevel(restaurant, level, d => d.WinBefore(restaurant, level));
        BringIn(game, order);
        var key = $"tut_food_{line}";
        var hint = RunToHint(game, key);

        Assert.True(hint is not null, $"{restaurant}-{level}: no hint of {line} at an order of {order}");
        using (game.Runtime.Enter())
        {
            Assert.NotNull(game.Runtime.Text.Find(key));
            var hole = hint.Overlay!.Dimmer.Hole!.Value;
            var icon = game.Runtime.Camera.WorldToDesign(new(hint.mask!.Position.X, hint.mask.Position.Y));
            Assert.True(hole.Contains(icon.X, icon.Y), $"hole {hole} misses the order at {icon}");
            Assert.Contains(TipEvents.FoodBase + line, DataController.Instance.GetTutorialData());
        }

        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        game.RunFor(0.4);
        game.TapAt(TutorialDriving.HandPixel(game, hint.Overlay!));
        bool Shown() => game.AllOf<FoodTutorialPanel>().Any(t => t.textKey == key);
        Assert.True(game.RunUntil(() => !Shown(), 1));
        BringIn(game, order);
        Assert.Null(RunToHint(game, key));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>A guest who walks in from the right to a free seat with the order.</summary>
    private static void BringIn(GameDriver game, int order)
    {
        using var scope = game.Runtime.Enter();
        var factory = CustomerFactory.Find()!;
        var seat = factory.freeSeats[^1];
        var exit = factory.spawnPos[1];
        factory.PlaceTutorialCustomer(factory.customerPrefabs[0].skin, new(GuestStartX, exit.Y, 0f), exit, seat,
            [order], 1f);
    }

    /// <summary>
    /// Runs until the hint of the key opens, tapping away the tips that come first as a player would: the rule
    /// tips and the hints of lines that arrived earlier. Null when it does not open in time.
    /// </summary>
    private static FoodTutorialPanel? RunToHint(GameDriver game, string key)
    {
        FoodTutorialPanel? hint = null;
        game.RunUntil(() =>
        {
            hint = game.AllOf<FoodTutorialPanel>().LastOrDefault(t => t.Overlay is not null && t.textKey == key);
            if (hint is null && game.AllOf<TipPanel>().LastOrDefault(t => t.Overlay is not null) is { } other)
            {
                game.RunFor(0.4);
                game.TapAt(TutorialDriving.HandPixel(game, other.Overlay!));
            }

            return hint is not null;
        }, HintWithin);
        return hint;
    }
}
