using Tavolen.Game.Progress.Events;

namespace Tavolen.Driver.Autoplay;

/// <summary>How a restaurant or an event of a campaign went: what was played, lost, bought, and how long.</summary>
public sealed class RestaurantTally(int restaurant)
{
    public int Restaurant => restaurant;

    /// <summary>The restaurant's levels, each of which gives a key.</summary>
    public int Levels { get; set; }

    /// <summary>Levels started, replays included.</summary>
    public int Tries { get; set; }

    public int Losses { get; set; }

    public int UpgradesBought { get; set; }

    public int Restarts { get; set; }

    /// <summary>Minutes the held clock moved, energy waits included.</summary>
    public double GameMinutes { get; set; }

    /// <summary>Seconds of the computer's own time the restaurant took.</summary>
    public double RealSeconds { get; set; }

    /// <summary>One line for a report.</summary>
    public override string ToString() =>
        $"{(EventRestaurants.IsEvent(Restaurant) ? "event" : "restaurant")} {Restaurant}: {Levels} levels, " +
        $"{Tries} tries, {Losses} losses, {UpgradesBought} upgrades, " +
        $"{Restarts} restarts, {GameMinutes:0} game minutes, {RealSeconds:0.0} s";
}
