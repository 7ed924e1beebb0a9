/*
 * Checks the validator that compares a kitchen's stations with its restaurant's table. The
 * untouched first level must give no faults; then one bread machine, one plate and one topping get
 * ids the table lacks, and the check runs again over the same roots. Each fault must name both the
 * station's node and the wrong id.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The check that each station of a kitchen names a machine or ingredient of its restaurant.</summary>
public sealed class KitchenTableIdTests
{
    [Fact]
    public void TheCafeNamesOnlyIdsOfItsTableAndAStationWithAnUnknownIdIsReportedByName()
    {
        using var game = KitchenDriving.StartFirstLevel();
        using var scope = game.Runtime.Enter();
        var roots = game.Runtime.Scenes.Active!.Roots;
        var table = DataController.Instance.GetRestaurantById(1)!;
        // The clean result first proves that the three faults found later come from the ids
        // changed below.
        Assert.Empty(KitchenTableIds.Faults(roots, table));

        game.AllOf<BreadMachine>().First(m => m.Node.Name == "toaster1").foodId = 1101;
        game.AllOf<ServePlateController>().First(p => p.Node.Name == "plate1").id = 200;
        game.AllOf<ToppingIngredient>().First(t => t.Node.Name == "jam").foodId = 6;

        // Asking for exactly three faults also shows that the stations left alone are still
        // accepted.
        var faults = KitchenTableIds.Faults(roots, table).ToList();
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f => f.Contains("\"toaster1\"") && f.Contains("ingredient 1101"));
        Assert.Contains(faults, f => f.Contains("\"plate1\"") && f.Contains("machine 200"));
        Assert.Contains(faults, f => f.Contains("\"jam\"") && f.Contains("ingredient 6"));
    }
}
