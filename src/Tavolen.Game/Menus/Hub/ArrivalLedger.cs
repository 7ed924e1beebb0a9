using Tavolen.Game.Core.Config;
using Tavolen.Platform;

namespace Tavolen.Game.Menus.Hub;

/// <summary>
/// Remembers which won level the menu has credited, across menu visits, so that a menu built again while the
/// level is still held (after a sign-in, or in a finished restaurant whose list has no key box to let go of it)
/// does not pay it twice. Each start of a level makes a new level record, so a later win is a new record.
/// </summary>
public sealed class ArrivalLedger
{
    private LevelData? credited;

    /// <summary>The game's ledger, made on first use.</summary>
    public static ArrivalLedger Of(GameRuntime runtime)
    {
        if (runtime.Singletons.Find<ArrivalLedger>() is { } ledger)
        {
            return ledger;
        }

        ledger = new ArrivalLedger();
        runtime.Singletons.TryRegister(ledger);
        return ledger;
    }

    /// <summary>Whether this very record was credited already.</summary>
    public bool WasCredited(LevelData level) => ReferenceEquals(credited, level);

    public void MarkCredited(LevelData level) => credited = level;
}
