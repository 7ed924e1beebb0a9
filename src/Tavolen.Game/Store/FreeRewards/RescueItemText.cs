using System.Globalization;
using Tavolen.Game.Core.Config;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>What each rescue item's panels say, and how much of it rubies or a video buy.</summary>
public static class RescueItemText
{
    public const int RubyCustomers = 3;
    public const int VideoCustomers = 1;
    public const int RubySeconds = 30;
    public const int VideoSeconds = 10;

    /// <summary>The item's description; these keys have no fallback of their own.</summary>
    public static string DescriptionKey(int itemId) => (ItemType)itemId switch
    {
        ItemType.Add_Customers => "gp_item_add3cus",
        ItemType.Add_Seconds => "gp_item_add20sec",
        _ => "gp_item_second_chance",
    };

    /// <summary>
    /// The question over the ways of paying: they give different amounts, so it names none, where the
    /// description of one item would say what that item alone gives.
    /// </summary>
    public static string OfferKey(int itemId) => (ItemType)itemId switch
    {
        ItemType.Add_Customers => "gp_item_more_customers",
        ItemType.Add_Seconds => "gp_item_more_time",
        _ => "gp_item_second_chance",
    };

    /// <summary>The line under a way of paying; the second chance is one rescue either way, so none.</summary>
    public static string Line(Platform.GameRuntime runtime, int itemId, bool video) => (ItemType)itemId switch
    {
        ItemType.Add_Customers => string.Format(CultureInfo.InvariantCulture,
            runtime.Text.Get("add_cus", "Add {0} customer(s)"), video ? VideoCustomers : RubyCustomers),
        ItemType.Add_Seconds => string.Format(CultureInfo.InvariantCulture,
            runtime.Text.Get("add_time", "Add {0} seconds"), video ? VideoSeconds : RubySeconds),
        _ => string.Empty,
    };
}
