using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Energy;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// What a player does when Play opens the energy panel: closes it, buys nothing, and comes back once the counter
/// shows a new energy. The wall clock moves on while the game only sees a frame now and then.
/// </summary>
public static class EnergyWait
{
    private const double LookSeconds = 0.5;

    /// <summary>Seconds of waiting for a new energy between two looks at the counter.</summary>
    private const double CounterLookSeconds = 60;

    /// <summary>Whether the energy panel stands open.</summary>
    public static bool PanelShows(GameDriver game) =>
        game.AllOf<EnergyPanelController>().Any(p => p.Popup.Parts.Root.ActiveInHierarchy);

    /// <summary>Closes the panel by the tap given and waits until there is energy to play.</summary>
    public static void CloseAndWait(GameDriver game, Action close)
    {
        close();
        game.RunFor(LookSeconds);
        while (!HasEnergy(game))
        {
            game.Clock.Advance(TimeSpan.FromSeconds(CounterLookSeconds));
            game.Step();
        }
    }

    private static bool HasEnergy(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var data = DataController.Instance;
        return data.Energy >= 1 || data.IsUnlimitedEnergy();
    }
}
