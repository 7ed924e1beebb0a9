/*
 * Runs the pop-up of a single pack whose sale ends at a stored time. Awake builds the card with a
 * time line and one pack tile, and hooks Grant to the tile's purchase button. OnOpen shows the
 * card and starts the countdown only while the sale runs. Subclasses supply the key, product and
 * title, and record each purchase.
 */
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Text;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Offers;

/// <summary>A pack on sale until an end kept in preferences, it closes as the sale ends.</summary>
public abstract class TimedPackPopup : OfferPanel
{
    private static readonly Vector2 CardSize = new(7.6f, 7.8f);
    private static readonly Vector2 TileSize = new(4.6f, 5.2f);

    public Label? txtTimeLeft { get; private set; }

    public TavolenIAPButton? iapBtn { get; private set; }

    /// <summary>The preference that holds the sale's end.</summary>
    protected abstract string EndKey { get; }

    protected abstract string ProductId { get; }

    protected abstract string Title { get; }

    /// <summary>
    /// An end equal to the present moment already counts as over.
    /// </summary>
    public bool OnSale => OfferClock.Read(Runtime, EndKey) > OfferClock.LocalNow(Runtime);

    protected override void Awake()
    {
        var view = Build(Title, CardSize);
        txtTimeLeft = UiKit.Text(UiKit.Child(view.Body, "TimeLeft", 0f, 2.95f), "", 42f, UiKit.Ink,
            new Vector2(5.6f, 0.6f), outline: false);
        iapBtn = PackTile.Build(view.Body, ProductId, new Vector2(0f, -0.15f), TileSize, OfferArtIds.Gift);
        iapBtn.onPurchaseComplete += Grant;
    }

    public void OnOpen()
    {
        Show();
        if (OnSale)
        {
            // The end is read again each time the countdown asks, not fixed at opening.
            Countdown(txtTimeLeft!, () => OfferClock.Read(Runtime, EndKey) - OfferClock.LocalNow(Runtime),
                ToolHelper.ToCustomString);
        }
    }

    /// <summary>
    /// Goods are credited before the purchase is counted, because counting may close the panel, as
    /// Res2SalePack does at its limit.
    /// </summary>
    private void Grant(StorePurchase purchase)
    {
        if (IAPPackHelper.Current().GetPackById(purchase.ProductId) is { } pack)
        {
            PackGrant.Apply(DataController.Instance, pack);
        }

        CountPurchase();
    }

    /// <summary>Records the purchase under the pack's own key.</summary>
    protected abstract void CountPurchase();
}
