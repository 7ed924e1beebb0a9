/*
 * Checks how OrderFactory turns a wave's text, a percentage text and a lookup of dishes by type
 * into a list of orders, one per customer. Most cases call it through Make with plain numbers and
 * no kitchen. The unlocked-dish test opens the first level, since ProductFactory depends on the
 * player's progress, and the last one checks where order icons are placed.
 */
using Tavolen.Driver;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Orders;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>How a wave's text becomes customers' orders: sizes, dish shares, unlocked dishes, icon places.</summary>
public sealed class OrderTests
{
    private const int A = 1100;
    private const int B = 1105;
    private const int C = 1115;

    /// <summary>
    /// Each wave holds seven or three dishes of type 1. Half of seven is 3.5 and counts as 3, so
    /// the second case gives 3 and 3 with 1 left for the last kind. In the first case the middle
    /// dish has no share and gets 1, leaving 3. Unreadable entries and unknown ids change nothing.
    /// </summary>
    [Theory]
    [InlineData("1_1_1_1_1_1_1", "1100_50", new[] { 3, 1, 3 })]
    [InlineData("1111111", "1100_50-junk-1105_50", new[] { 3, 3, 1 })]
    [InlineData("1_1_1", "9999_50", new[] { 1, 1, 1 })]
    public void TheBagSharesEachSizeByPercentAndTheLastKindTakesTheRest(string wave, string percents, int[] expected)
    {
        var orders = Make(wave, percents, _ => [A, B, C]);
        Assert.Equal(expected, new[] { A, B, C }.Select(id => orders.dishs.Count(d => d == id)));

        // Every dish of the bag is ordered exactly once.
        Assert.Equal(orders.dishs.Order(), orders.orders.SelectMany(o => o).Order());
        Assert.All(orders.dishsState, Assert.True);
    }

    [Fact]
    public void OrdersFollowTheWaveTextsEntriesAndDigits()
    {
        // Underscores part the customers and each digit is one dish type, so "12" is a single
        // customer ordering one dish of type 1 and one of type 2.
        var orders = Make("1_12_111", "", type => type == 1 ? [A] : [B]);
        Assert.Equal([[A], [A, B], [A, A, A]], orders.orders);
    }

    [Fact]
    public void ASizeWithNothingUnlockedIsLoggedAndLeftOutInsteadOfHanging()
    {
        var log = new TestLogger();
        // Type 2 has no dishes here: the first customer keeps an empty order and the second gets
        // only the type 1 dish, so the list still has one entry per customer.
        var orders = new OrderFactory("2_12", "", type => type == 1 ? [A] : [], new Random(3), log);
        Assert.Equal([[], [A]], orders.orders);
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void OnlyDishesWhoseIngredientsAreUnlockedAreOrdered()
    {
        using var game = KitchenDriving.StartFirstLevel();
        using var scope = game.Runtime.Enter();

        // At level 1 the Breakfast Cafe serves toast and jam toast; coffee, chocolate and egg come later.
        Assert.Equal([1100], ProductFactory.Instance.GetProductByType(1));
        Assert.Equal([1105], ProductFactory.Instance.GetProductByType(2));
    }

    /// <summary>
    /// Icons spread around anchor 2 in steps of two: one sits on 2, two on 1 and 3, three on 0, 2
    /// and 4.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2 })]
    [InlineData(2, new[] { 1, 3 })]
    [InlineData(3, new[] { 0, 2, 4 })]
    public void IconsSitOnTheMiddleAnchorsForTheirCount(int total, int[] anchors) =>
        Assert.Equal(anchors, Enumerable.Range(0, total).Select(i => CustomerController.GetProductPos(i, total)));

    /// <summary>
    /// The fixed seed gives the same random sequence on each run, so a failure can be repeated.
    /// </summary>
    private static OrderFactory Make(string wave, string percents, Func<int, int[]> kinds) =>
        new(wave, percents, kinds, new Random(5), new TestLogger());
}
