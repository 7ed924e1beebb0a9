/*
 * Builds a panel that stops game time and sells one use of a rescue item, for rubies or for a
 * video. Spawn creates it, Init lays out both ways of paying, and Start drops the video side when
 * none can be shown. Either payment ends in UseItem, which applies the effect through
 * GameController and closes the panel, while the close button reports a refusal to the level
 * instead. isTouch is the lock shared by both payments, and GamePlayBuyRuby lifts it through
 * ReleaseBuyLock after a short purchase sent the player there.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.Analytics;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>
/// Sells a rescue item that is not owned, for the moment of use: the full effect for rubies, or a weaker one for a
/// video. Either way the level offers no more videos for its rescues.
/// </summary>
public sealed class BuyOrWatchAdsItemPanel : KitchenPanel
{
    public const int RubyCost = 40;
    public const string DefaultPlace = "free_boost";

    /// <summary>
    /// Counted in real seconds, because Spawn sets the time scale to 0 and a wait in game time
    /// would not end.
    /// </summary>
    private const double UseDelay = 0.1;
    private const float ColumnX = 2.1f;
    private const float LineY = -1.35f;
    private const float ButtonY = -2.25f;
    private static readonly Vector2 CardSize = new(9f, 7.6f);

    /// <summary>
    /// True from the request for a video until the second callback clears it, so repeated taps
    /// cannot request another.
    /// </summary>
    private bool watching;

    /// <summary>The video place whose quota this panel uses.</summary>
    public string adsName { get; set; } = DefaultPlace;

    public int itemId { get; private set; }

    public CounterPill? rubyText { get; private set; }

    public Label? descriptionText { get; private set; }

    public Label? txtDesGem { get; private set; }

    public Label? txtDesVideo { get; private set; }

    public Button? videoRewardBtn { get; private set; }

    public Button? buyItemBtn { get; private set; }

    public Image? objectiveIcon { get; private set; }

    public Label? objectiveText { get; private set; }

    /// <summary>A new panel under the parent for the item; game time stops while it is open.</summary>
    public static BuyOrWatchAdsItemPanel Spawn(int itemId, Node parent)
    {
        var panel = parent.CreateChild("BuyOrWatchPanel").AddComponent(new BuyOrWatchAdsItemPanel());
        panel.Init(itemId);
        panel.Time.TimeScale = 0f;
        return panel;
    }

    /// <summary>Frees the buy button that a short purchase locked while the ruby panel was open.</summary>
    public void ReleaseBuyLock() => isTouch = false;

    private void Init(int id)
    {
        itemId = id;
        var view = Build(Runtime.Text.Get("rescue_title", "Keep going?"), CardSize);
        var key = RescueItemText.OfferKey(id);
        descriptionText = UiKit.Text(UiKit.Child(view.Body, "Description", 0f, 2.45f), Runtime.Text.Get(key, key),
            50f, UiKit.Ink, new Vector2(7.6f, 0.8f), outline: false);
        RescuePanelArt.ItemPicture(view.Body, id, 0.45f, -ColumnX);
        ShowObjective(view.Body);
        rubyText = UiKit.Counter(UiKit.Child(view.Body, "Rubies", 1.75f, -0.25f), StoreArt.Ruby, 0, width: 2.4f);
        var more = UiKit.MainButton(UiKit.Child(view.Body, "MoreRubies", 3.75f, -0.25f), "+", new Vector2(0.9f));
        more.Node.Tag = "MoreRubies";
        more.OnClick += OnClickBuyRuby;
        AddPayments(view.Body, id);
        ShowRubies();
        Open();
    }

    private void AddPayments(Node body, int id)
    {
        txtDesGem = Line(body, "GemLine", -ColumnX, RescueItemText.Line(Runtime, id, video: false));
        txtDesVideo = Line(body, "VideoLine", ColumnX, RescueItemText.Line(Runtime, id, video: true));
        buyItemBtn = UiKit.MainButton(body, RubyCost.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(3.6f, 1.2f));
        buyItemBtn.Node.LocalPosition = new Vector3(-ColumnX, ButtonY, 0f);
        buyItemBtn.Node.Tag = "BuyItem";
        buyItemBtn.OnClick += OnClickBuyAndUseItem;
        Offers.IconButton.Add(buyItemBtn, StoreArt.Ruby);
        videoRewardBtn = UiKit.SecondaryButton(body, Runtime.Text.Get("watch_video", "Watch"), new Vector2(3.6f, 1.2f));
        videoRewardBtn.Node.LocalPosition = new Vector3(ColumnX, ButtonY, 0f);
        videoRewardBtn.Node.Tag = "WatchItem";
        videoRewardBtn.OnClick += OnClickWatchAds;
        Offers.IconButton.Add(videoRewardBtn, Offers.OfferArtIds.Play);
    }

    private static Label Line(Node body, string name, float x, string text) =>
        UiKit.Text(UiKit.Child(body, name, x, LineY), text, 42f, UiKit.Ink, new Vector2(4f, 0.6f), outline: false);

    private void ShowObjective(Node body)
    {
        var level = GameController.Find();
        // Objective types count from 1 and sprites from 0: type 2 takes sprites[1]. With no level
        // the type is 0, and both that and a type beyond the array leave the icon out.
        var type = KitchenState.Level?.ObjectiveType() ?? 0;
        var sprites = level?.objectiveSprites ?? [];
        var box = UiKit.Child(body, "Objective", ColumnX, 1.1f);
        UiKit.Picture(box, "kitchen/hud/pill_dark", new Vector2(3.4f, 1.3f), 40f);
        if (type >= 1 && type <= sprites.Length)
        {
            objectiveIcon = UiKit.Picture(UiKit.Child(box, "Icon", -1f, 0f), sprites[type - 1], new Vector2(1f));
        }

        objectiveText = UiKit.Text(UiKit.Child(box, "Progress", 0.45f, 0f), level?.objectiveProgressText?.Text ?? "",
            48f, UiKit.White, new Vector2(2f, 0.8f));
    }

    protected override void Start()
    {
        if (DataController.Find() is { } data)
        {
            data.onDataChange += ShowRubies;
        }

        // Without a video the ruby button and its line move to the centre, x = 0. The ! marks rely
        // on Init having built them before Start runs.
        if (!VideoOffered())
        {
            videoRewardBtn?.Node.SetActive(false);
            txtDesVideo?.Node.SetActive(false);
            buyItemBtn!.Node.LocalPosition = new Vector3(0f, ButtonY, 0f);
            txtDesGem!.Node.LocalPosition = new Vector3(0f, LineY, 0f);
        }
    }

    /// <summary>
    /// All must hold: a video is ready, the place may show, and the level's dispatcher has not set
    /// hasWatchAds. A missing dispatcher counts as not set, since null != true.
    /// </summary>
    private bool VideoOffered() => AdsController.Find() is { IsRewardVideoAdsReady: true } ads
        && ads.CanShowAds(adsName) && GameController.Find()?.itemPanel?.hasWatchAds != true;

    public void OnClickBuyAndUseItem()
    {
        if (isTouch)
        {
            return;
        }

        // Locked before the balance is checked, so one tap leads to one outcome. With 39 rubies
        // the lock stays on while the ruby panel is open; with 40 the purchase goes through and
        // leaves 0.
        isTouch = true;
        var data = DataController.Find();
        if (data is null || data.Ruby < RubyCost)
        {
            // The lock holds until the ruby panel goes away, so taps behind it buy nothing twice.
            GamePlayBuyRuby.Spawn(Node.Parent ?? Node);
            return;
        }

        data.Ruby -= RubyCost;
        // The payment is saved before the effect, which comes only after UseItem's delay.
        data.SaveData(true);
        StartRoutine(UseItem(video: false));
    }

    public void OnClickWatchAds()
    {
        if (watching || isTouch || AdsController.Find() is not { } ads)
        {
            return;
        }

        watching = true;
        // The first callback grants the item and the second only allows another try. isTouch is
        // taken when the reward arrives, so rubies cannot be spent on the same rescue during
        // UseItem's delay.
        ads.ShowVideoReward(() =>
        {
            GameAnalytics.LogEvent(Runtime, GameAnalytics.FreeBoostEvent, "received", 1);
            isTouch = true;
            StartRoutine(UseItem(video: true));
        }, () => watching = false);
    }

    /// <summary>
    /// Opened under the same parent as this panel, because GamePlayBuyRuby.OnClose searches its
    /// parent's children for offers to unlock. This way in does not take the lock.
    /// </summary>
    public void OnClickBuyRuby() => GamePlayBuyRuby.Spawn(Node.Parent ?? Node);

    protected override void OnClickClose() => Answer(() =>
    {
        GameController.Find()?.OnPlayerCancelItemPanel();
        Hide();
    });

    private IEnumerator UseItem(bool video)
    {
        yield return Wait.RealSeconds(UseDelay);
        var level = GameController.Find();
        if (level?.itemPanel is { } dispatcher)
        {
            // Set for rubies as well as for a video, and read by VideoOffered, so the next rescue
            // panel of this dispatcher sells for rubies only.
            dispatcher.hasWatchAds = true;
        }

        AdsController.Find()?.OnWatchAdsCompleted(adsName);
        // Rubies buy 30 seconds or 3 customers, a video 10 or 1; the second chance is the same
        // either way. Another id has no effect and the panel just closes.
        switch ((ItemType)itemId)
        {
            case ItemType.Second_Chance:
                level?.OnClickSecondChance();
                break;
            case ItemType.Add_Seconds:
                level?.OnClickAddSeconds(video ? RescueItemText.VideoSeconds : RescueItemText.RubySeconds);
                break;
            case ItemType.Add_Customers:
                level?.OnClickAddCustomer(video ? RescueItemText.VideoCustomers : RescueItemText.RubyCustomers);
                break;
        }

        Hide();
    }

    protected override void OnDestroy()
    {
        if (DataController.Find() is { } data)
        {
            // Otherwise the controller would keep calling, and holding on to, a destroyed panel.
            data.onDataChange -= ShowRubies;
        }
    }

    private void ShowRubies()
    {
        if (rubyText is not null)
        {
            rubyText.Value = DataController.Find()?.Ruby ?? 0;
        }
    }

    private void Hide() => Close(() => Node.Destroy());
}
