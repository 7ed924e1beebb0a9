namespace Tavolen.Game.Kitchen.Machines;

/// <summary>A waffle iron; it works as the cake machine does.</summary>
public sealed class WaffleMachine : PlateMachine
{
}
