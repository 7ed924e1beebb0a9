using System.Numerics;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Items;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Store.FreeRewards;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// Plays a kitchen level the way a person at the screen would: it looks, takes its reaction time, and taps the
/// station it chose at the pixel where it shows, never faster than its profile allows. It uses no booster or
/// rescue item: a rescue offer is closed. The kitchen's file teaches it the stations and recipes.
/// </summary>
public sealed class Autoplayer(GameDriver game, PlayProfile profile)
{
    /// <summary>Frames between two looks while nothing is worth a tap.</summary>
    private const int IdleLookFrames = 3;

    /// <summary>Longer than any level lasts, rescue offers included.</summary>
    public const double DefaultMaxSeconds = 400;

    /// <summary>Seconds without a useful tap after which the player makes the best move it has.</summary>
    private const double StallSeconds = 3;

    private const double LevelOpenSeconds = 20;
    private const double PanelSeconds = 15;

    /// <summary>Points of a tap area tried in turn, as shares of its size from its middle.</summary>
    private static readonly (float X, float Y)[] AimPoints =
        [(0f, 0f), (0f, 0.3f), (0f, -0.3f), (-0.3f, 0f), (0.3f, 0f)];

    private readonly List<Component> seen = [];
    private double lastPress = double.NegativeInfinity;

    public PlayProfile Profile => profile;

    /// <summary>Told of every tap made, with the time and the reason, for whoever studies a play.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Kitchen presses made so far, over every level played.</summary>
    public int Presses { get; private set; }

    private double Now => game.Runtime.Clock.RealtimeSinceStartup;

    /// <summary>Plays the level of the open kitchen scene to its end panel.</summary>
    /// <param name="maxSeconds">Real seconds after which a level that has not ended is given up as not won.</param>
    /// <exception cref="InvalidOperationException">No level opened, or it ended without its panel.</exception>
    public LevelOutcome PlayLevel(double maxSeconds = DefaultMaxSeconds)
    {
        // Reading what shows between frames asks the game of this thread.
        using var scope = game.Runtime.Enter();
        if (!game.RunUntil(() => game.Level() is { levelData: not null }, LevelOpenSeconds))
        {
            throw new InvalidOperationException($"No kitchen level is open; scene {game.Scene}.");
        }

        var level = game.Level()!;
        var map = Learn();
        var policy = new AutoplayPolicy(map, profile.TapGap < Machine.TossWindow);
        var goal = new GoalWatch(level);
        var presses = Presses;
        var deadline = Now + maxSeconds;
        while (!level.isEnded && Now < deadline)
        {
            goal.Watch();
            var glance = ClosePanels();
            if (profile.Taps && level.isPlaying
                && policy.Choose(Look(map, level, glance), Now - lastPress > StallSeconds) is { } plan)
            {
                Act(plan, map, level, goal);
            }
            else
            {
                Step(IdleLookFrames, goal);
            }
        }

        if (!level.isEnded)
        {
            // A level can wait for ever: early customers of the first levels never lose their patience.
            return goal.Outcome(false, Presses - presses) with { Ended = false };
        }

        if (!game.RunUntil(() => ResultShows(), PanelSeconds))
        {
            throw new InvalidOperationException("The level ended without a win or lose panel.");
        }

        return goal.Outcome(Won(), Presses - presses);
    }

    /// <summary>Taps through the end panel: Continue after a win, Replay after a loss.</summary>
    public void TapThrough(bool replay)
    {
        string button;
        using (game.Runtime.Enter())
        {
            button = Won() ? "Continue" : replay ? "Replay" : AnyShows<EventLosePanel>() ? "Map" : "Upgrade";
        }

        // The panel's buttons come in after its opening animation, and a notice may still cover them.
        game.RunUntil(() =>
        {
            ClosePanels();
            return TopButton(button) is not null;
        }, PanelSeconds);
        var kitchen = game.Scene;
        TapButton(button);

        // The panel closes before the next scene is asked for.
        game.RunUntil(() => game.Scene != kitchen || LevelLauncher.IsSwitching(game), PanelSeconds);
        game.Settle();
    }

    private KitchenMap Learn()
    {
        var scene = game.Runtime.Scenes.Active!;
        var file = KitchenLibrary.LoadAll(game.Runtime).Select(k => k.File).FirstOrDefault(f =>
            f.scenes.Contains(scene.Name)) ?? throw new InvalidOperationException($"No kitchen file has {scene.Name}.");
        return KitchenMap.Learn(file, scene);
    }

    private KitchenView Look(KitchenMap map, GameController level, SceneGlance? glance = null) =>
        KitchenView.Look(map, (glance ?? SceneGlance.Take(game, seen)).First<CustomerFactory>(), level);

    /// <summary>Waits out the reaction, then taps unless the target changed meanwhile.</summary>
    private void Act(PlannedTap plan, KitchenMap map, GameController level, GoalWatch goal)
    {
        StepUntil(Math.Max(Now + profile.ReactionSeconds, lastPress + profile.TapGap), goal);
        if (!level.isPlaying || AutoplayPolicy.SeenOf(plan.Target, Look(map, level)) != plan.Seen)
        {
            return;
        }

        for (var press = 0; press < plan.Presses; press++)
        {
            StepUntil(lastPress + profile.TapGap, goal);
            lastPress = Now;
            Presses++;
            Trace?.Invoke($"{level.playTime,6:0.0} {plan.Reason} {plan.Target}");
            game.TapAt(PixelToTap(plan.Target.TapNode!));
        }
    }

    /// <summary>
    /// Where to tap a station: the middle of its tap area, or else a point nearer its edge when something lies over
    /// the middle, as a player aims at the part that shows.
    /// </summary>
    private Vector2 PixelToTap(Node station)
    {
        var area = station.GetComponent<TapArea>();
        var middle = PointerSpace.PixelOf(station);
        if (area is null)
        {
            return middle;
        }

        foreach (var (x, y) in AimPoints)
        {
            var local = area.Offset + (area.Size * new Vector2(x, y));
            var pixel = PointerSpace.ToPixel(game.Runtime, Vector2.Transform(local, station.WorldMatrix),
                PointerSpace.IsOnScreen(station));
            if (game.Runtime.Pointers.Hits.Topmost(pixel)?.Component == area)
            {
                return pixel;
            }
        }

        return middle;
    }

    private void StepUntil(double time, GoalWatch goal)
    {
        while (Now < time - 1e-9)
        {
            Step(1, goal);
        }
    }

    private void Step(int frames, GoalWatch goal)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            goal.Watch();
        }
    }

    /// <summary>
    /// Declines a rescue offer, closes a purchase that a tap beside a station opened by mistake, and taps away
    /// the notice of a broken condition: each of them stops the game. Returns a glance at the frame it leaves.
    /// </summary>
    private SceneGlance ClosePanels()
    {
        var glance = SceneGlance.Take(game, seen);
        if (glance.Any<KitchenPanel>(p => p is UseItemPanel or BuyOrWatchAdsItemPanel
                or GamePlayBuyItemPanelController or GamePlayBuyRuby && p.View?.Root.ActiveInHierarchy == true))
        {
            glance = TapButton("Close", glance);
        }

        glance = TapButton("ClaimFree", glance);

        if (glance.First<ConditionViolatePanelController>() is not null)
        {
            var (width, height) = (game.Runtime.Viewport.PixelWidth, game.Runtime.Viewport.PixelHeight);
            game.TapAt(new System.Numerics.Vector2(width / 2f, height / 2f));
            glance = SceneGlance.Take(game, seen);
        }

        return glance;
    }

    /// <summary>Taps the button with the text if it shows on top, where a tap reaches it.</summary>
    private void TapButton(string text) => TapButton(text, SceneGlance.Take(game, seen));

    /// <summary>Taps the button if the glance shows it on top; returns a glance at the frame after.</summary>
    private SceneGlance TapButton(string text, SceneGlance glance)
    {
        if (TopButton(text, glance) is not { } button)
        {
            return glance;
        }

        game.TapAt(PointerSpace.PixelOf(button.Node));
        return SceneGlance.Take(game, seen);
    }

    private Button? TopButton(string text, SceneGlance? glance = null)
    {
        using var scope = game.Runtime.Enter();
        return (glance ?? SceneGlance.Take(game, seen)).Last<Button>(b => b.AcceptsInput
            && b.Node.Tag == text && game.Runtime.Pointers.Hits.Topmost(PointerSpace.PixelOf(b.Node))?.Component == b);
    }

    private bool ResultShows() => Won() || AnyShows<LosePanelController>() || AnyShows<EventLosePanel>();

    /// <summary>Whether a win panel shows, of a normal level or of an event's.</summary>
    private bool Won() => AnyShows<WinPanelController>() || AnyShows<EventWinPanelController>();

    private bool AnyShows<T>() where T : KitchenPanel =>
        game.AllOf<T>().Any(p => p.View?.Root.ActiveInHierarchy == true);
}
