namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The coconut ice-cream machine, with a capsule-shaped tap area.</summary>
public sealed class KemOcQueMachine : LenientPlateMachine
{
}
