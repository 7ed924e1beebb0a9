/*
 * Names the preferences that hold the offers' flags, counts and dates; a changed name would lose
 * sight of values already saved under the old one.
 */
namespace Tavolen.Game.Store.Offers;

/// <summary>The preferences the offers keep.</summary>
public static class OfferKeys
{
    public const string ShowBeginnerPackFirstTime = "ShowBeginnerPackFirstTime";
    public const string BuyBeginnerPack = "buy_beginner_pack";
    public const string BuySalePack2Count = "buy_sale_pack_2_count";
    public const string BuySalePack3Count = "buy_sale_pack_3_count";
    /// <summary>
    /// Holds a time written through OfferClock, before which the one-time offer does not pop up.
    /// </summary>
    public const string OneTimeShowPopUp = "OneTimeShowPopUp";
    public const string OneTimeBuyCount = "onetime_sale_buy_count";
    public const string DailyWeekendDayOfYear = "dailyweekend_dayofyear";
    public const string DailyWeekendShow = "dailyweekend_show";

    /// <summary>The bought flag of daily or weekend item 1 to 3.</summary>
    public static string DailyWeekendItemBuy(int item) => "dailyweekend_item" + item + "buy";
}
