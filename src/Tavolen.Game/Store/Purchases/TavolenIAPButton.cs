using System.Collections;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Menus.Settings;
using Tavolen.Game.Store.Analytics;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Services.Web;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Purchases;

/// <summary>
/// A real-money purchase on a button of the same node: checks the network, blocks the screen with the
/// purchase overlay and asks the store. On success it adds the price to the spend total, runs the screen's
/// grant handlers, saves and only then tells the store the goods are granted. A button with
/// <see cref="SellsOnce"/> stays locked after a sale for as long as it exists, so a pop-up that stays open
/// cannot sell its pack twice.
/// </summary>
public sealed class TavolenIAPButton : Component
{
    /// <summary>The store is given this long to answer before the button gives up.</summary>
    public const double AnswerLimitSeconds = 120;

    private Button? button;
    private Routine? limit;

    public string productId { get; set; } = string.Empty;

    public PurchaseButtonType buttonType { get; set; } = PurchaseButtonType.Purchase;

    /// <summary>Locks the button for good once its product is bought.</summary>
    public bool SellsOnce { get; set; }

    /// <summary>The screen's grant handlers: they credit the goods. The button saves after them.</summary>
    public event Action<StorePurchase>? onPurchaseComplete;

    public event Action<string, PurchaseFailure>? onPurchaseFailed;

    public Label? titleTextTMP { get; set; }

    public Label? priceTextTMP { get; set; }

    /// <summary>True from the tap until the store answers.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>True once this button sold its product.</summary>
    public bool HasSold { get; private set; }

    protected override void Start()
    {
        button = GetComponent<Button>();
        if (button is not null)
        {
            button.OnClick += buttonType == PurchaseButtonType.Purchase ? PurchaseProduct : Restore;
        }

        if (productId.Length == 0 && buttonType == PurchaseButtonType.Purchase)
        {
            Runtime.Log.LogError("IAPButton productId is empty");
        }
        else if (buttonType == PurchaseButtonType.Purchase && Processer?.Store?.Product(productId) is null)
        {
            Runtime.Log.LogWarning("The product catalog has no product with the ID \"{Id}\"", productId);
        }

        UpdateText();
    }

    /// <summary>Fills the price label from the catalogue.</summary>
    public void UpdateText()
    {
        if (Processer?.Store?.Product(productId) is not { } product)
        {
            return;
        }

        if (titleTextTMP is not null)
        {
            titleTextTMP.Text = product.Title;
        }

        if (priceTextTMP is not null)
        {
            priceTextTMP.Text = product.Price.ToString("0.00", CultureInfo.InvariantCulture).Trim();
        }
    }

    public void PurchaseProduct()
    {
        if (IsWaiting || HasSold || Processer is not { Store: not null } processer)
        {
            return;
        }

        if (Runtime.Services.Find<INetworkStatus>()?.IsReachable == false)
        {
            NoticeUI.Find()?.ShowNotice(Runtime.Text.Get("no_internet", "No internet connection!"));
            return;
        }

        Runtime.Log.LogInformation("IAPButton.PurchaseProduct() with product ID: {Id}", productId);
        GameAnalytics.LogEvent(Runtime, GameAnalytics.ShopEvent, "click_buy", productId);
        IsWaiting = true;
        SetInteractable(false);
        IAPTransactionStatus.Find()?.OpenTransactionOverlay();
        limit = StartRoutine(AnswerLimit());
        processer.Buy(this);
    }

    /// <summary>Asks the store to give back every kept product; they arrive as purchases.</summary>
    public void Restore()
    {
        Runtime.Log.LogInformation("Transactions restored: asking the store");
        Processer?.Store?.Restore();
    }

    public void OnCompletePurchase(StorePurchase purchase)
    {
        EndWaiting();
        var total = IAPPackHelper.AddSpend(Runtime.Preferences, IAPPackHelper.GetPackPrice(purchase.ProductId));
        GameAnalytics.SetUserProperty(Runtime, GameAnalytics.PaidUserProperty, IAPPackHelper.PaidUser(total));
        onPurchaseComplete?.Invoke(purchase);
        Processer?.SaveAndFinish(purchase);
        IAPTransactionStatus.Find()?.ShowStatus(true, purchase.ProductId, PurchaseFailure.Unknown);
        HasSold = SellsOnce;
        SetInteractable(!HasSold);
    }

    public void OnFailPurchase(string product, PurchaseFailure reason)
    {
        EndWaiting();
        SetInteractable(true);
        IAPTransactionStatus.Find()?.ShowStatus(false, product, reason);
        onPurchaseFailed?.Invoke(product, reason);
    }

    protected override void OnDisable() => GiveUpWaiting();

    protected override void OnDestroy() => GiveUpWaiting();

    /// <summary>
    /// A hidden or removed button's answer limit stops with it, so nothing else would lift the waiting line off
    /// the screen; a late answer is still granted by the processer.
    /// </summary>
    private void GiveUpWaiting()
    {
        if (!IsWaiting)
        {
            return;
        }

        EndWaiting();
        Processer?.Release(this);
        IAPTransactionStatus.Find()?.CloseWaiting();
        SetInteractable(true);
    }

    private static IAPSilentProcesser? Processer => IAPSilentProcesser.Find();

    private IEnumerator AnswerLimit()
    {
        yield return Wait.RealSeconds(AnswerLimitSeconds);
        Processer?.Release(this);
        OnFailPurchase(productId, PurchaseFailure.TimedOut);
    }

    private void EndWaiting()
    {
        IsWaiting = false;
        StopRoutine(limit);
        limit = null;
    }

    private void SetInteractable(bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }
}
