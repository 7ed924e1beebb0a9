/*
 * Keeps bottles in slots and serves them singly. SetUp reads the machine level, which limits the
 * slots in use; WhileReady fills the empty ones and may serve by itself; ServeFood gives out the
 * first bottle standing and starts a refill. The arrays foods and foodSpawnPos share their
 * indexes, so they must stay the same length.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The wine rack: bottles stand in slots, one per machine level, and each is served on its own.</summary>
public sealed class WineMachine : DrinkMachine
{
    public Food?[] foods { get; set; } = [];

    public IReadOnlyList<Vector3> foodSpawnPos { get; set; } = [];

    public int machineLevel { get; set; } = 1;

    public bool isReady { get; set; }

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        base.Configure(entry, build);
        isEvent = entry.Flag("isEvent");
        foodSpawnPos = entry.Points("slots");
        foods = new Food?[foodSpawnPos.Count];
    }

    protected override void SetUp()
    {
        isReady = true;
        machineLevel = KitchenState.MachineLevel(id, isEvent);
        base.SetUp();
    }

    /// <summary>A tap serves without a bounce.</summary>
    public override void OnSelect() => ServeFood();

    protected override void OnReady()
    {
        isReady = true;
        Play("lv4", loop: false);
    }

    protected override void WhileReady()
    {
        if (!isReady)
        {
            return;
        }

        // The smaller number wins: level 2 with three slots fills slots 0 and 1, and level 5 with
        // three slots stops at slot 2.
        for (var i = 0; i < Math.Min(machineLevel, foods.Length); i++)
        {
            if (foods[i] is null && FoodFactory.Find()?.SpawnFoodById(foodId, Node) is { } bottle)
            {
                bottle.Node.LocalPosition = foodSpawnPos[i];
                foods[i] = bottle;
            }

            if (KitchenState.IsItemActive(ItemType.AutoServe) && ServeFood())
            {
                // Later calls return at once until OnReady sets the flag again, though this pass
                // still visits the remaining slots.
                isReady = false;
                ShowAutoServe();
            }
        }
    }

    public override bool ServeFood()
    {
        if (!isPlaying || Customers.CustomerFactory.Find()?.CheckFood(foodId) != true)
        {
            return false;
        }

        var slot = Array.FindIndex(foods, 0, Math.Min(machineLevel, foods.Length), f => f is not null);
        if (slot < 0)
        {
            return false;
        }

        // The slot is freed only when the bottle accepts the click; otherwise the bottle stays in
        // place.
        if (foods[slot]!.OnClick())
        {
            KitchenSfx.Play(Runtime, foodServeSfx);
            foods[slot] = null;
        }

        state = MachineStates.Standby;
        FillIngredent();
        return true;
    }
}
