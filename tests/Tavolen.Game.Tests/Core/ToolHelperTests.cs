/*
 * Fixes the three countdown formats by example, each test passing set durations to one ToolHelper
 * method, or to both settings of its flag.
 */
using Tavolen.Game.Core.Text;

namespace Tavolen.Game.Tests.Core;

/// <summary>The countdown texts of sales, offers and the truck.</summary>
public sealed class ToolHelperTests
{
    /// <summary>
    /// From one day on the seconds are dropped, so 12 does not show in the first row. Below a day
    /// they return in place of the day count.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 30, 12, "02d 05h 30m")]
    [InlineData(2, 0, 30, 0, "02d 00h 30m")]
    [InlineData(0, 5, 30, 12, "05:30:12")]
    [InlineData(0, 0, 45, 3, "00:45:03")]
    public void Sale_countdowns_show_days_from_one_day_on(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, ToolHelper.ToCustomString(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void Offer_countdowns_count_whole_hours() =>
        Assert.Equal("26:03:04", ToolHelper.ToCustomString2(new TimeSpan(1, 2, 3, 4)));

    /// <summary>
    /// 90000 seconds is one day and one hour, and only the hour shows. 59.9996 reaches the next
    /// minute, so the fraction is rounded before the time is split; cutting it off would give
    /// 00:00:59.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(90000, "01:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(-5, "00:00:00")]
    [InlineData(59.9996, "00:01:00")]
    public void Truck_times_drop_whole_days_and_negative_times(double seconds, string text)
    {
        Assert.Equal(text, ToolHelper.GetTextTime(seconds, isOfflineReward: false));
        Assert.Equal(text, ToolHelper.GetTextTime(seconds, isOfflineReward: true));
    }
}
