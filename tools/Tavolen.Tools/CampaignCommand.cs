/*
 * Turns the command line into campaign options, runs one campaign with them and makes an exit code
 * of how it ended. Create only builds the command; the play starts when its action calls Run with
 * the parsed values. Run then sums up the tallies that the campaign returns, or reports the
 * exception that says where it got stuck. The errors that the game logged are printed on either
 * way out.
 */
using System.CommandLine;
using System.Diagnostics;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Progress.Events;

namespace Tavolen.Tools;

/// <summary>
/// Plays the whole game from an empty data folder by taps alone, prints a line for each restaurant and fails with
/// the reason where the game could not be finished.
/// </summary>
public static class CampaignCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The game's seed.", DefaultValueFactory = _ => 1 };
        var restaurants = new Option<int?>("--restaurants") { Description = "Finish only the first N restaurants." };
        var restartEvery = new Option<int>("--restart-every")
        {
            Description = "Close and reopen the game every N levels; 0 never.",
            DefaultValueFactory = _ => 25,
        };
        var trace = new Option<bool>("--trace") { Description = "Print every tap and level." };
        var picture = new Option<string?>("--stuck-picture")
        {
            Description = "Write a PNG of the screen where the campaign gets stuck.",
        };
        var command = new Command("campaign",
            "Play the whole game and both events from an empty data folder by taps alone.")
        {
            seed, restaurants, restartEvery, trace, picture,
        };
        command.SetAction(result => Run(new CampaignOptions
        {
            Seed = result.GetValue(seed),
            Restaurants = result.GetValue(restaurants),
            RestartEvery = result.GetValue(restartEvery),
            Trace = result.GetValue(trace) ? Console.WriteLine : null,
            StuckPicture = result.GetValue(picture),
        }));
        return command;
    }

    private static int Run(CampaignOptions options)
    {
        var watch = Stopwatch.StartNew();
        var campaign = new Campaign(options) { Finished = tally => Console.WriteLine(tally) };
        try
        {
            var tallies = campaign.Run();
            // Events are split off so that the restaurant and key counts leave them out, while
            // tries, losses, upgrades, restarts and hours still include them. Twelve tallies with
            // two events among them print as 10 restaurants and 2 events.
            var restaurants = tallies.Where(t => !EventRestaurants.IsEvent(t.Restaurant)).ToList();
            Console.WriteLine($"campaign: {restaurants.Count} restaurants, {restaurants.Sum(t => t.Levels)} keys, " +
                $"{tallies.Count - restaurants.Count} events, {tallies.Sum(t => t.Tries)} tries, " +
                $"{tallies.Sum(t => t.Losses)} losses, " +
                $"{tallies.Sum(t => t.UpgradesBought)} upgrades, {tallies.Sum(t => t.Restarts)} restarts, " +
                $"{tallies.Sum(t => t.GameMinutes) / 60:0.0} game hours, {watch.Elapsed.TotalSeconds:0} s");
        }
        catch (CampaignStuckException stuck)
        {
            Console.Error.WriteLine($"campaign: stuck after {watch.Elapsed.TotalSeconds:0} s: {stuck.Message}");
            return 1;
        }
        finally
        {
            // This runs before either return hands back its exit code, so a stuck campaign shows
            // its logged errors too. Repeats are folded and the list stops at 20 different errors.
            foreach (var error in campaign.Errors.Distinct().Take(20))
            {
                Console.Error.WriteLine($"campaign: the game logged: {error}");
            }
        }

        // Reaching the end is not enough: a finished campaign with a single logged error still
        // exits with 1.
        return campaign.Errors.Count == 0 ? 0 : 1;
    }
}
