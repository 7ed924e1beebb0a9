/*
 * Starts on the map, notes where its buttons are, then begins a switch to the same scene with time
 * stopped. No frame is stepped before the hit tests, so they see the switch under way.
 */
using Tavolen.Driver.Monkey;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Tests.Menus;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Flows;

/// <summary>The scene being left takes no taps during a switch and leaves no pause behind it.</summary>
public sealed class SceneSwitchTests
{
    [Fact]
    public void While_a_scene_switch_runs_the_scene_being_left_takes_no_tap_and_no_pause_of_it_outlives_it()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel(MenuGame.HintsSeen));
        var buttons = ShowingTargets.Find(game).Where(t => t.Name != "Panel").ToArray();
        Assert.NotEmpty(buttons);
        using (game.Runtime.Enter())
        {
            SceneController.Instance.LoadScene(MainMenuController.SceneName, saveData: false);
            // Stands for a pause left on by the old scene; the map must still open afterwards.
            game.Runtime.Clock.TimeScale = 0f;
        }

        foreach (var (name, pixel) in buttons)
        {
            Assert.True(game.Runtime.Pointers.Hits.Topmost(pixel)?.Component is ScreenBlocker, name);
        }

        game.Settle();
        Assert.True(WayToMap.IsAtMap(game));
    }
}
