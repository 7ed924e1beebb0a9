using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Store;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>Grants a ruby pack of the in-level ruby panel when its purchase completes, then closes it.</summary>
public sealed class BuyRubyBtnController : Component
{
    public int rubyAmount { get; set; }

    /// <summary>Minutes of unlimited energy that come with the rubies.</summary>
    public int energyAmount { get; set; }

    public GamePlayBuyRuby? rootPanel { get; set; }

    protected override void Awake()
    {
        if (GetComponent<TavolenIAPButton>() is { } purchase)
        {
            purchase.onPurchaseComplete += OnPurchase;
        }
    }

    private void OnPurchase(StorePurchase purchase) => OnClick();

    public void OnClick()
    {
        var data = DataController.Instance;
        data.Ruby += rubyAmount;
        if (energyAmount > 0)
        {
            data.AddUnlimitedEnergy(energyAmount);
        }

        data.SaveData(true);
        rootPanel?.OnClose();
    }
}
