using System.Collections;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Store.Purchases;

/// <summary>
/// Hands each store answer to the purchase button that asked for it, and grants from the built-in catalogue
/// every purchase that no button waits for: ones interrupted in an earlier run, restored ones and late ones.
/// Those wait until the save is loaded. A purchase is finished with the store only once its goods are saved,
/// so a failed save leaves it to arrive again at the next start.
/// </summary>
public sealed class IAPSilentProcesser : KeptController<IAPSilentProcesser>
{
    private const double FirstCheckSeconds = 1;

    private readonly Dictionary<string, TavolenIAPButton> waiting = new(StringComparer.Ordinal);
    private readonly HashSet<string> queued = new(StringComparer.Ordinal);

    /// <summary>Purchases received that no button waits for, not yet granted, in arrival order.</summary>
    public List<StorePurchase> iapPacks = [];

    /// <summary>Set by the start-up preparation once the save and tables are loaded.</summary>
    public bool canProcessIAP;

    public IStoreService? Store { get; private set; }

    protected override void OnRegistered()
    {
        Store = Runtime.Services.Find<IStoreService>();
        if (Store is null)
        {
            return;
        }

        if (!Store.IsInitialized)
        {
            Store.Initialize(IAPPackHelper.BuiltIn(Runtime).packs
                .Select(p => new StoreProduct(p.id, p.id, (decimal)p.price, Consumable: !p.removeAds)));
        }

        Store.Purchased += OnCompletePurchase;
        Store.Failed += OnFailPurchase;
        foreach (var purchase in Store.Pending)
        {
            Enqueue(purchase);
        }

        StartRoutine(GrantWhenReady());
    }

    protected override void OnDestroy()
    {
        if (Store is not null && IsRegistered)
        {
            Store.Purchased -= OnCompletePurchase;
            Store.Failed -= OnFailPurchase;
        }

        base.OnDestroy();
    }

    /// <summary>Starts a button's purchase; its answer goes to that button alone.</summary>
    internal void Buy(TavolenIAPButton button)
    {
        waiting[button.productId] = button;
        Store!.Purchase(button.productId);
    }

    /// <summary>The button gave up waiting; a late answer is granted from the catalogue instead.</summary>
    internal void Release(TavolenIAPButton button)
    {
        if (waiting.GetValueOrDefault(button.productId) == button)
        {
            waiting.Remove(button.productId);
        }
    }

    /// <summary>Saves the goods just credited; finishes the purchase only when the save went through.</summary>
    internal bool SaveAndFinish(StorePurchase purchase)
    {
        try
        {
            DataController.Instance.SaveData(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.LogError("Goods of {Product} not saved; it stays pending: {Message}", purchase.ProductId,
                e.Message);
            return false;
        }

        Store?.Finish(purchase);
        return true;
    }

    public void OnCompletePurchase(StorePurchase purchase)
    {
        if (waiting.Remove(purchase.ProductId, out var button) && !button.IsDestroyed)
        {
            button.OnCompletePurchase(purchase);
            return;
        }

        Enqueue(purchase);
        if (canProcessIAP && !IsRoutineWaiting)
        {
            GrantQueue();
        }
    }

    public void OnFailPurchase(string productId, PurchaseFailure reason)
    {
        if (waiting.Remove(productId, out var button) && !button.IsDestroyed)
        {
            button.OnFailPurchase(productId, reason);
        }
    }

    private bool IsRoutineWaiting { get; set; } = true;

    private void Enqueue(StorePurchase purchase)
    {
        if (queued.Add(purchase.TransactionId))
        {
            iapPacks.Add(purchase);
        }
    }

    private IEnumerator GrantWhenReady()
    {
        yield return Wait.Seconds(FirstCheckSeconds);
        yield return Wait.Until(() => canProcessIAP);
        IsRoutineWaiting = false;
        GrantQueue();
    }

    private void GrantQueue()
    {
        if (iapPacks.Count == 0)
        {
            return;
        }

        var catalogue = IAPPackHelper.BuiltIn(Runtime);
        var data = DataController.Instance;
        var batch = iapPacks.ToArray();
        iapPacks.Clear();
        foreach (var purchase in batch)
        {
            if (catalogue.GetPackById(purchase.ProductId) is { } pack)
            {
                PackGrant.Apply(data, pack);
            }
            else
            {
                Runtime.Log.LogWarning("Purchase of {Product} is not in the catalogue; nothing granted",
                    purchase.ProductId);
            }
        }

        // One save for the whole queue; each purchase is finished only once it is on disk.
        try
        {
            data.SaveData(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.LogError("Queued purchases not saved; they stay pending: {Message}", e.Message);
            return;
        }

        foreach (var purchase in batch)
        {
            Store?.Finish(purchase);
        }
    }
}
