using System.Globalization;
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Achievements;
using Tavolen.Game.Progress.DailyReward;
using Tavolen.Game.Progress.Energy;
using Tavolen.Game.Progress.Quests;
using Tavolen.Game.Progress.Truck;

namespace Tavolen.Game.Tests.Progress;

/// <summary>
/// One player's day taken through a restart after each kind of clock move: the daily gift, the quest set, the
/// energy, the truck and a claimed achievement, as the menu shows them and as the save keeps them.
/// </summary>
public sealed class ClockMoveTests
{
    private const int TruckWait = 3600;
    private const int StartEnergy = 1;

    /// <summary>A player in a zone two hours ahead of UTC, so the local day and the UTC day differ.</summary>
    private static readonly TimeZoneInfo Plus2 =
        TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2");

    [Theory]
    // local start,      minutes moved, gift again, new quests, energy after, truck due
    [InlineData("2026-06-10 08:00", 120, false, false, 5, true)]
    [InlineData("2026-06-10 23:40", 40, true, false, 2, false)]
    [InlineData("2026-12-31 23:50", 20, true, false, 1, false)]
    [InlineData("2028-02-28 23:30", 50, true, false, 2, false)]
    [InlineData("2028-12-31 23:30", 780, true, true, 5, true)]
    [InlineData("2026-06-10 10:00", 780, false, true, 5, true)]
    [InlineData("2026-06-10 10:00", -60, false, false, 0, false)]
    [InlineData("2026-06-10 00:10", -30, true, false, 1, false)]
    [InlineData("2026-04-10 10:00", 365 * 24 * 60, false, true, 5, true)]
    public void A_restart_after_a_clock_move_shows_and_keeps_what_the_time_allows(string localStart, int minutes,
        bool giftAgain, bool newQuests, int energy, bool truckDue)
    {
        var local = DateTime.ParseExact(localStart, "yyyy-MM-dd HH:mm", null);
        var clock = new HeldClock(new DateTimeOffset(local, Plus2.BaseUtcOffset).ToUniversalTime(), Plus2);
        var data = ProgressGame.Save(d =>
        {
            d.SetLevelState(2, 13, 1);
            d.GetTutorialData().AddRange([IceCreamController.ClaimTutorial, IceCreamController.UpgradeTutorial]);
            AchivementController.Instance.AddAchivementProgress(AchivementID.Achivement_3, 30);
        });
        var game = ProgressGame.Start(data, clock);
        var before = TakeTheDay(game);

        clock.Advance(TimeSpan.FromMinutes(minutes));
        game = game.Restart();
        game.RunFor(2.5);

        var preferences = game.Runtime.Preferences;
        Assert.True(giftAgain == game.ButtonTexts().Contains("Claim day"),
            $"At {clock.GetLocalNow()} the buttons are {string.Join(", ", game.ButtonTexts())}.");
        Assert.Equal(1, preferences.GetInt(DailyRewardDays.RewardProgressKey));
        Assert.Equal(newQuests, preferences.GetFloat(QuestController.QUEST_TIMESTAMP) != before.QuestStamp);
        Assert.Equal(newQuests, ProgressGame.Read(game, _ => !QuestController.Instance.activeQuests[0].isClaimed));
        Assert.Equal(newQuests, !ProgressGame.Read(game, _ => QuestController.Instance.ClaimState));

        var counter = game.AllOf<EnergyController>().Single();
        Assert.Equal(energy, ProgressGame.Read(game, d => d.Energy));
        Assert.Equal(energy.ToString(CultureInfo.InvariantCulture), counter.energyCount.Caption!.Text);
        Assert.Equal(energy == 0, counter.buyEnergyBtn.ActiveSelf);
        Assert.DoesNotContain("-", counter.timeCountDown.Text);

        var truck = game.AllOf<IceCreamController>().Single();
        Assert.Equal(truckDue, truck.Map.notification.ActiveSelf);
        var left = ProgressGame.Read(game, d => d.IceCreamDuration);
        var expectedLeft = Math.Max(0, TruckWait - Math.Max(0, minutes * 60));
        Assert.InRange(left, expectedLeft - 10, expectedLeft);

        using (game.Runtime.Enter())
        {
            Assert.Equal(1, AchivementController.Instance.GetAchivementData(AchivementID.Achivement_3).idDone);
            Assert.Equal(before.Rubies, DataController.Instance.Ruby);
        }

        game.Dispose();
    }

    /// <summary>
    /// Takes the day's gift, claims the first quest and an achievement tier, and leaves one energy and an hour
    /// on the truck; what the restart must keep is returned.
    /// </summary>
    private static (float QuestStamp, int Rubies) TakeTheDay(GameDriver game)
    {
        game.Tap("Claim day");
        game.RunFor(0.5);
        game.Tap("Claim");
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            var quests = QuestController.Instance;
            var first = quests.activeQuests[0];
            first.count = first.rewardThreshold;
            quests.ClaimQuest(0);
            quests.ClaimState = true;
            var achievements = AchivementController.Instance;
            data.Ruby += achievements.GetAchivementDataDefault(AchivementID.Achivement_3)!.Reward[0];
            achievements.GetAchivementData(AchivementID.Achivement_3).idDone = 1;
            data.Energy = StartEnergy;
            data.EnergyTimeStamp = DataController.UtcUnixNow();
            data.IceCreamDuration = TruckWait;
            data.IceCreamTimeStamp = DataController.UtcUnixNow();
            data.SaveData(false);
            return (game.Runtime.Preferences.GetFloat(QuestController.QUEST_TIMESTAMP), data.Ruby);
        }
    }
}
