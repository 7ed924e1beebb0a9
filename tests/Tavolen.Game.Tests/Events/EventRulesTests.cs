/*
 * Checks the event rules by calling them directly, with no game started. The weekly reset, map
 * layout, scroll and level strip are theories, so each row of data is one boundary case. The box
 * rewards sit in a single fact because their checks compare several boxes. The tests share only
 * the two time constants and can run in any order.
 */
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Menus.Events;
using Tavolen.Game.Progress.Events;

namespace Tavolen.Game.Tests.Events;

/// <summary>The event rules on their own: the weekly reset, the map's rows and scroll, boxes, level strips.</summary>
public sealed class EventRulesTests
{
    /// <summary>
    /// Seconds in a day. Now and Day are both multiples of 128, the gap between neighbouring floats
    /// near 1.8 billion, so adding whole days loses nothing to rounding.
    /// </summary>
    private const float Day = 86400f;
    private const float Now = 1_800_000_000f;

    [Theory]
    [InlineData(-8, 7, true)]
    [InlineData(-15, 14, true)]
    [InlineData(2, 0, true)]
    [InlineData(-3, 0, false)]
    public void A_week_start_moves_on_by_whole_weeks_and_a_clock_set_back_asks_for_a_reset(int startDays,
        int movedDays, bool due)
    {
        var start = Now + (startDays * Day);

        var (next, reset) = EventWeek.Check(start, Now);

        // A start 15 days back moves on 14 days, to one day ago, which keeps the weekday. A start
        // two days ahead does not move, yet still asks for a reset.
        Assert.Equal(due, reset);
        Assert.Equal(start + (movedDays * Day), next, 1f);
    }

    [Theory]
    [InlineData(5, false, false, "1,2,3|4,5,box")]
    [InlineData(10, false, false, "1,2,3|4,5,6|7,8,9|10,box")]
    [InlineData(15, false, false, "1,2,3|4,5,6|7,8,9|10,11,12|13,14,15|box")]
    [InlineData(15, false, true, "1,2,3|4,5,6|7,8,9|10,11,12|13,14,15")]
    [InlineData(10, true, true, "1,2,3|4,5,6|7,8,9|10")]
    public void The_map_lays_levels_out_in_rows_of_three_with_the_box_after_the_group(int count, bool lastBoxDone,
        bool boxRowDone, string expected)
    {
        // The box takes a place in the last row if one is free: five levels give 4,5,box. Fifteen
        // levels fill five rows, so the box gets a sixth of its own.
        var rows = EventMapRows.Plan(count, lastBoxDone, boxRowDone);

        var shown = string.Join("|", rows.Select(r =>
            string.Join(",", r.Levels.Select(l => l.ToString()).Concat(r.WithBox ? ["box"] : []))));
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData(10, 6, 468)]
    [InlineData(16, 6, 695)]
    [InlineData(4, 6, 0)]
    [InlineData(8, 3, 14)]
    public void The_map_scrolls_a_level_near_the_top_within_the_rows_there_are(int level, int rows, int pixels) =>
        Assert.Equal(pixels, EventMapRows.ScrollPixels(level, rows));

    [Fact]
    public void A_box_pays_by_the_highest_level_won_and_nothing_elsewhere()
    {
        var five = EventBoxReward.For(5);
        var fifteen = EventBoxReward.For(15);

        Assert.Equal((0, 0, 60), (five.Gold, five.Ruby, five.Minutes));
        Assert.Equal([100300], five.ItemIds);
        Assert.Equal([3], five.ItemAmounts);
        Assert.Equal((50, 120), (fifteen.Ruby, fifteen.Minutes));
        // Sorted first, so the order in which the box lists its items is not part of the rule.
        Assert.Equal([100000, 100100, 100200, 100300, 101000, 110000, 120000], fifteen.ItemIds.Order());
        Assert.All(fifteen.ItemAmounts, a => Assert.Equal(2, a));
        Assert.All(EventBoxReward.For(10).ItemAmounts, a => Assert.Equal(1, a));
        // Level 7 closes no group of five, so it has an empty reward, not an error.
        Assert.Equal(0, EventBoxReward.For(7).KindCount);
        Assert.Equal((0, 1, 2), (EventBoxReward.StepOf(5), EventBoxReward.StepOf(10), EventBoxReward.StepOf(15)));
    }

    [Theory]
    [InlineData(7, 6)]
    [InlineData(5, 1)]
    [InlineData(11, 11)]
    public void The_end_panels_show_the_group_of_five_that_holds_the_level(int level, int first) =>
        Assert.Equal(first, EventLevelStrip.FirstOf(level));
}
