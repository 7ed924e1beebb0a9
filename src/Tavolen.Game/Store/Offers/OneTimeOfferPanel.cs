/*
 * Sells rubies, and in some tiers unlimited energy, at a tier chosen by the number of purchases so
 * far. Awake builds the card and a second, smaller info panel, both hidden; OnOpen then fills the
 * card from the tier and shows it. A purchase reaches OnBuy, which gives the goods, saves the new
 * count and closes the panel. Every finished close ends in AfterClose, which writes the time of
 * the next showing that OneTimeOfferController checks.
 */
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Game.Store.FreeRewards;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Offers;

/// <summary>
/// The one-time ruby offer: a heap of rubies at a discount that deepens with each purchase. Closed, it comes
/// back a day later; bought, two days later.
/// </summary>
public sealed class OneTimeOfferPanel : OfferPanel
{
    public const double HoursAfterClose = 24;
    public const double HoursAfterPurchase = 48;

    private const float SubCloseSeconds = 0.24f;
    private const float GoodsY = -0.45f;
    private static readonly Vector2 CardSize = new(9.6f, 7.4f);

    /// <summary>
    /// The info panel has a root of its own, shown and hidden apart from the offer's by OnSubOpen
    /// and OnClose(true).
    /// </summary>
    private UiPanel? sub;

    public TavolenIAPButton? iapBtn { get; private set; }

    public Label? txtSaleTag { get; private set; }

    public Label? txtGem { get; private set; }

    public Label? txtEnergy { get; private set; }

    public Image? iconItem { get; private set; }

    private Platform.Scenes.Node? gemLine;

    private Platform.Scenes.Node? energyLine;

    /// <summary>
    /// Index into OneTimeOfferTier.All, set by OnOpen; OnBuy derives the next purchase count from
    /// it.
    /// </summary>
    public int currentSale { get; private set; }

    public int gemEarn { get; private set; }

    public int energyEarn { get; private set; }

    /// <summary>
    /// Tells AfterClose which waiting time to write; it holds for one opening only, since OnOpen
    /// clears it.
    /// </summary>
    public bool bought { get; private set; }

    protected override void Awake()
    {
        var view = Build(Runtime.Text.Get("offer_onetime_title", "One-time offer"), CardSize);
        UiKit.Picture(UiKit.Child(view.Body, "Glow", 0f, 1.2f), OfferArtIds.Glow, new Vector2(4.4f)).Node
            .AddComponent(new Spin());
        iconItem = UiKit.Picture(UiKit.Child(view.Body, "Rubies", 0f, 1.2f), OfferArtIds.RubyPile, new Vector2(3.3f));
        var tag = UiKit.Child(view.Body, "SaleTag", -3.3f, 2.1f);
        tag.LocalRotation = 12f;
        tag.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Pulse });
        UiKit.Picture(tag, OfferArtIds.SaleTag, new Vector2(2.2f));
        txtSaleTag = UiKit.Text(UiKit.Child(tag, "Text", 0f, 0.05f), "", 44f, UiKit.White, new Vector2(1.5f, 1.2f));
        (gemLine, txtGem) = GoodsLine(view.Body, StoreArt.Ruby, -1.1f, GoodsY);
        (energyLine, txtEnergy) = GoodsLine(view.Body, StoreArt.Energy, 1.6f, GoodsY);
        var more = UiKit.SecondaryButton(UiKit.Child(view.Body, "More", -2.3f, -2.2f),
            Runtime.Text.Get("offer_more_info", "What's inside?"), new Vector2(3.6f, 1.1f));
        more.Node.Tag = "OfferInfo";
        more.OnClick += OnSubOpen;
        var buy = UiKit.MainButton(UiKit.Child(view.Body, "Buy", 2.1f, -2.2f), "", new Vector2(3.6f, 1.2f));
        buy.Node.Tag = "BuyOneTime";
        var price = buy.Node.GetComponentInChildren<Label>(includeInactive: true);
        // The button gets its price label here but no product yet; OnOpen sets the id, as the tier
        // can differ from one opening to the next.
        iapBtn = buy.Node.AddComponent(new TavolenIAPButton { priceTextTMP = price });
        iapBtn.onPurchaseComplete += OnBuy;
        BuildSub();
    }

    private static (Platform.Scenes.Node, Label) GoodsLine(Platform.Scenes.Node body, string icon, float x, float y)
    {
        var line = UiKit.Child(body, "Goods", x, y);
        UiKit.Picture(UiKit.Child(line, "Icon", -1.1f, 0f), icon, new Vector2(0.8f));
        var amount = UiKit.Text(UiKit.Child(line, "Amount", 0.35f, 0f), "", 60f, UiKit.White, new Vector2(2.2f, 0.8f));
        return (line, amount);
    }

    private void BuildSub()
    {
        sub = UiKit.Panel(Node, Runtime.Text.Get("offer_more_info", "What's inside?"), new Vector2(8f, 4.6f));
        var info = UiKit.Text(UiKit.Child(sub.Body, "Info", 0f, 0.2f), Runtime.Text.Get("offer_info",
            "Rubies arrive at once, and unlimited energy starts right away."), 46f, UiKit.Ink, new Vector2(6.6f, 2.4f),
            outline: false);
        info.Overflow = Platform.Text.TextOverflow.Wrap;
        sub.Close.Node.Tag = "CloseInfo";
        // Passes true so that only the info closes and the offer behind it stays open.
        sub.Close.OnClick += () => OnClose(true);
        sub.Root.SetActive(false);
    }

    /// <summary>Opens at the tier that the purchases so far have reached.</summary>
    public void OnOpen()
    {
        currentSale = OneTimeOfferTier.After(Runtime.Preferences.GetInt(OfferKeys.OneTimeBuyCount));
        var tier = OneTimeOfferTier.All[currentSale];
        // The id goes in before UpdateText below, so the button's text is refreshed for this
        // tier's product and not the previous one's.
        iapBtn!.productId = tier.ProductId;
        txtSaleTag!.Text = string.Format(CultureInfo.InvariantCulture,
            Runtime.Text.Get("offer_percent_off", "{0}%\noff"), tier.PercentOff);
        gemEarn = tier.Rubies;
        energyEarn = tier.EnergyMinutes;
        iapBtn.UpdateText();
        txtGem!.Text = gemEarn.ToString(CultureInfo.InvariantCulture);
        txtEnergy!.Text = string.Format(CultureInfo.InvariantCulture, "{0}m", energyEarn);
        energyLine!.SetActive(energyEarn > 0);
        // With energy, the rubies stand at -1.1 beside the energy line at 1.6; without it they
        // move to 0.3, near the middle, so no gap is left.
        gemLine!.LocalPosition = new Vector3(energyEarn > 0 ? -1.1f : 0.3f, GoodsY, 0f);
        // Without this reset, closing after an earlier purchase in the same menu would again count
        // as bought and wait 48 hours.
        bought = false;
        Show();
    }

    /// <summary>The purchase's grant: the goods come through the reward dialog, and the tier climbs.</summary>
    public void OnBuy(StorePurchase product)
    {
        IAPTransactionStatus.Find()?.ShowStatus(true, product.ProductId, PurchaseFailure.Unknown);
        // Both branches give the amounts that OnOpen stored, so what is granted matches what the
        // card showed; without a dialog in the scene the reward is credited directly.
        if (RewardPanelController.Find(Runtime) is { } dialog)
        {
            dialog.Init(0, gemEarn, energyEarn, [], [], canDouble: false, adsName: string.Empty, null);
        }
        else
        {
            RewardCredit.Apply(new RewardBundle(0, gemEarn, energyEarn, [], []));
        }

        // Counts on from the tier that was open: a purchase at index 0 stores 1, which the next
        // OnOpen turns into its tier.
        Runtime.Preferences.SetInt(OfferKeys.OneTimeBuyCount, currentSale + 1);
        // Has to be set before the close finishes, because AfterClose reads it once the exit's
        // 0.24 game seconds are over.
        bought = true;
        OnClose();
    }

    public void OnSubOpen()
    {
        sub!.Root.SetActive(true);
        sub.Animator.Play(BuiltInClips.Appear);
    }

    /// <summary>Closes the info (true) or the offer (false).</summary>
    public void OnClose(bool isSub)
    {
        if (!isSub)
        {
            OnClose();
            return;
        }

        sub!.Animator.Play(BuiltInClips.Disappear);
        StartRoutine(HideSub());
    }

    private System.Collections.IEnumerator HideSub()
    {
        // Leaves the exit clip time to play; hiding the root at once would cut it off.
        yield return Platform.Timing.Wait.Seconds(SubCloseSeconds);
        sub!.Root.SetActive(false);
    }

    protected override void AfterClose()
    {
        // Closed on Monday at 10:00, the offer is held back until Tuesday at 10:00, or until
        // Wednesday at 10:00 after a purchase. The time counts from the end of the exit, not from
        // the tap.
        var hours = bought ? HoursAfterPurchase : HoursAfterClose;
        OfferClock.Write(Runtime, OfferKeys.OneTimeShowPopUp, OfferClock.LocalNow(Runtime).AddHours(hours));
    }
}
