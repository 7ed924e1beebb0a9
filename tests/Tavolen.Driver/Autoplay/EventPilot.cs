using Tavolen.Game.Menus.Events;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Input;
using Tavolen.Platform.Widgets;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// Finds its way through an event by taps alone: opens the event's stall on the map, takes the rewards that pop
/// up, opens full key boxes, picks the next level and taps Play.
/// </summary>
public sealed class EventPilot(GameDriver game)
{
    private const double LookSeconds = 0.5;
    private const int MostLooks = 200;

    private static readonly string[] GiftButtons = ["Claim day", "Claim", "OK", "CloseOffer"];

    /// <summary>Told of every tap made.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>
    /// Taps through the menu until the event's next level opens; false once every level is won and the last box
    /// is open.
    /// </summary>
    /// <exception cref="InvalidOperationException">The menu gave no way on.</exception>
    public bool StartNextLevel(int chapter)
    {
        for (var look = 0; look < MostLooks; look++)
        {
            if (game.Level() is { levelData: not null } && !LevelLauncher.IsSwitching(game))
            {
                return true;
            }

            if (game.Scene == MainMenuController.SceneName && !LevelLauncher.IsSwitching(game) && !Act(chapter))
            {
                return false;
            }

            game.RunFor(LookSeconds);
        }

        throw new InvalidOperationException(
            $"The event gave no way on; buttons: {string.Join(", ", game.ButtonTexts())}.");
    }

    /// <summary>Taps the gifts away and the event's stall until its map is open.</summary>
    /// <exception cref="InvalidOperationException">The map did not open.</exception>
    public EventLevelSelectorController OpenMap(int chapter)
    {
        for (var look = 0; look < MostLooks && Map(chapter) is null; look++)
        {
            _ = GiftButtons.Any(TryTap) || TapStall(chapter);
            game.RunFor(LookSeconds);
        }

        return Map(chapter) ?? throw new InvalidOperationException(
            $"The map of event {chapter} did not open; buttons: {string.Join(", ", game.ButtonTexts())}.");
    }

    /// <summary>The open map of the event, or null.</summary>
    public EventLevelSelectorController? Map(int chapter) =>
        game.AllOf<EventLevelSelectorController>().FirstOrDefault(m => m.eventResId == chapter && m.IsOpen);

    /// <summary>Taps the button with the tag when it shows on top; false when it does not.</summary>
    public bool TryTap(string tag)
    {
        Button? button;
        using (game.Runtime.Enter())
        {
            button = game.AllOf<Button>().LastOrDefault(b => b.AcceptsInput && b.Node.Tag == tag
                && game.Runtime.Pointers.Hits.Topmost(PointerSpace.PixelOf(b.Node))?.Component == b);
        }

        if (button is null)
        {
            return false;
        }

        Trace?.Invoke(tag);
        game.TapAt(PointerSpace.PixelOf(button.Node));
        return true;
    }

    /// <summary>Taps the event's stall, or closes another event's map that stands over the stalls.</summary>
    private bool TapStall(int chapter) => TryTap("Event" + chapter) || TryTap("CloseEventMap");

    private bool Act(int chapter)
    {
        if (GiftButtons.Any(TryTap))
        {
            return true;
        }

        if (EnergyWait.PanelShows(game))
        {
            EnergyWait.CloseAndWait(game, () => TryTap("Close"));
            return true;
        }

        if (Map(chapter) is not { } map)
        {
            return TapStall(chapter) || true;
        }

        if (map.Box is { IsReady: true })
        {
            return TryTap("EventKeyBox") || true;
        }

        if (map.Box is { hasClickOpenBox: true })
        {
            // The box is opening; its reward comes next.
            return true;
        }

        int next;
        bool done;
        using (game.Runtime.Enter())
        {
            var events = EventDataController.Instance;
            next = events.GetNextLevel(chapter);
            done = next > events.GetTotalLevelsPerRestaurant(chapter) || events.GetLevelState(chapter, next) > 0;
        }

        if (done)
        {
            return false;
        }

        if (map.currentLevelBtn?.index != next)
        {
            return TryTap("EventLevel" + next) || true;
        }

        return TryTap("EventPlay") || true;
    }
}
