using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Events;

namespace Tavolen.Tools;

/// <summary>
/// One seed's run through a restaurant: a fresh save plays each level three times with the yardstick, buying
/// upgrades along the recommended path between levels with the gold its wins brought. A lost play is played
/// again a few times, as a player would, and is otherwise given up so the run can go on. An event's kitchen is
/// never upgraded; its map lets a level be won once, so the run itself says which star is played next.
/// </summary>
public sealed class PlayCampaign(int restaurant, int seed, int levels)
{
    private const int Stars = 3;
    private const int MaxAttempts = 3;
    private const int WinsForGuide = 5;

    /// <summary>
    /// Seconds the menu may take to credit a win: the win panel's Continue may first play the five-second house
    /// advert that the player's class allows.
    /// </summary>
    private const double CreditSeconds = 12;

    private readonly bool isEvent = EventRestaurants.IsEvent(restaurant);

    public int Seed => seed;

    public List<PlayRecord> Records { get; } = [];

    /// <summary>Gold earned by the fifth win; -1 before five wins.</summary>
    public int GoldByFifthWin { get; private set; } = -1;

    public int UpgradesOwned { get; private set; }

    public double PlaySeconds { get; private set; }

    public void Run()
    {
        using var game = LevelLauncher.NewGame(seed);
        var player = new Autoplayer(game, PlayProfile.Yardstick);
        var earned = 0;
        var wins = 0;
        for (var level = 1; level <= levels; level++)
        {
            for (var star = 1; star <= Stars; star++)
            {
                var (record, gold) = PlayStar(game, player, level, star);
                Records.Add(record);
                earned += gold;
                wins += record.Attempts <= MaxAttempts ? 1 : 0;
                if (wins >= WinsForGuide && GoldByFifthWin < 0)
                {
                    GoldByFifthWin = earned;
                }
            }
        }

        using (game.Runtime.Enter())
        {
            UpgradesOwned = isEvent ? 0 : PlayUpgrades.Owned(DataController.Instance);
        }
    }

    private (PlayRecord Record, int Gold) PlayStar(GameDriver game, Autoplayer player, int level, int star)
    {
        LevelOutcome? first = null;
        var owned = 0;
        IReadOnlyDictionary<int, int> upgrades = new Dictionary<int, int>();
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            int goldBefore;
            using (game.Runtime.Enter())
            {
                var data = DataController.Instance;
                if (isEvent)
                {
                    // The event level plays the entry of as many stars as the main save counts for it.
                    data.SetLevelState(restaurant, level, star - 1);
                }
                else
                {
                    data.currentChapter = restaurant;
                    PlayUpgrades.BuyAlongPath(data, level);
                    if (first is null)
                    {
                        owned = PlayUpgrades.Owned(data);
                        upgrades = PlaySave.UpgradeLevels(data);
                    }
                }

                goldBefore = data.Gold;
            }

            LevelLauncher.Open(game, restaurant, level);
            var outcome = player.PlayLevel();
            first ??= outcome;
            PlaySeconds += outcome.Seconds;
            player.TapThrough(replay: false);
            if (outcome.Won)
            {
                // The menu credits the win a moment after it opens, after any advert.
                if (!game.RunUntil(() => StarsOf(game, level) >= (isEvent ? 1 : star), CreditSeconds))
                {
                    throw new InvalidOperationException($"The menu did not credit the win of {restaurant}-{level}.");
                }

                return (new PlayRecord(level, star, first, attempt, owned, upgrades), GoldOf(game) - goldBefore);
            }
        }

        using (game.Runtime.Enter())
        {
            // Given up: the star is marked as played so the run can go on to the next one.
            if (isEvent)
            {
                EventDataController.Instance.SetLevelState(restaurant, level, 1);
            }
            else
            {
                DataController.Instance.SetLevelState(restaurant, level, star);
            }
        }

        return (new PlayRecord(level, star, first!, MaxAttempts + 1, owned, upgrades), 0);
    }

    private int StarsOf(GameDriver game, int level)
    {
        using (game.Runtime.Enter())
        {
            return isEvent ? EventDataController.Instance.GetLevelState(restaurant, level)
                : DataController.Instance.GetLevelState(restaurant, level);
        }
    }

    private static int GoldOf(GameDriver game)
    {
        using (game.Runtime.Enter())
        {
            return DataController.Instance.Gold;
        }
    }
}
