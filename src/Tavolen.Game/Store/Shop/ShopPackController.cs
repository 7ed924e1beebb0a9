using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>
/// Grants a pack of rubies and boosters bought with real money. A pack with a purchase key counts its sales in
/// preferences and can be bought three times in all; the third sale locks its button at once.
/// </summary>
public sealed class ShopPackController : Component
{
    /// <summary>Sales allowed to a pack with a purchase key.</summary>
    public const int PurchaseLimit = 3;

    public const string SaleCountKey = "res_sale_count";
    public const string SaleCountEnglish = "You have {0} times left to buy this pack!";

    public int rubyAmount { get; set; }

    public int[] itemIds { get; set; } = [];

    public int[] itemCounts { get; set; } = [];

    /// <summary>The pack's purchase key; empty for a pack that can be bought without end.</summary>
    public string pack_1_time { get; set; } = string.Empty;

    public Label? txtSaleCount { get; set; }

    /// <summary>The shop whose balance the rubies fly to; null on an offer pop-up, which flies to the header.</summary>
    public ShopFrame? Shop { get; init; }

    /// <summary>Where the items fly.</summary>
    public Node? itemIcon { get; set; }

    public required TavolenIAPButton Purchase { get; init; }

    /// <summary>Sales so far of a pack key.</summary>
    public static int Sold(Platform.GameRuntime runtime, string key) =>
        key.Length == 0 ? 0 : runtime.Preferences.GetInt(key + "_count");

    protected override void Awake() => Purchase.onPurchaseComplete += OnClickBuy;

    protected override void OnEnable() => Refresh();

    /// <summary>The purchase button's grant handler: credits the goods; the button saves after it.</summary>
    public void OnClickBuy(StorePurchase product)
    {
        var data = DataController.Instance;
        data.Ruby += rubyAmount;
        if (pack_1_time.Length > 0)
        {
            Runtime.Preferences.SetInt(pack_1_time + "_count", Sold(Runtime, pack_1_time) + 1);
            Runtime.Preferences.SetInt(pack_1_time, 1);
        }

        FlyRubies();
        for (var i = 0; i < Math.Min(itemIds.Length, itemCounts.Length); i++)
        {
            if (itemCounts[i] > 0)
            {
                data.AddItem(itemIds[i], itemCounts[i]);
                FlyItems(itemIds[i], itemCounts[i]);
            }
        }

        Refresh();
    }

    private void Refresh()
    {
        var left = Math.Max(0, PurchaseLimit - Sold(Runtime, pack_1_time));
        if (txtSaleCount is not null)
        {
            txtSaleCount.Text = string.Format(CultureInfo.InvariantCulture,
                Runtime.Text.Get(SaleCountKey, SaleCountEnglish), left);
        }

        if (pack_1_time.Length > 0 && left == 0)
        {
            // Locks the button before it unlocks itself after this sale.
            Purchase.SellsOnce = true;
            if (Purchase.GetComponent<Button>() is { } button)
            {
                button.Interactable = false;
            }
        }
    }

    private void FlyRubies()
    {
        if (rubyAmount <= 0)
        {
            return;
        }

        if (Shop is not null)
        {
            ShopFlights.Rubies(this, Shop, Node, () => Shop.ShowBalance(DataController.Instance.Ruby));
        }
        else
        {
            PackOffers.PackFlights.HeaderRubies(this, rubyAmount);
        }
    }

    private void FlyItems(int itemId, int count)
    {
        var layer = Shop?.Props ?? Node.Parent!;
        ShopFlights.Items(this, layer, itemId, count, Node, itemIcon ?? Shop?.BalanceIcon ?? Node);
    }
}
