/*
 * Drives the combo bar inside a TestKitchen by raising its counter by hand and letting kitchen
 * time pass between the raises. One test reads back the count, the label and the gold booked on
 * the level; the other steps the world until the floating bonus is gone. Both build the kitchen
 * before they fetch ComboBarController.Instance.
 */
using System.Numerics;
using Tavolen.Game.Kitchen.Combo;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The combo bar: dishes served close together chain, and the third to fifth of a chain pay gold.</summary>
public sealed class ComboTests
{
    /// <summary>
    /// The gaps lie on either side of the window: 1.9 seconds still chains and 2.1 does not, while
    /// with isPro set 1.4 chains and 1.6 does not. A full chain of five pays 35, so ten dishes pay
    /// 70, and the sixth starts again at 1.
    /// </summary>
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
            // The count can come back as 1 instead of one more, so it is read from the bar, and
            // before the gap in which the chain may lapse.
            seen.Add(bar.Combo);
            shown.Add(bar.TxtCombo!.Text);
            kitchen.RunFor(apart);
        }

        Assert.Equal(counts, seen);
        Assert.Equal(gold, kitchen.Level.comboGold);
        Assert.Equal(gold, kitchen.Level.totalGold);
        Assert.Equal(counts.Select(c => "Combo x" + c), shown);
    }

    [Fact]
    public void TheBonusOfTheThirdDishFloatsClearOfTheComboLabelForAllItsLife()
    {
        using var kitchen = new TestKitchen();
        var bar = ComboBarController.Instance;
        for (var i = 0; i < 3; i++)
        {
            bar.Combo += 1;
        }

        var floating = bar.comboLevels[2].Node.Find("FloatingText")!;
        var bonus = floating.GetComponentInChildren<Label>()!;
        Assert.Equal("+ 5", bonus.Text);
        while (!floating.IsDestroyed)
        {
            Assert.False(Overlap(bonus, bar.TxtCombo!), $"the bonus at {bonus.Node.Position} covers the label");
            kitchen.Step();
        }
    }

    /// <summary>Whether the inked text of two labels meets; capitals and digits stand 3/4 of the size.</summary>
    private static bool Overlap(Label a, Label b)
    {
        const float InkHeight = 0.75f;
        const float PixelsPerUnit = 100f;
        Vector2 Ink(Label l) =>
            new Vector2(l.Layout.Width, l.Layout.FontSize * InkHeight) / PixelsPerUnit * l.Node.LossyScale;
        // The boxes are taken as centred on their nodes, so they meet only when the centres are
        // closer than half the summed sizes on both axes. At scale 1 a font size of 40 gives ink
        // 40 * 0.75 / 100 = 0.3 units high. Boxes that just touch do not count.
        var apart = Vector3.Abs(a.Node.Position - b.Node.Position);
        var reach = (Ink(a) + Ink(b)) / 2f;
        return apart.X < reach.X && apart.Y < reach.Y;
    }
}
