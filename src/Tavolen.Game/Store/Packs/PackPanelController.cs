/*
 * Runs an open class pack's pop-up: its sale clock and the crediting of its goods. Awake reads the
 * pack's lifetime and its stored start, Update redraws the time about once a second, and a
 * completed purchase credits rubies, energy and items before closing the pop-up. The contents are
 * handed in at creation, not looked up here.
 */
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.PackOffers;

/// <summary>The class pack's pop-up: a pack picked for the player's class, on sale against a clock.</summary>
public sealed class PackPanelController : Component
{
    public const string DefaultPackId = "com.quorvix.tavolenoskanel.saletest";
    /// <summary>
    /// Joined with the pack id, so each pack keeps a clock of its own.
    /// </summary>
    public const string StampPrefix = "time_stamp_";

    private const double RefreshSeconds = 1;

    public string packId { get; init; } = DefaultPackId;

    public int rubyAmount { get; init; }

    /// <summary>Minutes of unlimited energy.</summary>
    public int unlimitedEnergyTime { get; init; }

    public int[] itemIds { get; init; } = [];

    public int[] itemAmounts { get; init; } = [];

    public required Label countDownText { get; init; }

    public required MenuPopup Popup { get; init; }

    public required TavolenIAPButton Purchase { get; init; }

    /// <summary>Where bought items fly: the menu's shop button.</summary>
    public Node? shopBtn { get; init; }

    public float packLifeTime { get; private set; }

    public float packTimeStamp { get; private set; }

    /// <summary>
    /// Engine time of the last redraw, unlike packTimeStamp, which holds the sale's start in unix
    /// seconds.
    /// </summary>
    public double timeStamp { get; private set; } = double.NegativeInfinity;

    /// <summary>Seconds left of the sale, as the label shows them.</summary>
    public double SecondsLeft => SaleCountdown.Left(Runtime, packTimeStamp, packLifeTime);

    protected override void Awake()
    {
        // Lifetime and start must both be set before Refresh, which works out the time left from
        // them. StartOnce keeps an existing stamp, so reopening the pop-up doesn't restart the
        // sale.
        packLifeTime = IAPPackHelper.GetPackLifeTime(packId);
        packTimeStamp = SaleCountdown.StartOnce(Runtime, StampPrefix + packId);
        Purchase.onPurchaseComplete += OnClickBuy;
        Refresh();
    }

    protected override void Update()
    {
        if (Time.Time - timeStamp > RefreshSeconds)
        {
            Refresh();
        }
    }

    /// <summary>The purchase button's grant handler; the button saves after it, and the pop-up closes.</summary>
    public void OnClickBuy(StorePurchase product)
    {
        // The pack id itself is the preference key that marks the purchase.
        Runtime.Preferences.SetInt(packId, 1);
        var data = DataController.Instance;
        if (rubyAmount > 0)
        {
            data.Ruby += rubyAmount;
            PackFlights.HeaderRubies(this, rubyAmount);
        }

        if (unlimitedEnergyTime > 0)
        {
            data.AddUnlimitedEnergy(unlimitedEnergyTime);
            Progress.Energy.EnergyController.Find()?.PlayUnlimitedEnergyEffect();
        }

        // The shorter array sets the limit: three ids with two amounts credit two items.
        for (var i = 0; i < Math.Min(itemIds.Length, itemAmounts.Length); i++)
        {
            data.AddItem(itemIds[i], itemAmounts[i]);
        }

        // Only the flight is drawn here; the loop above has already added the items.
        PackFlights.Items(this, itemIds, itemAmounts, shopBtn);
        OnClickClosePanel();
    }

    public void OnClickClosePanel() => Popup.Close();

    /// <summary>
    /// With a lifetime of 3600 and a start 100 seconds ago, 3500 seconds are left and the label
    /// reads "58m 20s".
    /// </summary>
    private void Refresh()
    {
        timeStamp = Time.Time;
        countDownText.Text = SaleCountdown.Text(Runtime, SecondsLeft);
    }
}
