/*
 * Plays one fixed level in a test kitchen at three frame rates and boils each run down to a line
 * of text, so that a difference in any counted figure leaves more than one distinct outcome. Play
 * drives a run: it tries to serve a waiting customer at set clock times, lets the level come to
 * its rescue offer, declines that and formats the final counts. Seated and Level supply the same
 * room and waves to each run, which leaves the frame length as the only input that differs.
 */
using Tavolen.Game.Core.Config;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>A level played at 15, 60 and 144 frames a second ends the same way.</summary>
public sealed class FrameRateTests
{
    [Fact]
    public void ALevelPlaysOutTheSameAt15_60And144FramesASecond()
    {
        var outcomes = new[] { 15.0, 60.0, 144.0 }.Select(Play).Distinct().ToList();
        Assert.Single(outcomes);
        // Equal outcomes would prove little if nothing had happened, so the shared one must also
        // show a level that ended and lost at least one customer.
        Assert.Contains("ended True", outcomes[0]);
        Assert.DoesNotContain("unserved 0 ", outcomes[0]);
    }

    private static string Play(double rate)
    {
        using var kitchen = new TestKitchen(1.0 / rate, Seated, Level());
        var level = kitchen.Level;
        var served = 0;
        foreach (var at in new[] { 6.0, 9.0, 12.0 })
        {
            // Runs only the time left to the absolute mark, so a frame's overshoot at 6 seconds is
            // not carried on to 9 and 12.
            kitchen.RunFor(at - kitchen.Runtime.Clock.Time);
            served += ServeWaiting(kitchen) ? 1 : 0;
        }

        // Stops as soon as the level waits on its offer, and gives up after 30 one-second runs.
        for (var wait = 0; wait < 30 && !level.waiting; wait++)
        {
            kitchen.RunFor(1);
        }

        // The lost level waits on its rescue offer; declining it lets the level end.
        level.OnPlayerCancelItemPanel();
        kitchen.RunFor(30);
        return $"served {served} left {level.totalServerCustomer} out {level.totalCustomerVisited} unserved " +
            $"{level.totalUnservedCustomer} dishes {level.servedFoods.Count} ended {level.isEnded}";
    }

    private static bool ServeWaiting(TestKitchen kitchen)
    {
        var customer = kitchen.Customers.activeCustomers.FirstOrDefault(c => c.isWaiting);
        if (customer is null)
        {
            return false;
        }

        kitchen.Serve(customer.foodOrders[0]);
        return true;
    }

    private static void Seated(Game.Kitchen.Layout.KitchenFile file)
    {
        file.seats = [[-6f, 0f], [-2f, 0f], [2f, 0f], [6f, 0f]];
        file.doors = [[-12f, 0f], [12f, 0f]];
        file.customers = ["c01", "c02", "c03"];
        file.foods.ForEach(f => f.ordered = true);
    }

    private static LevelData Level() => new()
    {
        id = 9,
        objectiveType = [3, 3, 3],
        objective = [50, 50, 50],
        limitType = [1, 1, 1],
        limit = [20, 20, 20],
        conditionType = [0, 0, 0],
        waves = ["1_2_1", "1_2_1", "1_2_1"],
        foodSpawnPercents = ["", "", ""],
        customerSpeed = [4f, 4f, 4f],
        customerIntervals = [3, 3, 3],
        customerWaitTime = [5, 5, 5],
    };
}
