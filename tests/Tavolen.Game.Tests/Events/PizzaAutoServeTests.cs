/*
 * Builds a test kitchen with an oven and a tray linked to it, then seats a customer who orders the
 * pizza. Auto-serve is switched on before the pizza reaches the plate, so it has every chance to
 * act too early. The test first shows that nothing is served, then sends the pizza off by hand and
 * waits for the order to be met.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Game.Tests.Kitchen;

namespace Tavolen.Game.Tests.Events;

/// <summary>Auto-serve in the pizza kitchen leaves an unbaked pizza on its plate and serves only a baked one.</summary>
public sealed class PizzaAutoServeTests
{
    private const int Pizza = TestKitchen.Toast;

    [Fact]
    public void With_auto_serve_on_an_unbaked_pizza_stays_on_its_plate_and_the_baked_one_is_served()
    {
        using var kitchen = new TestKitchen(edit: f =>
        {
            var oven = new StationEntry
            {
                name = "Oven",
                type = "PizzaMachine",
                id = 100,
                foodId = Pizza,
                tap = [1f, 1f],
            };
            oven.ids["cookableFoodIds"] = [Pizza];
            var tray = new StationEntry { name = "PizzaTray", type = "PizzaPlate", id = 200, tap = [1f, 1f] };
            // The tray finds its oven by station name, so this text must match the name given
            // above.
            tray.links["pizzaMachine"] = ["Oven"];
            f.stations.Add(oven);
            f.stations.Add(tray);
        });
        kitchen.Scene.CreateNode("Hand").AddComponent(new LevelDataController());
        kitchen.Step();
        LevelDataController.Instance.AddItem((int)ItemType.AutoServe);
        var plate = kitchen.Station<PizzaPlate>("PizzaTray");
        var customer = kitchen.Seat(60f, Pizza);

        Assert.True(plate.StoreCookedFood(Pizza));
        // Ten steps give auto-serve time to act; the pizza and the order must both still be there.
        kitchen.Step(10);

        Assert.NotNull(plate.activeFood);
        Assert.Contains(Pizza, customer.foodOrders);

        plate.ServeFood();
        // ServeFood is called once and nothing else is tapped. Six seconds later the oven is back
        // at standby and the order is gone.
        kitchen.RunFor(6);
        Assert.Equal(MachineStates.Standby, kitchen.Station<PizzaMachine>("Oven").state);
        Assert.DoesNotContain(Pizza, customer.foodOrders);
    }
}
