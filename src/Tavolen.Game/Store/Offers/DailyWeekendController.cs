using Tavolen.Game.Core.Data;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.Offers;

/// <summary>
/// The daily and weekend offer: clears the period's purchases when a new day begins, except on Sunday, which
/// carries Saturday's on, and opens the weekday or the weekend panel.
/// </summary>
public sealed class DailyWeekendController : Component
{
    public const int NeededRestaurant = 1;
    public const int NeededLevel = 8;

    public required DailyWeekendPanel dailyPanel { get; init; }

    public required DailyWeekendPanel weekendPanel { get; init; }

    /// <summary>The controller of the open menu, if any.</summary>
    public static DailyWeekendController? Instance => GameRuntime.Current.Singletons.Find<DailyWeekendController>();

    protected override void Awake()
    {
        Runtime.Singletons.TryRegister(this);
        DailyReset(Runtime);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Runtime.Singletons.Unregister(this);
        }
    }

    /// <summary>A new period clears the purchases and lets the offer open by itself once more.</summary>
    public static void DailyReset(GameRuntime runtime)
    {
        var today = OfferClock.LocalNow(runtime);
        var preferences = runtime.Preferences;
        if (preferences.GetInt(OfferKeys.DailyWeekendDayOfYear) == today.DayOfYear
            || today.DayOfWeek == DayOfWeek.Sunday)
        {
            return;
        }

        for (var item = 1; item <= DailyWeekendPanel.Items; item++)
        {
            preferences.SetInt(OfferKeys.DailyWeekendItemBuy(item), 0);
        }

        preferences.SetInt(OfferKeys.DailyWeekendDayOfYear, today.DayOfYear);
        preferences.SetInt(OfferKeys.DailyWeekendShow, 0);
    }

    /// <summary>Midnight that ends the period: the next one, or Monday's from a Saturday.</summary>
    public static DateTime PeriodEnd(DateTime now) =>
        now.Date.AddDays(now.DayOfWeek == DayOfWeek.Saturday ? 2 : 1);

    public static bool IsBought(GameRuntime runtime, int item) =>
        runtime.Preferences.GetInt(OfferKeys.DailyWeekendItemBuy(item)) == 1;

    public bool CanShow()
    {
        var allBought = Enumerable.Range(1, DailyWeekendPanel.Items).All(item => IsBought(Runtime, item));
        return DataController.Instance.GetLevelState(NeededRestaurant, NeededLevel) > 0 && !allBought;
    }

    public void OnOpenPanel() => Current.OnOpen();

    /// <summary>Opens the offer by itself at most once a period; true when it opened.</summary>
    public bool TryOpenAutomatically()
    {
        if (!CanShow() || Runtime.Preferences.GetInt(OfferKeys.DailyWeekendShow) != 0)
        {
            return false;
        }

        Runtime.Preferences.SetInt(OfferKeys.DailyWeekendShow, 1);
        OnOpenPanel();
        return true;
    }

    /// <summary>The panel that this day's opening shows.</summary>
    public DailyWeekendPanel Current =>
        OfferClock.LocalNow(Runtime).DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? weekendPanel : dailyPanel;
}
