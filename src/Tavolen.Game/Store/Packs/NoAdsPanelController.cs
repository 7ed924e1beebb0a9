/*
 * Offers two ways out of the adverts between levels: watching a video or buying their removal.
 * Spawn draws the card and hands its buttons to the component, and Awake wires them up and
 * disables any choice that can't be used now. A watched video is reported to the ads controller
 * and then closes the pop-up, while a purchase sets the save's flag.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Store.Shop;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.PackOffers;

/// <summary>
/// The no-ads pop-up: one video pauses the adverts between levels for a while, or a purchase removes them for
/// good. Closing it brings the menu's panels back.
/// </summary>
public sealed class NoAdsPanelController : Component
{
    public const string StampKey = "noads_panel_timestamp";
    public const string RemoveAdsId = ShopLayout.RemoveAdsId;

    private static readonly Vector2 CardSize = new(11f, 7.4f);
    private static readonly Vector2 ButtonSize = new(4.2f, 1.2f);
    private static readonly Vector2 LineBox = new(4.6f, 1.6f);

    public string adsName { get; init; } = AdPlaces.NoInterstitial;

    public required Button videoAdsBtn { get; init; }

    public required TavolenIAPButton Purchase { get; init; }

    public required MenuPopup Popup { get; init; }

    /// <summary>Builds and shows the pop-up under the canvas.</summary>
    public static NoAdsPanelController Spawn(Node canvas)
    {
        var parts = MenuUi.Panel(canvas, "no_ads_title", "No adverts", CardSize);
        parts.Root.Name = "NoAds";
        var popup = MenuPopup.For(parts);
        UiKit.Picture(UiKit.Child(parts.Body, "Art", 0f, 1.7f), ShopArt.NoAds, new Vector2(2.6f, 2.2f));
        var video = Choice(parts.Body, -2.6f, "no_ads_video", "A short video: no adverts between levels for a while");
        var watch = MenuUi.MainButton(video, "no_ads_watch", "Watch", ButtonSize);
        watch.Node.LocalPosition = new Vector3(0f, -1.3f, 0f);
        var buy = Choice(parts.Body, 2.6f, "no_ads_buy", "Remove the adverts between levels for good");
        var purchase = ShopTiles.MoneyButton(buy, RemoveAdsId);
        purchase.Node.LocalPosition = new Vector3(0f, -1.3f, 0f);
        // The parts are set in the initialiser, before the component is added, because Awake uses
        // all three.
        return parts.Root.AddComponent(new NoAdsPanelController
        {
            videoAdsBtn = watch,
            Purchase = purchase,
            Popup = popup,
        });
    }

    protected override void Awake()
    {
        // Stamped whenever the pop-up is built, whichever choice the player then makes.
        Runtime.Preferences.SetFloat(StampKey, (float)SaleCountdown.Now(Runtime));
        var ads = AdsController.Find();
        // Without an ads controller, or with no video ready for this place, the button is drawn
        // but can't be tapped.
        videoAdsBtn.Interactable = ads is not null && ads.CanShowAds(adsName);
        videoAdsBtn.OnClick += OnClickVideoAds;
        // A save that already has the flag can't buy the removal again.
        if (DataController.Instance.RemoveAds == 1 && Purchase.GetComponent<Button>() is { } buy)
        {
            buy.Interactable = false;
        }

        Purchase.onPurchaseComplete += _ => OnClickBuyNoInterstitialAds();
        // The menu is looked up at closing time, and nothing happens if the active scene has none.
        Popup.Closed += () => Runtime.Scenes.Active?.FindObjectOfType<MainMenuController>()?.DisplayMenuPanel();
    }

    public void OnClickVideoAds()
    {
        if (AdsController.Find() is not { } ads)
        {
            return;
        }

        // Disabled before the video is requested, so a second tap can't ask for another. The
        // second callback enables it again if a video can still be shown; the first leads to
        // Earned, which closes the pop-up.
        videoAdsBtn.Interactable = false;
        ads.ShowVideoReward(() => StartRoutine(Earned(ads)), () => videoAdsBtn.Interactable = ads.CanShowAds(adsName));
    }

    /// <summary>Sets the save's flag; the purchase button saves it before telling the store it is granted.</summary>
    public void OnClickBuyNoInterstitialAds() => DataController.Instance.RemoveAds = 1;

    public void OnClickClose() => Popup.Close();

    private IEnumerator Earned(AdsController ads)
    {
        // The reward is recorded before the routine yields, so it doesn't depend on what follows.
        ads.OnWatchAdsCompleted(adsName);
        yield return null;
        OnClickClose();
    }

    private static Node Choice(Node body, float x, string key, string english)
    {
        // The node is named after the first four letters, such as "Remo" for the purchase, so a
        // text shorter than four characters would throw.
        var at = UiKit.Child(body, english[..4], x, -0.9f);
        MenuUi.Text(UiKit.Child(at, "Text", 0f, 0.2f), key, english, 40f, UiKit.Ink, LineBox, outline: false)
            .Overflow = Platform.Text.TextOverflow.Wrap;
        return at;
    }
}
