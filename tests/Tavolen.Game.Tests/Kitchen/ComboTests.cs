using Tavolen.Game.Kitchen.Combo;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The combo bar: dishes served close together chain, and the third to fifth of a chain pay gold.</summary>
public sealed class ComboTests
{
    [Theory]
    [InlineData(false, 1.9, new[] { 1, 2, 3, 4, 5, 1, 2, 3, 4, 5 }, 70)]
    [InlineData(true, 1.4, new[] { 1, 2, 3, 4, 5, 1 }, 35)]
    [InlineData(true, 1.6, new[] { 1, 1, 1, 1 }, 0)]
    [InlineData(false, 2.1, new[] { 1, 1, 1 }, 0)]
    public void DishesWithinTheWindowChainAndTheThirdToFifthPayBonusGold(bool pro, double apart, int[] counts,
        int gold)
    {
        using var kitchen = new TestKitchen();
        var bar = ComboBarController.Instance;
        bar.isPro = pro;
        var seen = new List<int>();
        var shown = new List<string>();
        foreach (var _ in counts)
        {
            bar.Combo += 1;
            seen.Add(bar.Combo);
            shown.Add(bar.TxtCombo!.Text);
            kitchen.RunFor(apart);
        }

        Assert.Equal(counts, seen);
        Assert.Equal(gold, kitchen.Level.comboGold);
        Assert.Equal(gold, kitchen.Level.totalGold);
        Assert.Equal(counts.Select(c => "Combo x" + c), shown);
    }
}
