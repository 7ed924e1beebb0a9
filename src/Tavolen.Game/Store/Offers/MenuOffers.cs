using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Offers;

/// <summary>
/// The menu's timed offers in one place: their pop-ups over the menu, the sale icons, and the rules by which the
/// menu's arrival opens one. Each opener is told when the offer it opened has closed.
/// </summary>
public sealed class MenuOffers : Component
{
    public const int BeginnerRestaurant = 1;
    public const int BeginnerLevel = 7;
    public const int DailyRestaurant = 1;
    public const int DailyLevel = 8;
    public const int LossesBeforeOneTime = 2;

    /// <summary>The beginner pack opens this long after it starts.</summary>
    private const double BeginnerOpenDelay = 1;

    private static readonly Vector2 IconsOffset = new(0.95f, -2.6f);

    public BeginnerPackController beginnerPack { get; private set; } = null!;

    public Res2SalePack res2SalePack { get; private set; } = null!;

    public Res2SalePack res3SalePack { get; private set; } = null!;

    public OneTimeOfferPanel oneTimeOffer { get; private set; } = null!;

    public DailyWeekendController dailyWeekend { get; private set; } = null!;

    public SalePacksController salePacks { get; private set; } = null!;

    /// <summary>The menu's offers, built on first use over the given overlay, icons on the menu's canvas.</summary>
    public static MenuOffers Of(Node overlay, Node canvas, ZoomResController? map)
    {
        if (overlay.GetComponentInChildren<MenuOffers>() is { } built)
        {
            return built;
        }

        var offers = overlay.CreateChild("Offers").AddComponent(new MenuOffers());
        offers.Fill(canvas, map);
        return offers;
    }

    private void Fill(Node canvas, ZoomResController? map)
    {
        // A root of its own: being kept across scenes takes the whole tree above it along.
        var kept = Node.Scene.CreateNode("OneTime");
        kept.Tag = "onetime";
        kept.AddComponent(new OneTimeOfferController());
        beginnerPack = Panel(new BeginnerPackController(), map);
        res2SalePack = Panel(new Res2SalePack(), map);
        res3SalePack = Panel(new Res2SalePack { isRes3 = true }, map);
        oneTimeOffer = Panel(new OneTimeOfferPanel(), map);
        dailyWeekend = Node.CreateChild("DailyWeekend").AddComponent(new DailyWeekendController
        {
            dailyPanel = Panel(new DailyWeekendPanel(), map),
            weekendPanel = Panel(new DailyWeekendPanel { IsWeekend = true }, map),
        });
        var icons = UiKit.Child(canvas, "SaleIcons");
        icons.AddComponent(new Anchor
        {
            Horizontal = HorizontalAlign.Left,
            Vertical = VerticalAlign.Top,
            Offset = IconsOffset,
        });
        salePacks = icons.AddComponent(new SalePacksController { Offers = this });
        foreach (var panel in new OfferPanel[] { beginnerPack, res2SalePack, res3SalePack })
        {
            panel.Closed += salePacks.Check;
        }

        dailyWeekend.dailyPanel.Closed += salePacks.Check;
        dailyWeekend.weekendPanel.Closed += salePacks.Check;
    }

    private T Panel<T>(T panel, ZoomResController? map) where T : OfferPanel
    {
        panel.Map = map;
        return Node.CreateChild(typeof(T).Name).AddComponent(panel);
    }

    /// <summary>After a won level: the beginner pack, the one-time offer or the daily offer, as due.</summary>
    public bool AfterWin(Action closed)
    {
        var data = DataController.Instance;
        if (!salePacks.ShowBeginnerPackFirstTime && data.GetLevelState(BeginnerRestaurant, BeginnerLevel) > 0)
        {
            var end = OfferClock.LocalNow(Runtime).AddDays(BeginnerPackController.SaleDays);
            OfferClock.Write(Runtime, DataController.BeginnerPackKey, end);
            Runtime.Preferences.SetInt(OfferKeys.ShowBeginnerPackFirstTime, 1);
            OnceClosed(beginnerPack, closed);
            StartRoutine(OpenBeginnerLater());
            return true;
        }

        if (OneTimeOfferController.Find()?.CheckShowPopUp() == true)
        {
            return Open(oneTimeOffer, oneTimeOffer.OnOpen, closed);
        }

        // Not when every item of the period is sold already: the panel would open empty.
        if (data.GetLevelState(DailyRestaurant, DailyLevel) == 1 && dailyWeekend.CanShow()
            && Runtime.Preferences.GetInt(OfferKeys.DailyWeekendShow) == 0)
        {
            Runtime.Preferences.SetInt(OfferKeys.DailyWeekendShow, 1);
            return Open(dailyWeekend.Current, dailyWeekend.OnOpenPanel, closed);
        }

        return false;
    }

    /// <summary>Back from a lost level: the one-time offer from the second such return on, while it is due.</summary>
    public bool AfterLoss(Action closed)
    {
        if (OneTimeOfferController.Find() is not { } oneTime || !oneTime.CheckShowPopUp())
        {
            return false;
        }

        oneTime.loseCount++;
        return oneTime.loseCount >= LossesBeforeOneTime && Open(oneTimeOffer, oneTimeOffer.OnOpen, closed);
    }

    /// <summary>From start-up or a change of island: the daily or weekend offer, once a period.</summary>
    public bool FromStart(Action closed)
    {
        var panel = dailyWeekend.Current;
        if (!dailyWeekend.CanShow() || Runtime.Preferences.GetInt(OfferKeys.DailyWeekendShow) != 0)
        {
            return false;
        }

        OnceClosed(panel, closed);
        return dailyWeekend.TryOpenAutomatically();
    }

    /// <summary>Puts the next restaurant's pack on sale once a restaurant's reward was given, and opens it.</summary>
    public void StartRestaurantSale(int finishedRestaurant)
    {
        var pack = finishedRestaurant switch
        {
            1 => res2SalePack,
            2 => res3SalePack,
            _ => null,
        };
        if (pack is null)
        {
            return;
        }

        var key = pack.isRes3 ? DataController.Res3SalePackKey : DataController.Res2SalePackKey;
        OfferClock.Write(Runtime, key, OfferClock.LocalNow(Runtime).AddDays(Res2SalePack.SaleDays));
        salePacks.Check();
        pack.OnOpen();
    }

    private IEnumerator OpenBeginnerLater()
    {
        yield return Wait.Seconds(BeginnerOpenDelay);
        salePacks.Check();
        beginnerPack.OnOpen();
    }

    private static bool Open(OfferPanel panel, Action open, Action closed)
    {
        OnceClosed(panel, closed);
        open();
        return true;
    }

    private static void OnceClosed(OfferPanel panel, Action closed)
    {
        void Handler()
        {
            panel.Closed -= Handler;
            closed();
        }

        panel.Closed += Handler;
    }
}
