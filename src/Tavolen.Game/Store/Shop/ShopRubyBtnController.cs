using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Store;

namespace Tavolen.Game.Store.Shop;

/// <summary>Grants a ruby pack bought with real money, and rains its rubies into the shop's balance.</summary>
public sealed class ShopRubyBtnController : Component
{
    public int rubyAmount { get; set; }

    /// <summary>Minutes of unlimited energy that come with the rubies; 0 for none.</summary>
    public int energy { get; set; }

    public required ShopFrame Shop { get; init; }

    /// <summary>Game time of the last landing, for the balance icon's pop.</summary>
    public double timeStamp { get; private set; } = double.NegativeInfinity;

    /// <summary>The purchase button's grant handler: credits the goods; the button saves after it.</summary>
    public void OnClickBuyRuby(StorePurchase product)
    {
        var data = DataController.Instance;
        data.Ruby += rubyAmount;
        if (energy > 0)
        {
            data.AddUnlimitedEnergy(energy);
            Progress.Energy.EnergyController.Find()?.PlayUnlimitedEnergyEffect();
        }

        ShopFlights.Rubies(this, Shop, Node, () =>
        {
            timeStamp = Time.Time;
            Shop.ShowBalance(DataController.Instance.Ruby);
        });
    }

    protected override void Update() => IconPop.Apply(Shop.BalanceIcon, Time.Time - timeStamp);
}
