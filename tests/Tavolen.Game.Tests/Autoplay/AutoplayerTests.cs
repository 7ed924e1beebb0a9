using Tavolen.Driver.Autoplay;

namespace Tavolen.Game.Tests.Autoplay;

/// <summary>The automatic player: the yardstick wins the first level, an idle one loses, presses keep pace.</summary>
public sealed class AutoplayerTests
{
    /// <summary>The yardstick, and a player so quick to react that only the tap rate spaces the presses.</summary>
    public static TheoryData<string> Profiles => ["yardstick", "quick"];

    [Fact]
    public void TheYardstickWinsTheFirstLevelAndAPlayerWhoNeverTapsLosesIt()
    {
        var yardstick = PlayFirstLevel(PlayProfile.Yardstick, out _);
        Assert.True(yardstick.Won, $"{yardstick}");
        Assert.True(yardstick.Presses > 0);

        var idle = PlayFirstLevel(PlayProfile.Idle, out _);
        Assert.False(idle.Won);
        Assert.True(idle.Ended);
        Assert.Equal(0, idle.Presses); // its only taps answer the rescue offers
    }

    [Theory]
    [MemberData(nameof(Profiles))]
    public void PressesNeverComeCloserThanTheProfileAllows(string name)
    {
        var profile = name == "quick" ? new PlayProfile("quick", 0.05, 2) : PlayProfile.Yardstick;
        var outcome = PlayFirstLevel(profile, out var presses);

        Assert.Equal(outcome.Presses, presses.Count);
        var gaps = presses.Zip(presses.Skip(1), (a, b) => b - a).ToList();
        Assert.NotEmpty(gaps);
        Assert.True(gaps.Min() >= profile.TapGap - 1e-6, $"closest presses {gaps.Min():0.000} s apart");
    }

    private static LevelOutcome PlayFirstLevel(PlayProfile profile, out IReadOnlyList<double> presses)
    {
        using var game = LevelLauncher.NewGame(seed: 3);
        LevelLauncher.Open(game, restaurant: 1, level: 1);
        var log = PressLog.On(game.Runtime);
        var outcome = new Autoplayer(game, profile).PlayLevel();
        presses = log.Times;
        return outcome;
    }
}
