using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Analytics;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.PackOffers;

/// <summary>
/// The starter pack and its menu button: 200 rubies, two hours of unlimited energy and three of every item,
/// sold once. Its sale clock starts the first time the pop-up opens; once the regular offer has run out, a
/// player who has never paid is offered it at 90 % off for one more day.
/// </summary>
public sealed class StarterPackController : Component
{
    public const string STARTER_PACK_HASH = "starter_pack";
    public const string STARTER_PACK_OPEN_TIMESTAMP = "starter_pack_timestamp";
    public const string BoughtKey = "has_buy_starter_pack";
    public const string RegularId = "com.quorvix.tavolenoskanel.starterpack";
    public const string DiscountId = "com.quorvix.tavolenoskanel.starterpack90";
    public const int ItemsEach = 3;
    public const int EnergyMinutes = 120;

    /// <summary>Below this spend a player has never really paid.</summary>
    private const float NeverPaid = 0.1f;

    private const double TapGuardSeconds = 0.5;
    private const double RefreshSeconds = 1;

    private float regularLife;
    private float discountLife;
    private double shownAt = double.NegativeInfinity;

    public required Node starterPackBtn { get; init; }

    public required Label starterPackCountdown { get; init; }

    /// <summary>The "-90%" badge of the button, shown while the discount runs.</summary>
    public required Node saleTag { get; init; }

    public required Node cameraCanvas { get; init; }

    public int rubyAmount { get; init; } = 200;

    /// <summary>Where bought items fly: the menu's shop button.</summary>
    public Node? shopBtn { get; set; }

    public double clickTimeStamp { get; private set; } = double.NegativeInfinity;

    /// <summary>The pop-up on show, or null.</summary>
    public StarterPackPanelController? Open { get; private set; }

    public bool IsBought => Runtime.Preferences.GetInt(BoughtKey) == 1;

    /// <summary>The start of the offer; 0 until the pop-up first opens.</summary>
    public float OfferStart => Runtime.Preferences.GetFloat(STARTER_PACK_HASH);

    /// <summary>Whether the pop-up opens at 90 % off.</summary>
    public bool IsDiscount => OfferStart != 0f
        && SaleCountdown.Now(Runtime) - OfferStart > regularLife
        && IAPPackHelper.Spend(Runtime.Preferences) < NeverPaid;

    /// <summary>The product that the pop-up sells now.</summary>
    public string ProductNow => IsDiscount ? DiscountId : RegularId;

    /// <summary>The starter pack controller of the scene, if it has one.</summary>
    public static StarterPackController? Find(Platform.GameRuntime runtime) =>
        runtime.Scenes.Active?.FindObjectOfType<StarterPackController>(includeInactive: true);

    /// <summary>The sale's lifetime of a starter product, counted from the offer's start.</summary>
    public float LifeTimeOf(string productId) => productId == DiscountId ? discountLife : regularLife;

    protected override void Awake()
    {
        regularLife = IAPPackHelper.GetPackLifeTime(RegularId);
        discountLife = regularLife + IAPPackHelper.GetPackLifeTime(DiscountId);
    }

    protected override void Update()
    {
        var bought = IsBought;
        if (starterPackBtn.ActiveSelf == bought)
        {
            starterPackBtn.SetActive(!bought);
        }

        if (bought || Time.Time - shownAt < RefreshSeconds)
        {
            return;
        }

        shownAt = Time.Time;
        var start = OfferStart;
        starterPackCountdown.Node.SetActive(start != 0f);
        starterPackCountdown.Text = start == 0f ? string.Empty
            : SaleCountdown.Plain(SaleCountdown.Left(Runtime, start, LifeTimeOf(ProductNow)));
        saleTag.SetActive(IsDiscount);
    }

    /// <summary>Opens the pop-up; a tap within half a second of the last, or once it is bought, does nothing.</summary>
    public void OnClickOpenPanel()
    {
        if (Time.Time - clickTimeStamp < TapGuardSeconds || IsBought || Open is { IsDestroyed: false })
        {
            return;
        }

        clickTimeStamp = Time.Time;
        GameAnalytics.LogEvent(Runtime, GameAnalytics.StarterPackEvent, "open", 1);
        SaleCountdown.StartOnce(Runtime, STARTER_PACK_HASH);
        Open = StarterPackPanelController.Spawn(this, cameraCanvas, ProductNow);
        Runtime.Preferences.SetFloat(STARTER_PACK_OPEN_TIMESTAMP, (float)SaleCountdown.Now(Runtime));
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
    }

    /// <summary>Credits the starter pack; the purchase button saves after it.</summary>
    public void Grant()
    {
        Runtime.Preferences.SetInt(BoughtKey, 1);
        var data = DataController.Instance;
        data.AddUnlimitedEnergy(EnergyMinutes);
        Progress.Energy.EnergyController.Find()?.PlayUnlimitedEnergyEffect();
        starterPackBtn.SetActive(false);
        data.Ruby += rubyAmount;
        var ids = data.GetAllItemIds();
        foreach (var id in ids)
        {
            data.AddItem(id, ItemsEach);
        }

        PackFlights.HeaderRubies(this, rubyAmount);
        PackFlights.Items(this, ids, [.. ids.Select(_ => ItemsEach)], shopBtn);
        GameAnalytics.LogEvent(Runtime, GameAnalytics.StarterPackEvent, "buy_sucess", 1);
    }
}
