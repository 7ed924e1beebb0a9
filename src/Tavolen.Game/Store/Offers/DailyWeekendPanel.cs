/*
 * Sells the three packs of the current day or weekend, each once. Awake builds the tiles and the
 * time label, OnOpen shows them with a countdown, and a completed purchase runs through Grant,
 * which applies the pack, and MarkBought, which saves a flag and redraws. The daily and the
 * weekend panel read the same three flags through DailyWeekendController, whose DailyReset clears
 * them when a new period begins. Awake has to run before OnOpen, which needs the label and the
 * tiles.
 */
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Text;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Offers;

/// <summary>Three packs, each sold once in the period: a day on weekdays, Saturday and Sunday together.</summary>
public sealed class DailyWeekendPanel : OfferPanel
{
    public const int Items = 3;

    private const float TileGap = 3.75f;
    private static readonly Vector2 CardSize = new(12.2f, 7.6f);
    private static readonly Vector2 TileSize = new(3.5f, 4.9f);

    private readonly TavolenIAPButton[] buttons = new TavolenIAPButton[Items];
    private readonly Label[] soldLabels = new Label[Items];

    public bool IsWeekend { get; init; }

    public Label? txtTimeLeft { get; private set; }

    public TavolenIAPButton btnItem1 => buttons[0];

    public TavolenIAPButton btnItem2 => buttons[1];

    public TavolenIAPButton btnItem3 => buttons[2];

    protected override void Awake()
    {
        var title = IsWeekend ? Runtime.Text.Get("offer_weekend_title", "Weekend deals")
            : Runtime.Text.Get("offer_daily_title", "Daily deals");
        var view = Build(title, CardSize);
        txtTimeLeft = UiKit.Text(UiKit.Child(view.Body, "TimeLeft", 0f, 2.85f), "", 42f, UiKit.Ink,
            new Vector2(6f, 0.6f), outline: false);
        var offer = IsWeekend ? OfferProducts.Weekend : OfferProducts.Daily;
        string[] art = [OfferArtIds.RubyPile, OfferArtIds.Gift, OfferArtIds.RubyPile];
        for (var i = 0; i < Items; i++)
        {
            // Each pass keeps its own copy for the handler below; a handler that captured i would
            // read 3 once the loop has ended.
            var item = i + 1;
            // Centres the row on the middle tile: i of 0, 1 and 2 gives x of -3.75, 0 and 3.75.
            var at = new Vector2((i - 1) * TileGap, -0.2f);
            buttons[i] = PackTile.Build(view.Body, OfferProducts.Nth(offer, i), at, TileSize, art[i]);
            buttons[i].onPurchaseComplete += purchase => Grant(item, purchase.ProductId);
            soldLabels[i] = UiKit.Text(UiKit.Child(view.Body, "Sold", at.X, at.Y + 0.2f),
                Runtime.Text.Get("offer_sold", "Sold"), 64f, UiKit.White, new Vector2(3f, 1f));
            soldLabels[i].Node.LocalRotation = 14f;
        }
    }

    /// <summary>Opens with the buttons of this period and a countdown to its end.</summary>
    public void OnOpen()
    {
        Refresh();
        Show();
        // Follows Show because the counting loop runs only while the panel is open. The clock is
        // read again on each tick: Saturday 18:00 leaves 30 hours to Monday's midnight, and at
        // zero the panel closes.
        Countdown(txtTimeLeft!, () => DailyWeekendController.PeriodEnd(OfferClock.LocalNow(Runtime))
            - OfferClock.LocalNow(Runtime), ToolHelper.ToCustomString2);
    }

    public void OnBuyItem1() => MarkBought(1);

    public void OnBuyItem2() => MarkBought(2);

    public void OnBuyItem3() => MarkBought(3);

    private void Grant(int item, string productId)
    {
        if (IAPPackHelper.Current().GetPackById(productId) is { } pack)
        {
            PackGrant.Apply(DataController.Instance, pack);
        }

        MarkBought(item);
    }

    private void MarkBought(int item)
    {
        // Saved before Refresh, which reads the flags back from preferences to choose between
        // button and label.
        Runtime.Preferences.SetInt(OfferKeys.DailyWeekendItemBuy(item), 1);
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < Items; i++)
        {
            // The purchase button takes taps again once its sale is done, so a sold item's button goes away.
            var sold = DailyWeekendController.IsBought(Runtime, i + 1);
            buttons[i].Node.SetActive(!sold);
            soldLabels[i].Node.SetActive(sold);
        }
    }
}
