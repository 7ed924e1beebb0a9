using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Analytics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Shop;

/// <summary>
/// Sells three of a booster for rubies. A locked booster cannot be bought; a booster whose free sample is
/// unclaimed costs nothing the first time. Too few rubies send the player to the ruby page instead.
/// </summary>
public sealed class ShopItemBtnController : Component
{
    /// <summary>Boosters come in threes.</summary>
    public const int BundleSize = 3;

    /// <summary>The text key of a booster's description is this and its id.</summary>
    public const string DescriptionKey = "boost_desc_";

    private const double BusySeconds = 1;
    private const float PressScale = 0.85f;
    private const float PressSeconds = 0.03f;
    private const float ReleaseSeconds = 0.1f;

    public int itemId { get; init; }

    public required Node itemIcon { get; init; }

    public required Image itemImage { get; init; }

    public required Label itemCount { get; init; }

    public required Label costText { get; init; }

    public required Node rubyIcon { get; init; }

    public required Button buyBtn { get; init; }

    /// <summary>The round button that tells what the booster does, or when it unlocks.</summary>
    public Button? infoBtn { get; init; }

    /// <summary>The page's plain tip, which shows the booster's description.</summary>
    public Kitchen.Panels.TooltipController? tooltip { get; init; }

    /// <summary>The card that says when a locked booster unlocks.</summary>
    public Menus.Levels.ItemMessagePanel? Messages { get; init; }

    /// <summary>The first purchase is free while the booster's free sample is unclaimed.</summary>
    public bool canClaimFree { get; init; } = true;

    public required ShopFrame Shop { get; init; }

    /// <summary>Runs when the rubies do not cover the cost, to show the ruby page.</summary>
    public Action? NeedRubies { get; init; }

    /// <summary>The quantity shown while bought boosters fly in.</summary>
    public int currentItemQuantity { get; private set; }

    public double timeStamp { get; private set; } = double.NegativeInfinity;

    /// <summary>True while a purchase plays out; further taps wait.</summary>
    public bool isOnclicked { get; private set; }

    /// <summary>The rubies the next purchase costs.</summary>
    public int Cost
    {
        get
        {
            var data = DataController.Instance;
            return IsFree(data) ? 0 : data.GetItemCost(itemId);
        }
    }

    protected override void Awake()
    {
        buyBtn.OnClick += OnClickBuy;
        if (infoBtn is not null)
        {
            infoBtn.OnClick += OnClickInfo;
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        Tutorials.Menu.FreeItemTutorialPanel.Offer(this);
    }

    protected override void Update() => IconPop.Apply(itemIcon, Time.Time - timeStamp);

    /// <summary>An unlocked booster's tip says what it does; a locked one's card says when it unlocks.</summary>
    public void OnClickInfo()
    {
        var data = DataController.Instance;
        if (!data.IsItemUnlocked(itemId))
        {
            Messages?.Show(data.GetItemUnlockMessage(itemId) ?? string.Empty);
            return;
        }

        if (tooltip?.descriptionText is { } description)
        {
            description.Text = Runtime.Text.Get(DescriptionKey + itemId, string.Empty);
        }

        tooltip?.OnClickNormalTip();
    }

    public void OnClickBuy()
    {
        if (isOnclicked)
        {
            return;
        }

        isOnclicked = true;
        Press();
        var data = DataController.Instance;
        var cost = Cost;
        if (data.Ruby < cost)
        {
            isOnclicked = false;
            NeedRubies?.Invoke();
            return;
        }

        GameAnalytics.LogEvent(Runtime, GameAnalytics.ShopBoostEvent, "buy", itemId);
        data.Ruby -= cost;
        Shop.ShowBalance(data.Ruby);
        currentItemQuantity = data.GetItemQuantity(itemId);
        if (cost == 0)
        {
            data.ClaimFree(itemId);
        }

        data.AddItem(itemId, BundleSize);
        data.SaveData(true);
        ShopFlights.Items(this, Shop.Props, itemId, BundleSize, Node, itemIcon, Landed);
        ShowCost(data);
        StartRoutine(ClearBusy());
    }

    private void Landed()
    {
        currentItemQuantity++;
        itemCount.Text = Count(currentItemQuantity);
        timeStamp = Time.Time;
    }

    private IEnumerator ClearBusy()
    {
        yield return Wait.Seconds(BusySeconds);
        isOnclicked = false;
    }

    private void Press()
    {
        var face = buyBtn.Node;
        var down = Tween("shopPress" + itemId).Float(1f, PressScale, PressSeconds, Ease.OutQuint,
            s => face.LocalScale = new Vector2(s));
        Runtime.Tweens.Build("shopPress" + itemId, this).FloatAfter(down, PressScale, 1f, ReleaseSeconds, Ease.InQuint,
            s => face.LocalScale = new Vector2(s));
    }

    private void Refresh()
    {
        var data = DataController.Instance;
        itemCount.Text = Count(data.GetItemQuantity(itemId));
        if (!data.IsItemUnlocked(itemId))
        {
            buyBtn.Interactable = false;
            rubyIcon.SetActive(false);
            costText.Text = Runtime.Text.Get("locked", "Locked");
            itemImage.Saturation = 0f;
            return;
        }

        buyBtn.Interactable = true;
        itemImage.Saturation = 1f;
        if (IsFree(data))
        {
            costText.Text = Runtime.Text.Get("free", "Free");
            rubyIcon.SetActive(false);
        }
        else
        {
            ShowCost(data);
        }
    }

    private void ShowCost(DataController data)
    {
        costText.Text = ShopTiles.Number(data.GetItemCost(itemId));
        rubyIcon.SetActive(true);
    }

    private bool IsFree(DataController data) => canClaimFree && !data.HasClaimFree(itemId);

    private static string Count(int quantity) => "x" + quantity.ToString(CultureInfo.InvariantCulture);
}
