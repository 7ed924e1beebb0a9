using System.Numerics;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Props;

/// <summary>A coin worth some gold: it drops, then flies to the gold icon or rests, and pays when it lands.</summary>
public sealed class CoinPropController : RewardProp
{
    public int value { get; set; }

    protected override string FlightKey => "PropCoins";

    public void Init(int gold, Vector3 at, Node? target)
    {
        value = gold;
        Show(at, target, drop: true);
    }

    protected override void Credit()
    {
        GameController.Find()?.IncreaseGold(value, false);
        KitchenSfx.Play(Runtime, KitchenSfx.CoinLand);
    }

    protected override void ReturnToPool() => PropFactory.Find()?.DisposeCoin(this);
}
