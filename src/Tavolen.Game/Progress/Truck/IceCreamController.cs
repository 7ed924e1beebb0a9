using System.Collections;
using System.Globalization;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Text;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Progress.Truck;

/// <summary>
/// The ice-cream truck of the map: every three hours it has a batch of ice creams to claim, as many as its level
/// allows and never past a stock of 15, and rubies upgrade it through five looks. Claims and upgrades are paid
/// once however fast they are tapped.
/// </summary>
public sealed class IceCreamController : Component
{
    public const int ICESCREAM_REPLENISH_TIME = 10800;
    public const int StockCap = 15;
    public const int MaxLevel = 4;
    public const int ClaimTutorial = 102001;
    public const int UpgradeTutorial = 102002;
    public const string OldUpgradeTutorialKey = "has_display_icecream_upgrade_tut";

    public static readonly int[] ICESCREAM_MILESTONE = [3, 5, 7, 10, 15];
    public static readonly int[] ICESCREAM_UPGRADECOST_MILESTONE = [50, 70, 100, 150];

    private const double StartWait = 0.25;
    private const double TickSeconds = 1;
    private const double TutorialDelay = 0.25;
    private const double EffectStepSeconds = 2;
    private const float BarPerLevel = 0.25f;

    private Routine? countdown;
    private bool upgrading;
    private bool firstGiftOnShow;

    public required TruckPanels Panels { get; init; }

    public required TruckOnMap Map { get; init; }

    /// <summary>Whether the truck was prepared and counts down.</summary>
    public bool IsReady { get; private set; }

    private static int ItemId => (int)ItemType.IceCream;

    /// <summary>The batch a claim adds now: the level's size, cut to what the stock has room for.</summary>
    public static int BatchSize(DataController data)
    {
        var stock = data.GetItemQuantity(ItemId);
        var amount = ICESCREAM_MILESTONE[Math.Clamp(data.IceCreamTimeLevel, 0, MaxLevel)];
        return Math.Max(0, Math.Min(amount, StockCap - stock));
    }

    /// <summary>Prepares the truck on the map, credits the time away and starts its countdown and vendor.</summary>
    public void InitIceCreamTruck()
    {
        var data = DataController.Instance;
        var unlocked = data.IsItemUnlocked(ItemId);
        Panels.txtClaim.Text = Number(BatchSize(data));
        Map.iceCreamCar.SetActive(unlocked);
        if (!unlocked)
        {
            return;
        }

        var now = DataController.UtcUnixNow();
        data.IceCreamDuration -= (int)Math.Max(0, now - data.IceCreamTimeStamp);
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
        RefreshStock();
        RefreshUpgrade();
        Map.SetLook(data.IceCreamTimeLevel + 1);
        StartRoutine(Map.Vendor());
        IsReady = true;
    }

    /// <summary>Opens the claim panel; the very first opening claims through its tutorial.</summary>
    public void OnBtnIceCreamCarClick()
    {
        Panels.Panel0.Open();
        RefreshStock();
        StartRoutine(FirstClaimTutorial());
    }

    /// <summary>Adds the batch, restarts the three hours and saves; only offered while a batch is due.</summary>
    public void OnBtnClaimClick()
    {
        var data = DataController.Instance;
        var amount = BatchSize(data);
        data.AddItem(ItemId, amount);
        data.IceCreamDuration = ICESCREAM_REPLENISH_TIME;
        data.IceCreamTimeStamp = DataController.UtcUnixNow();
        data.SaveData(true);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(TruckSounds.Claimed));
        Panels.txtTimeDisPlay.Text = ToolHelper.GetTextTime(ICESCREAM_REPLENISH_TIME, false);
        Panels.ShowClaim(TruckPanels.ClaimFace.CountingDown);
        Map.notification.SetActive(false);
        RefreshStock();
        Panels.FlyIceCreams(amount);
        OfferUpgradeTutorial();
    }

    /// <summary>Raises the truck one level for its price in rubies; with too few nothing is paid.</summary>
    public void OnBtnUpgradeClick()
    {
        var data = DataController.Instance;
        var level = data.IceCreamTimeLevel;
        if (upgrading || level >= MaxLevel)
        {
            return;
        }

        var price = ICESCREAM_UPGRADECOST_MILESTONE[level];
        if (data.Ruby < price)
        {
            AudioController.Instance.PlaySfx(Runtime.Sounds.Get(TruckSounds.Refused));
            Store.Shop.ShopController.Find(Runtime)?.OnClickRubyPanel();
            return;
        }

        upgrading = true;
        data.Ruby -= price;
        data.IceCreamTimeLevel = level + 1;
        data.SaveData(true);
        RefreshStock();
        RefreshUpgrade();
        Panels.txtClaim.Text = Number(BatchSize(data));
        StartRoutine(UpgradeEffect(level + 1));
    }

    public void OnHidePanel0() => Panels.Panel0.Close();

    public void OnSHowPanel1()
    {
        Panels.Panel1.Open();
        RefreshUpgrade();
    }

    public void OnHidePanel1() => Panels.Panel1.Close();

    protected override void Start() => StartRoutine(WaitThenInit());

    private IEnumerator WaitThenInit()
    {
        yield return Wait.Seconds(StartWait);

        // The truck is ready as soon as the menu has opened.
        InitIceCreamTruck();
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            Step(DataController.Instance);
            yield return Wait.RealSeconds(TickSeconds);
        }
    }

    private void Step(DataController data)
    {
        if (firstGiftOnShow)
        {
            // The first claim's hint gives a batch whatever the clock says, so the button it points at is due.
            Panels.txtClaim.Text = Number(BatchSize(data));
            Panels.ShowClaim(TruckPanels.ClaimFace.Due);
            return;
        }

        var duration = data.IceCreamDuration;
        if (duration > 0)
        {
            data.IceCreamDuration = duration - 1;
            Panels.txtTimeDisPlay.Text = ToolHelper.GetTextTime(data.IceCreamDuration, false);
            Panels.ShowClaim(TruckPanels.ClaimFace.CountingDown);
            data.IceCreamTimeStamp = DataController.UtcUnixNow();
            Map.notification.SetActive(false);
            return;
        }

        data.IceCreamDuration = 0;
        var full = data.GetItemQuantity(ItemId) >= StockCap;
        if (!full && !Panels.BtnClaimOn.ActiveSelf)
        {
            Panels.txtClaim.Text = Number(BatchSize(data));
        }

        Panels.ShowClaim(full ? TruckPanels.ClaimFace.Full : TruckPanels.ClaimFace.Due);
        Map.notification.SetActive(!full);
    }

    private void RefreshStock()
    {
        var text = Number(DataController.Instance.GetItemQuantity(ItemId)) + "/" + Number(StockCap);
        foreach (var label in Panels.StockLabels)
        {
            label.Text = text;
        }
    }

    private void RefreshUpgrade()
    {
        var level = DataController.Instance.IceCreamTimeLevel;
        Panels.imgProgressBar.FillAmount = level * BarPerLevel;
        Panels.Panel1Upgrade.SetActive(level < MaxLevel);
        Panels.Panel1Max.SetActive(level >= MaxLevel);
        Panels.ShowLevel(level);
        if (level < MaxLevel)
        {
            Panels.txtUpgradeCost.Text = Number(ICESCREAM_UPGRADECOST_MILESTONE[level]);
        }
    }

    private IEnumerator FirstClaimTutorial()
    {
        yield return Wait.Seconds(TutorialDelay);
        if (!MenuTutorialRecord.TryRecord(Runtime, ClaimTutorial))
        {
            yield break;
        }

        firstGiftOnShow = true;
        Step(DataController.Instance);
        TruckTutorial.Spawn(Node.Scene, TruckTutorial.Claim, ClaimFace, () =>
        {
            firstGiftOnShow = false;
            ProgressEvents.TruckHint(Runtime, ProgressEvents.TruckClaimTutorial);
            OnBtnClaimClick();
        });
    }

    /// <summary>The claim button's face on show: due, counting down or full.</summary>
    private Node ClaimFace() =>
        new[] { Panels.BtnClaimOn, Panels.BtnClaimOff, Panels.BtnFull }.FirstOrDefault(n => n.ActiveInHierarchy)
        ?? Panels.BtnClaimOn;

    private void OfferUpgradeTutorial()
    {
        if (MenuTutorialRecord.TryRecord(Runtime, UpgradeTutorial, OldUpgradeTutorialKey))
        {
            TruckTutorial.Spawn(Node.Scene, TruckTutorial.Upgrade, () => Panels.BtnUpgradeOpen, () =>
            {
                ProgressEvents.TruckHint(Runtime, ProgressEvents.TruckUpgradeTutorial);
                OnSHowPanel1();
            });
        }
    }

    private IEnumerator UpgradeEffect(int level)
    {
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(TruckSounds.Upgraded));
        Panels.ShowEffect(level);
        yield return Wait.Seconds(EffectStepSeconds);
        Panels.EffectCar.Play(TruckMotion.ClickClaim);
        Panels.EffectHuman.Play(TruckMotion.Idle3);
        DataController.Instance.SaveData(false);
        yield return Wait.Seconds(EffectStepSeconds);
        Panels.EffectUpgradeIceCream.SetActive(false);
        Map.SetLook(level + 1);
        upgrading = false;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
