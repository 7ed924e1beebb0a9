/*
 * Builds the starter pack's pop-up and runs it until it closes. Spawn lays out the dialog from the
 * catalogue and puts this component on the pop-up's node; Awake then reads the offer's length from
 * the owner and its time stamp from the preferences. Update redraws the countdown from those two
 * values. A completed purchase goes from the button to OnClickBuy, which lets the owner grant the
 * goods and then closes the pop-up.
 */
using Tavolen.Game.Menus;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.PackOffers;

/// <summary>The starter pack's pop-up, regular or at 90 % off, with the offer's sale clock.</summary>
public sealed class StarterPackPanelController : Component
{
    private const double RefreshSeconds = 1;

    public string packId { get; init; } = PackPanelController.DefaultPackId;

    public required Label countDownText { get; init; }

    public required MenuPopup Popup { get; init; }

    public required TavolenIAPButton Purchase { get; init; }

    public required StarterPackController Owner { get; init; }

    public float packLifeTime { get; private set; }

    public float packTimeStamp { get; private set; }

    public double timeStamp { get; private set; } = double.NegativeInfinity;

    public double SecondsLeft => SaleCountdown.Left(Runtime, packTimeStamp, packLifeTime);

    /// <summary>Builds the pop-up of a starter product under the canvas.</summary>
    public static StarterPackPanelController Spawn(StarterPackController owner, Node canvas, string productId)
    {
        // An id missing from the catalogue still gets a pop-up, built from a bare pack with price
        // 0 and no goods.
        var pack = IAPPackHelper.Current().GetPackById(productId) ?? new Pack { id = productId };
        var offer = PackLayout.Build(canvas, "StarterPack", "starter_pack_title", "Starter pack", pack);
        if (productId == StarterPackController.DiscountId)
        {
            PackLayout.Tag(offer.Art, "-90%");
        }

        return offer.Popup.Node.AddComponent(new StarterPackPanelController
        {
            packId = productId,
            countDownText = offer.Countdown,
            Popup = offer.Popup,
            Purchase = offer.Purchase,
            Owner = owner,
        });
    }

    protected override void Awake()
    {
        packLifeTime = Owner.LifeTimeOf(packId);
        // Read once here, so a later change of the preference does not reach a pop-up that is
        // already open.
        packTimeStamp = Runtime.Preferences.GetFloat(StarterPackController.STARTER_PACK_HASH);
        Purchase.onPurchaseComplete += OnClickBuy;
        Refresh();
    }

    protected override void Update()
    {
        // Strictly more than a second: drawn at 10.0, the text stays at 11.0 and is redrawn at
        // 11.1.
        if (Time.Time - timeStamp > RefreshSeconds)
        {
            Refresh();
        }
    }

    /// <summary>The purchase button's grant handler: grants the pack and closes.</summary>
    public void OnClickBuy(StorePurchase product)
    {
        // Runs inside the button's completion, which saves and finishes the purchase after this
        // handler returns, so the goods must be credited by then.
        Owner.Grant();
        OnClickClosePanel();
    }

    public void OnClickClosePanel() => Popup.Close();

    private void Refresh()
    {
        timeStamp = Time.Time;
        countDownText.Text = SaleCountdown.Text(Runtime, SecondsLeft);
    }
}
