namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The croissant oven: a tap only empties it, without a bounce, and its tap area stays as it is.</summary>
public sealed class CroissantMachine : LenientPlateMachine
{
    protected override bool Bounces => false;
}
