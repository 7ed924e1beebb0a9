namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The reference machine: loaded by a holder, emptied by a tap onto a plate, burns after its window.</summary>
public sealed class CakeMachine : PlateMachine
{
}
