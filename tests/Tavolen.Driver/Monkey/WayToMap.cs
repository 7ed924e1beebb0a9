using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Input;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// Looks for a way from wherever a random run left the game back to the map, by tapping only what shows: gifts
/// and messages are taken, popups closed, a level paused and left, a lesson's hand followed. The map counts once a
/// restaurant's building can be tapped and game time runs.
/// </summary>
public sealed class WayToMap(Random random)
{
    private const int MostLooks = 400;
    private const double LookSeconds = 0.5;

    /// <summary>
    /// Game seconds a player gives the way back in all: longer than the store's two minutes of waiting for an
    /// answer and its failure message after them.
    /// </summary>
    private const double MostSeconds = 300;

    /// <summary>Seconds waited at a look that found nothing to tap but a veil.</summary>
    private const double VeilSeconds = 5;

    /// <summary>Looks made at full speed before each look also gives the real clock some time.</summary>
    private const int QuickLooks = 20;

    /// <summary>Real time given at a look to services that hang, whose limits run on the real clock.</summary>
    private static readonly TimeSpan HangPatience = TimeSpan.FromMilliseconds(40);

    /// <summary>
    /// Buttons that lead back, in the order a player wanting the map reaches for them; the title's Play comes last,
    /// since on the map it would open a level that the list's Close leaves.
    /// </summary>
    private static readonly string[] Backwards =
        [
            "Claim day", "Claim", "OK", "Leave", "Exit", "Continue", "Close", "CloseOffer", "CloseEventMap", "Back",
            "Pause", "Play",
        ];

    /// <summary>Buttons that lead away from the map; tapped by chance only when nothing else shows.</summary>
    private static readonly string[] Forwards = ["Replay", "PlayAt", "Next island", "Upgrade station"];

    /// <summary>Blockers that take taps only to keep them from what lies under them.</summary>
    private static readonly string[] Veils = ["Panel", "LoadingCanvas"];

    /// <summary>Taps back to the map; returns the taps made, or null when there was no way within the looks.</summary>
    public int? Find(GameDriver game, List<string> taps)
    {
        var until = game.Runtime.Clock.RealtimeSinceStartup + MostSeconds;
        for (var look = 0; look < MostLooks && game.Runtime.Clock.RealtimeSinceStartup < until; look++)
        {
            if (game.Runtime.HasQuit)
            {
                return null;
            }

            if (IsAtMap(game))
            {
                return look;
            }

            game.RunFor(TapOnward(game, taps) ? LookSeconds : VeilSeconds);
            if (look >= QuickLooks)
            {
                // Still not there: the game may be waiting on a service whose time limit runs on the real clock.
                Thread.Sleep(HangPatience);
            }
        }

        return null;
    }

    /// <summary>The map is on, nothing is in its way, a building takes taps and game time moves.</summary>
    public static bool IsAtMap(GameDriver game)
    {
        if (game.Scene != MainMenuController.SceneName || IsSwitching(game) || game.MenuHint() is not null)
        {
            return false;
        }

        var building = BuildingTakesTaps(game);
        var before = game.Runtime.Clock.Time;
        game.Step();
        return building && game.Runtime.Clock.Time > before;
    }

    /// <summary>Makes one tap towards the map; false when it only met a veil, which a player waits out.</summary>
    private bool TapOnward(GameDriver game, List<string> taps)
    {
        if ((game.Lesson()?.Shown ?? game.MenuHint()?.Shown) is { } step)
        {
            game.TapAt(TutorialDriving.HandPixel(game, step));
            taps.Add("hand");
            return true;
        }

        var showing = ShowingTargets.Find(game);
        var back = Backwards.Select(name => showing.FirstOrDefault(t => t.Name == name))
            .FirstOrDefault(t => t.Name is not null);
        if (back.Name is null)
        {
            var others = showing.Where(t => !Forwards.Contains(t.Name)).ToArray();
            if (others.Length == 0 || random.Next(3) == 0)
            {
                // Nothing to tap yet: a loading veil or a service that takes its time.
                return false;
            }

            back = others[random.Next(others.Length)];
        }

        game.TapAt(back.Pixel);
        taps.Add(back.Name);
        return !Veils.Contains(back.Name);
    }

    private static bool BuildingTakesTaps(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        return game.AllOf<RestaurantButton>().Any(b => b.Area is { AcceptsInput: true, IsActiveAndEnabled: true }
            && game.Runtime.Pointers.Hits.Topmost(PointerSpace.PixelOf(b.Area.Node))?.Component == b.Area);
    }

    private static bool IsSwitching(GameDriver game) =>
        game.Runtime.Singletons.Find<SceneController>() is { IsSwitching: true };
}
