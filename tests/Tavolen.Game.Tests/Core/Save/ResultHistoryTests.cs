/*
 * Plays strings of wins and losses through GameData.SaveGameResult and checks the tier and the
 * five-entry history they leave. Play turns each letter into one call, in order, and Fresh
 * supplies the empty history that those calls fill.
 */
using Tavolen.Game.Core.Save;

namespace Tavolen.Game.Tests.Core.Save;

/// <summary>The record of recent wins and losses that moves the player's tier from the second restaurant on.</summary>
public sealed class ResultHistoryTests
{
    private const int SecondRestaurant = 2;

    /// <summary>
    /// The newest result stands last and -1 marks an empty entry. A drop in tier clears the history
    /// down to the loss that caused it: LLLL ends at tier -1 with a single 0, while LLL keeps all
    /// three. A rise clears nothing, as lllW shows with its 1 still standing before the 5.
    /// </summary>
    public static TheoryData<string, int, int[]> Runs => new()
    {
        // Results: W win, w win with an item, L loss, l loss with an item.
        { "WWWWW", 1, [5, 5, 5, 5, 5] },
        { "WWWWWLLL", 0, [-1, -1, -1, -1, 0] },
        { "WWWWWlll", 0, [-1, -1, -1, -1, 1] },
        { "LLL", 0, [-1, -1, 0, 0, 0] },
        { "LLLL", -1, [-1, -1, -1, -1, 0] },
        { "lll", -1, [-1, -1, -1, -1, 1] },
        { "lllW", 0, [-1, -1, -1, 1, 5] },
        { "lllwwwww", 1, [6, 6, 6, 6, 6] },
        { "LLlL", 0, [-1, 0, 0, 1, 0] },
        { "WWWWLWWWW", 0, [0, 5, 5, 5, 5] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_of_results_sets_the_tier_and_the_history(string results, int tier, int[] history)
    {
        var data = Fresh();

        Play(data, results, SecondRestaurant);

        Assert.Equal(tier, data.PlayerTier);
        Assert.Equal(history, data.gameResultRecords);
    }

    [Fact]
    public void The_first_restaurant_records_nothing()
    {
        var data = Fresh();

        Play(data, "WWWWW", currentChapter: 1);

        Assert.Equal(0, data.PlayerTier);
        Assert.Equal(ResultHistory.Empty(), data.gameResultRecords);
    }

    [Fact]
    public void A_short_stored_history_starts_again_from_five_empty_entries()
    {
        // The two stored wins are lost as well: a list this short is replaced whole, not padded to
        // five.
        var data = new GameData { gameResultRecords = [5, 5] };

        Play(data, "L", SecondRestaurant);

        Assert.Equal([-1, -1, -1, -1, 0], data.gameResultRecords);
    }

    private static GameData Fresh() => new() { gameResultRecords = ResultHistory.Empty() };

    private static void Play(GameData data, string results, int currentChapter)
    {
        foreach (var result in results)
        {
            data.SaveGameResult(char.ToUpperInvariant(result) == 'W', char.IsLower(result), currentChapter);
        }
    }
}
