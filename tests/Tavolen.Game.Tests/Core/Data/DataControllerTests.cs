/*
 * Exercises the progress accessors of DataController on a started core game, one fresh game for
 * each test case. Several tests write gameData fields or preferences directly, to set a starting
 * state without the side effects of the accessors. Times come from the held clock, so stamps can
 * be compared exactly.
 */
using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Core.Save;

namespace Tavolen.Game.Tests.Core.Data;

/// <summary>The progress accessors: unlocks, keys, energy stamps, gold announcements and offers' end times.</summary>
public sealed class DataControllerTests : IDisposable
{
    private const int Cafe = 1;
    private const int Pan = 130;
    private const int Chocolate = 15;

    private readonly CoreGame game = new CoreGame().Start();

    private DataController Data => game.Accessor;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Unlocks_follow_the_highest_level_until_a_whole_pass_is_won()
    {
        Data.currentChapter = Cafe;
        // One star on levels 1 to 5 makes 5 the highest level and 6 the next.
        Win(1, 5);

        Assert.Equal((5, 6), (Data.GetHighestLevel(Cafe), Data.GetNextLevel(Cafe)));
        // A level of -1 asks about the player's own progress in the current chapter, while any
        // other number asks about that level.
        Assert.False(Data.IsIngredientUnlocked(Chocolate, -1));
        Assert.True(Data.IsIngredientUnlocked(Chocolate, 7));
        Assert.False(Data.IsMachineUnlocked(Pan, 8));

        Win(6, 15);

        // Level 15 ends the pass, so the next level starts over at 1 while the highest stays 15.
        Assert.Equal((15, 1), (Data.GetHighestLevel(Cafe), Data.GetNextLevel(Cafe)));
        Assert.True(Data.IsMachineUnlocked(Pan, -1));
    }

    [Fact]
    public void Keys_come_at_each_level_key_star_and_open_restaurants()
    {
        // Levels 1 to 9 give their key at one star, but level 10 needs two, so ten wins give nine
        // keys and the focus stays on level 10.
        Win(1, 9);
        Win(10, 10);

        Assert.Equal(10, Data.GetFocusKeyLevel(Cafe));
        Assert.Equal(9, Data.GetTotalKeyGranted());

        Data.SetLevelState(Cafe, 10, 2);

        Assert.Equal(11, Data.GetFocusKeyLevel(Cafe));
        Assert.Equal(10, Data.GetTotalKeyGrantedByZone(0));
        Assert.Equal(0, Data.GetTotalKeyGrantedByZone(1));
        Assert.True(Data.IsRestaurantUnlocked(Cafe));
        Assert.False(Data.IsRestaurantUnlocked(2));
    }

    /// <summary>
    /// Energy is kept between 0 and 5: 9 is stored as 5 and -2 as 0. Going from 5 to 4 starts the
    /// interval and a gain restarts it, but a spend below the full 5, such as 3 to 2, leaves it
    /// running.
    /// </summary>
    [Theory]
    [InlineData(5, 4, true, 4)]
    [InlineData(3, 2, false, 2)]
    [InlineData(2, 3, true, 3)]
    [InlineData(5, 9, true, 5)]
    [InlineData(1, -2, false, 0)]
    public void Setting_energy_restarts_the_interval_on_a_gain_or_the_first_spend(int from, int to, bool restamps,
        int stored)
    {
        Data.gameData.energy = from;
        // A stamp of 1 is far from the clock's time, so a restamp cannot be missed.
        Data.EnergyTimeStamp = 1;

        Data.Energy = to;

        Assert.Equal(stored, Data.Energy);
        Assert.Equal(restamps ? game.Clock.GetUtcNow().ToUnixTimeSeconds() : 1, Data.EnergyTimeStamp);
        // The save file is read back at once, so the setter itself must have written it.
        Assert.Equal(stored, SaveFile.Read(game.Data.Files[CoreGame.SaveFile]).energy);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void Unlimited_energy_counts_whole_seconds_since_its_stamp(int granted, bool running)
    {
        // The stamp lies 100.9 seconds back: 100 granted seconds are used up, while 101 still
        // leave one.
        Data.UnlimitedEnergyTimeStamp = game.Clock.GetUtcNow().ToUnixTimeSeconds() - 100.9;
        Data.UnlimitedEnergyDuration = granted;

        Assert.Equal(running, Data.IsUnlimitedEnergy());
    }

    [Fact]
    public void Unlimited_energy_is_stamped_when_it_starts_and_only_then()
    {
        Data.AddUnlimitedEnergy(30);
        var stamp = Data.UnlimitedEnergyTimeStamp;
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        Data.AddUnlimitedEnergy(30);

        // Grants are in minutes and the duration in seconds: 2 x 30 x 60 = 3600. The second grant
        // only lengthens the running time, so the stamp stays.
        Assert.Equal(3600, Data.UnlimitedEnergyDuration);
        Assert.Equal(stamp, Data.UnlimitedEnergyTimeStamp);
    }

    [Fact]
    public void A_gold_change_is_announced_with_the_difference_before_it_is_stored()
    {
        // The listener reads the stored gold while the message is being delivered, which shows the
        // order of announcing and storing.
        var heard = new Listener(() => Data.Gold);
        MessageManager.Instance.AddSubcriber(TavolenMessageType.OnCoinChange, heard);
        Data.gameData.gold = 100;

        Data.Gold = 40;

        // 40 - 100 = -60 is announced while 100 is still stored.
        Assert.Equal((-60, 100), heard.Last);
        Assert.Equal(40, Data.Gold);
    }

    [Fact]
    public void An_ice_cream_timer_that_never_ran_starts_now()
    {
        Data.gameData.IceCreamTimeStamp = 0;
        Data.gameData.IceCreamTimeDuration = 7;

        // Reading the duration is what starts the timer, so it must come before the check of the
        // stamp. The leftover 7 gives way to a full 1800 seconds.
        Assert.Equal(1800, Data.IceCreamDuration);
        Assert.Equal(game.Clock.GetUtcNow().ToUnixTimeSeconds(), Data.gameData.IceCreamTimeStamp);
    }

    /// <summary>
    /// A null first value writes the time through the current accessor; otherwise the text is
    /// formatted in the named culture, as an older build left it.
    /// </summary>
    [Theory]
    [InlineData(null, "de-DE")]
    [InlineData(null, "fr-FR")]
    [InlineData("de-DE", "de-DE")]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "en-US")]
    public void Pack_end_times_are_read_in_either_number_format(string? olderBuildCulture, string readIn)
    {
        // The half second forces a decimal separator into the text, a comma in de-DE and a point
        // in en-US.
        var end = DataController.ConvertToUnixTime(game.Clock.GetLocalNow().DateTime) + 3600.5;
        var previous = CultureInfo.CurrentCulture;
        try
        {
            if (olderBuildCulture is null)
            {
                Data.SetPackEndTime(DataController.BeginnerPackKey, end);
            }
            else
            {
                var text = end.ToString(new CultureInfo(olderBuildCulture));
                game.Runtime.Preferences.SetString(DataController.BeginnerPackKey, text);
            }

            CultureInfo.CurrentCulture = new CultureInfo(readIn);

            Assert.Equal(DataController.ConvertFromUnixTime(end), Data.BeginnerPackEndTime);
            Assert.True(Data.CanShowBeginnerPack);
        }
        finally
        {
            // Restored even when a check fails, so the culture does not leak into other tests.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void An_end_time_beyond_the_calendar_reads_as_no_offer()
    {
        // The text is a valid number but far past what a DateTime can hold, so reading it must not
        // throw.
        game.Runtime.Preferences.SetString(DataController.BeginnerPackKey, "1e300");

        Assert.False(Data.CanShowBeginnerPack);
        // Restaurant ids start at 1, so 0 has no record and reads as not rewarded.
        Assert.False(Data.HasRestaurantRewarded(0));
    }

    [Fact]
    public void An_absent_pack_time_is_the_epoch_and_never_shows()
    {
        Assert.Equal(new DateTime(1970, 1, 1), Data.Res2SalePackEndTime);
        Assert.False(Data.CanShowRes2SalePack);
    }

    private void Win(int first, int last)
    {
        for (var level = first; level <= last; level++)
        {
            Data.SetLevelState(Cafe, level, 1);
        }
    }

    /// <summary>Notes the gold difference a change announces and the gold stored as it is heard.</summary>
    private sealed class Listener(Func<int> storedGold) : IMessageHandle
    {
        public (int Difference, int Stored) Last { get; private set; }

        /// <summary>
        /// The first item of the message's data is the gold difference.
        /// </summary>
        public void Handle(Message message) => Last = ((int)message.data![0], storedGold());
    }
}
