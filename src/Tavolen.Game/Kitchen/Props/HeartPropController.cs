using System.Numerics;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Props;

/// <summary>A heart from a pleased customer; one heart is credited when it lands, whatever it holds.</summary>
public sealed class HeartPropController : RewardProp
{
    public int value { get; set; }

    protected override string FlightKey => "Heart";

    public void Init(int hearts, Vector3 at, Node? target)
    {
        value = hearts;
        Show(at, target, drop: false);
    }

    protected override void Credit()
    {
        GameController.Find()?.OnCustomerGiveHeart();
        KitchenSfx.Play(Runtime, KitchenSfx.Heart);
    }

    protected override void ReturnToPool() => PropFactory.Find()?.DisposeHeart(this);
}
