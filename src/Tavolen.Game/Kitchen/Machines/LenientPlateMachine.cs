namespace Tavolen.Game.Kitchen.Machines;

/// <summary>Plate machines whose clips start at "lv1" and that give skilled players the long burn window too.</summary>
public abstract class LenientPlateMachine : PlateMachine
{
    protected override string LoadClip => "lv1";

    protected override string ReadyClip => "lv2";

    protected override float BurnWindow(int tier) => tier == 0 ? BurnSeconds : EasyBurnSeconds;
}
