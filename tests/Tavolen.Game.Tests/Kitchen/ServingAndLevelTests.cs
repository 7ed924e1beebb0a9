/*
 * Checks the rules of a running level on a TestKitchen: which customer a dish goes to, when a tap
 * throws it away, what gold a level pays, when it is won and which rescue it offers. The tests set
 * the state of customers, plates and GameController directly, then call their methods. The last
 * test runs the toaster at three frame rates and compares the states it passes through.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>Serving and judging a level: who gets a dish, tossing, the gold reward, the second chance.</summary>
public sealed class ServingAndLevelTests
{
    private const int Toast = TestKitchen.Toast;

    [Fact]
    public void ADishGoesToTheLeastPatientCustomerWhoOrderedIt()
    {
        using var kitchen = new TestKitchen();
        var calm = kitchen.Seat(20f, Toast);
        var hurried = kitchen.Seat(4f, Toast);
        // The least patient of the three ordered 1105, toast with jam, so plain toast must pass
        // this seat over and go to the one with 4 seconds left.
        var other = kitchen.Seat(1f, Toast + TestKitchen.Jam);
        var plate = kitchen.Station<ServePlateController>("PlateA");
        plate.StoreCookedFood(Toast);

        plate.ServeFood();

        Assert.Null(plate.activeFood);
        Assert.Equal([Toast], hurried.servedFoods);
        Assert.Empty(calm.servedFoods);
        Assert.Empty(other.servedFoods);
    }

    [Fact]
    public void AnUnwantedDishIsThrownAwayOnlyByAQuickSecondTap()
    {
        using var kitchen = new TestKitchen();
        var plate = kitchen.Station<ServePlateController>("PlateA");
        plate.StoreCookedFood(Toast);

        plate.ServeFood();
        kitchen.RunFor(0.6);
        // At 0.6 seconds after the first tap this one is too late to toss, but it starts a new
        // pair, which the tap 0.2 seconds later completes.
        plate.ServeFood();
        Assert.NotNull(plate.activeFood);

        kitchen.RunFor(0.2);
        plate.ServeFood();
        Assert.Null(plate.activeFood);
        Assert.Equal([Toast], kitchen.Level.throwFoods);
    }

    [Theory]
    [InlineData(2, 12, 15, 135)]
    [InlineData(3, 20, 0, 100)]
    public void TheGoldRewardOfHeartAndDishLevelsCountsCombosAndABonusEach(int objective, int count, int combo,
        int reward)
    {
        using var kitchen = new TestKitchen();
        var level = kitchen.Level;
        level.levelData = Level(objective, limitType: 1, condition: 0);
        // Only this combo gold enters the expected totals, not the 40 below: 15 + 12 * 10 = 135
        // for hearts, 0 + 20 * 5 = 100 for dishes.
        level.IncreaseGold(combo, true);
        level.IncreaseGold(40, false);
        for (var i = 0; i < count; i++)
        {
            if (objective == 2)
            {
                level.OnCustomerGiveHeart();
            }
            else
            {
                level.OnFoodServed(Toast);
            }
        }

        Assert.Equal(reward, level.GetGoldsReward());
    }

    [Fact]
    public void TheSecondChanceIsOfferedBeforeTheLimitsItemAndABrokenConditionLoses()
    {
        using var kitchen = new TestKitchen();
        var level = kitchen.Level;
        level.levelData = Level(objective: 1, limitType: 2, condition: 1);
        level.IncreaseGold(500, false);
        Assert.True(level.IsWon());

        // One burned dish breaks the condition although 500 gold still meets the target of 100;
        // with the list cleared, the offer follows limitType.
        level.OnFoodBurned(Toast);
        Assert.False(level.IsWon());
        Assert.Equal(ItemType.Second_Chance, level.RescueOffer());
        level.burnedFoods.Clear();
        Assert.Equal(ItemType.Add_Customers, level.RescueOffer());
        level.levelData = Level(objective: 1, limitType: 1, condition: 1);
        Assert.Equal(ItemType.Add_Seconds, level.RescueOffer());
    }

    [Fact]
    public void AMachinesCycleEndsInTheSameStateAt15_60And144FramesASecond()
    {
        var outcomes = new[] { 15.0, 60.0, 144.0 }.Select(rate =>
        {
            using var kitchen = new TestKitchen(1.0 / rate);
            var toaster = kitchen.Station<CakeMachine>("Toaster");
            var states = new List<MachineStates>();
            toaster.FillIngredent();
            // The steps add up to 4.9, 5.1, 19.9 and 20.2 seconds, close on either side of done
            // and burned. RunFor rounds up to whole frames, at 15 a second to about 4.93, 5.13,
            // 19.93 and 20.27, which stay on the same sides.
            foreach (var seconds in new[] { 4.9, 0.2, 14.8, 0.3 })
            {
                kitchen.RunFor(seconds);
                states.Add(toaster.state);
            }

            return string.Join(",", states);
        }).Distinct();

        Assert.Equal("Working,Completed,Completed,Burned", Assert.Single(outcomes));
    }

    private static LevelData Level(int objective, int limitType, int condition) => new()
    {
        objectiveType = [objective, objective, objective],
        objective = [100, 100, 100],
        limitType = [limitType, limitType, limitType],
        limit = [60, 60, 60],
        conditionType = [condition, condition, condition],
    };
}
