/*
 * Checks how customers wait, pay and walk, at two depths. The patience test seats one customer by
 * hand in a TestKitchen, while the others run the first level through a GameDriver and use the
 * customers it brings. Factory methods and Instance singletons are used inside an entered runtime,
 * and Read does this for a single value. Hearts and gold won in the played level are checked only
 * after a further second or two of play.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Progress.Achievements;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>Customers: patience refilled by dishes, hearts, freed seats, lost icons, double coins, the walk.</summary>
public sealed class CustomerTests
{
    private const int Toast = TestKitchen.Toast;

    /// <summary>
    /// A fifth of 20 seconds is 4, so 8 rises to 12, while 18 would reach 22 and is capped at the
    /// full 20.
    /// </summary>
    [Theory]
    [InlineData(8f, 12f)]
    [InlineData(18f, 20f)]
    public void ADishRefillsAFifthOfThePatienceWhileDishesRemain(float left, float after)
    {
        using var kitchen = new TestKitchen();
        var customer = kitchen.Seat(left, Toast, Toast + TestKitchen.Jam);
        customer.waitTime = 20f;
        kitchen.Serve(Toast);
        Assert.Equal(after, customer.remainTime);

        // The last dish of the order gives nothing back.
        customer.remainTime = 5f;
        kitchen.Serve(Toast + TestKitchen.Jam);
        Assert.Equal(5f, customer.remainTime);
    }

    /// <summary>
    /// The shares lie on either side of one half: 0.9 earns the heart and 0.3 does not.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1)]
    [InlineData(0.3f, 0)]
    public void AnOrderCompletedWithMoreThanHalfThePatienceLeftGivesAHeart(float share, int hearts)
    {
        using var game = KitchenDriving.StartFirstLevel();
        Assert.True(game.RunUntilSeated());
        var customer = game.Customers()!.activeCustomers.First(c => c.isWaiting);
        customer.remainTime = share * customer.waitTime;
        var others = game.Customers()!.activeCustomers.Where(c => c != customer).ToList();
        // The extra time keeps the others from running out of patience while this order is filled,
        // and leaves the chosen customer with the least time of all.
        others.ForEach(c => c.remainTime += 1000f);
        while (customer.foodOrders.Count > 0)
        {
            game.ServeOne();
        }

        game.RunFor(1);
        Assert.Equal(hearts, game.Level()!.totalHeart);
        Assert.True(customer.isLeaving);
    }

    /// <summary>
    /// One of the four seats is taken although nobody has appeared yet, so three are free.
    /// StopSpawn has to give that seat back, or it would stay taken with no customer to free it.
    /// </summary>
    [Fact]
    public void ASeatTakenForACustomerNotYetMadeIsFreedWhenTheWaveStops()
    {
        using var game = KitchenDriving.StartFirstLevel();
        using var scope = game.Runtime.Enter();
        var factory = game.Customers()!;

        // Quick walkers wait at the door for their turn, with their seat already taken.
        game.Level()!.levelData!.customerSpeed = [100f, 100f, 100f];
        game.RunFor(0.6);
        Assert.Empty(factory.activeCustomers);
        Assert.Equal(3, factory.freeSeats.Count);

        // An added wave takes no further seat at the moment it is asked for.
        factory.SpawnAdditionWave(1);
        Assert.Equal(3, factory.freeSeats.Count);
        factory.StopSpawn();
        Assert.Equal(4, factory.freeSeats.Count);
    }

    [Fact]
    public void ADishWhoseIconIsGoneStillPaysButCountsForNoAchievement()
    {
        using var game = KitchenDriving.StartFirstLevel();
        Assert.True(game.RunUntilSeated());
        // A first dish, served with its icon in place, shows that the count does move by one in
        // the normal case.
        var dishes = Read(game, DishesServed);
        Assert.True(game.ServeOne() > 0);
        Assert.Equal(dishes + 1, Read(game, DishesServed));

        var level = game.Level()!;
        var factory = game.Customers()!;
        Assert.True(game.RunUntil(() => factory.activeCustomers.Any(c => c.isWaiting && c.foodOrders.Count > 0), 30));
        // Two seconds let the first dish's payment land before the gold is noted, so that the
        // later rise belongs to the second dish.
        game.RunFor(2);
        var (served, gold) = (level.servedFoods.Count, level.totalGold);
        using (game.Runtime.Enter())
        {
            var customer = factory.activeCustomers.First(c => c.isWaiting && c.foodOrders.Count > 0);
            customer.remainTime = 0.5f;
            // The icons are disposed and their list emptied, while foodOrders keeps the order: the
            // dish is still wanted but has no picture left to match.
            customer.activeProducts.ForEach(icon => icon.Dispose());
            customer.activeProducts.Clear();
            var foods = FoodFactory.Instance;
            // The food comes straight from the factory and not from a plate, so the test also
            // disposes of it itself.
            var food = foods.SpawnFoodById(customer.foodOrders[0], foods.Node)!;
            factory.ServeFood(food);
            food.DisposeFood();
        }

        game.RunFor(2);
        Assert.True(level.totalGold > gold);
        Assert.Equal(served, level.servedFoods.Count);
        Assert.Equal(dishes + 1, Read(game, DishesServed));
    }

    /// <summary>
    /// The item is added before the first customer is seated. ServeOne returns the dish's own
    /// value, so a dish worth 5 must raise the total by 20.
    /// </summary>
    [Fact]
    public void DoubleCoinsPayFourTimesTheDishesValue()
    {
        using var game = KitchenDriving.StartFirstLevel();
        game.Runtime.Singletons.Find<LevelDataController>()!.AddItem((int)ItemType.Double_Coin);
        Assert.True(game.RunUntilSeated());
        var before = game.Level()!.totalGold;
        var value = game.ServeOne();
        game.RunFor(2);

        Assert.True(value > 0);
        Assert.Equal(before + (4 * value), game.Level()!.totalGold);
    }

    [Fact]
    public void CustomersWalkFromRaisedDoorsDownToTheirSeatAndBackUpToTheExit()
    {
        using var game = KitchenDriving.StartFirstLevel();
        var factory = game.Customers()!;
        // Both doors stand at height 3 and 12 units from the middle, so the end of the walk can be
        // checked without knowing which side was taken.
        factory.spawnPos = [new(-12f, 3f, 0f), new(12f, 3f, 0f)];
        Assert.True(game.RunUntilSeated());
        var customer = factory.activeCustomers.First(c => c.isWaiting);
        var seat = customer.currentSeat!.Node.Position;
        Assert.Equal(seat.X, customer.Node.Position.X, 0.15f);
        Assert.Equal(seat.Y, customer.Node.Position.Y, 0.15f);

        using (game.Runtime.Enter())
        {
            factory.StopSpawn();
        }

        // Entry into the pool marks the end of the walk, so the position read next is the one at
        // the exit.
        Assert.True(game.RunUntil(() => factory.customersPool.Contains(customer), maxSeconds: 20));
        Assert.Equal(3f, customer.Node.Position.Y, 0.15f);
        Assert.Equal(12f, MathF.Abs(customer.Node.Position.X), 0.15f);
    }

    /// <summary>
    /// Goes through a singleton, so the tests hand it to Read and do not call it directly.
    /// </summary>
    private static int DishesServed() =>
        AchivementController.Instance.GetAchivementData(AchivementID.Achivement_0).CurrentValue;

    /// <summary>
    /// Holds the runtime only for the one call and leaves it as the value is returned.
    /// </summary>
    private static T Read<T>(GameDriver game, Func<T> read)
    {
        using var scope = game.Runtime.Enter();
        return read();
    }
}
