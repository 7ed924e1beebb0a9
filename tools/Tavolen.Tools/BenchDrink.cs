using Tavolen.Game.Kitchen.Machines;

namespace Tavolen.Tools;

/// <summary>A drink machine and the row whose tap serves from it.</summary>
public sealed record BenchDrink(DrinkMachine Machine, MultiWaterMachine Row)
{
    public bool Ready => Machine.state == MachineStates.Completed;

    public int FoodId => Machine.foodId;
}
