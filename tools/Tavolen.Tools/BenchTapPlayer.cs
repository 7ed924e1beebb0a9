using System.Numerics;
using Tavolen.Driver;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Tools;

/// <summary>
/// A plain cook for the bench: every few frames it looks at what the seated customers still want and makes one
/// tap, as a player would, on the plate, machine, tray, topping or drink row that brings a dish nearer. It only
/// taps what shows, and it never throws a good dish away.
/// </summary>
public sealed class BenchTapPlayer : IBenchPlayer
{
    /// <summary>Game seconds between two looks at the kitchen: a quick player, not a superhuman one.</summary>
    private const double ThinkSeconds = 0.2;

    private readonly Queue<Vector2> taps = new();
    private BenchKitchenView? view;
    private Vector2? held;
    private double nextLook;

    public void Act(GameDriver game)
    {
        if (held is { } pixel)
        {
            game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Release, 0, pixel));
            held = null;
            return;
        }

        var now = game.Runtime.Clock.Time;
        if (taps.Count == 0 && now >= nextLook)
        {
            nextLook = now + ThinkSeconds;
            Think(game);
        }

        if (taps.TryDequeue(out var next))
        {
            game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 0, next));
            held = next;
        }
    }

    private void Think(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        if (CustomerFactory.Find() is not { } customers || FoodFactory.Find() is not { } foods)
        {
            return;
        }

        if (view is null || !view.IsOf(customers))
        {
            view = BenchKitchenView.Of(game, customers);
        }

        if (NextTap(view, new BenchOrders(customers, foods)) is { } target)
        {
            taps.Enqueue(PointerSpace.PixelOf(target.Node));
            if (target is Machine { state: MachineStates.Burned })
            {
                // A burned product goes only on a quick second tap.
                taps.Enqueue(PointerSpace.PixelOf(target.Node));
            }
        }
    }

    /// <summary>The one station worth tapping now, most urgent first; none when nothing helps.</summary>
    private static Component? NextTap(BenchKitchenView kitchen, BenchOrders orders)
    {
        Component? ready = kitchen.Machines.FirstOrDefault(
            m => m.state == MachineStates.Completed && orders.Takes(kitchen, m));
        return kitchen.Plates.FirstOrDefault(p => p.activeFood is { } food && orders.Wants(food.FoodId))
            ?? (Component?)kitchen.Drinks.FirstOrDefault(d => d.Ready && orders.Wants(d.FoodId))?.Row
            ?? kitchen.Machines.FirstOrDefault(m => m.state == MachineStates.Burned)
            ?? Topping(kitchen, orders)
            ?? ready
            ?? kitchen.Trays.FirstOrDefault(t => orders.NeedsMore(kitchen, t));
    }

    /// <summary>A topping that turns a plate's food into a dish someone waits for.</summary>
    private static ToppingSource? Topping(BenchKitchenView kitchen, BenchOrders orders)
    {
        foreach (var plate in kitchen.Plates)
        {
            if (plate.activeFood is { } food && orders.Missing(food) is { } missing
                && kitchen.Toppings.FirstOrDefault(t => t.foodId == missing) is { } topping)
            {
                return topping;
            }
        }

        return null;
    }
}
