/*
 * Checks the level derived from total experience at and around the steps of the curve.
 */
using Tavolen.Game.Core.Save;

namespace Tavolen.Game.Tests.Core.Save;

/// <summary>The player's level, and the experience into it and still needed, along the experience curve.</summary>
public sealed class PlayerLevelTests
{
    /// <summary>
    /// The need starts at 350 and grows by 10 a level up to 430 at level 9, so level 3 starts at
    /// 350 + 360 = 710. At level 10 it jumps to 2051 and then grows by 115. Reaching a threshold
    /// exactly gives the next level with remainder 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 350)]
    [InlineData(349, 1, 349, 350)]
    [InlineData(350, 2, 0, 360)]
    [InlineData(710, 3, 0, 370)]
    [InlineData(3080, 9, 0, 430)]
    [InlineData(3509, 9, 429, 430)]
    [InlineData(3510, 10, 0, 2051)]
    [InlineData(5561, 11, 0, 2166)]
    [InlineData(7727, 12, 0, 2281)]
    [InlineData(10008, 13, 0, 2396)]
    [InlineData(12404, 14, 0, 2511)]
    public void Experience_lands_on_the_level_of_the_curve(int xp, int level, int remainder, int toNext)
    {
        var data = new GameData { xp = xp };

        Assert.Equal(level, data.Level);
        Assert.Equal(remainder, data.GetLevelRemainExperience());
        Assert.Equal(toNext, data.GetLevelUpExperience());
    }
}
