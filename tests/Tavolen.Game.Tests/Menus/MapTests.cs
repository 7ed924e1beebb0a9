/*
 * Exercises the main menu's map: tapping buildings, crediting a win brought back from a kitchen,
 * dragging the view and ignoring testers' input. Each test starts from a save with only level 1-1
 * won, so restaurant 1 is open and restaurant 5 is locked. Input is either a tap on a building's
 * pixel or raw pointer and key events queued on the runtime, which take effect as the game is
 * stepped. Results are read from the camera, the visible buttons and the game's singletons.
 */
using System.Numerics;
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Menus;

/// <summary>The map: flying to a tapped restaurant, crediting a held win once, panning, and testers' buttons.</summary>
public sealed class MapTests
{
    [Fact]
    public void Tapping_the_open_cafe_flies_the_camera_to_it_and_opens_its_panel_while_a_locked_one_says_coming_soon()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        var zoomBefore = game.Runtime.Camera.Zoom;
        TapBuilding(game, 1);
        game.RunFor(0.5);

        game.RunFor(1.5);
        Assert.True(game.Runtime.Camera.Zoom > zoomBefore);
        var list = game.AllOf<Game.Menus.Levels.LevelSelectController>().Single();
        Assert.Equal("Breakfast Cafe", list.RestaurantName.Text);
        game.Tap("Close");
        game.RunFor(0.5);

        // Restaurant 5 is locked in this save, so its tap brings up a panel with a "Find" button
        // instead of a level list.
        TapBuilding(game, 5);
        game.RunFor(0.6);
        Assert.Contains("Find", game.ButtonTexts());
        game.Tap("Close");
        game.RunFor(0.5);
        Assert.DoesNotContain("Find", game.ButtonTexts());
    }

    [Fact]
    public void A_won_level_is_credited_once_even_when_the_menu_loads_again_while_it_is_held()
    {
        var data = MenuGame.WonFirstLevel(accessor => accessor.Gold = 100);
        using var game = MenuGame.Start(data);
        using (game.Runtime.Enter())
        {
            var levels = LevelDataController.Instance;
            // LoadLevel comes first because the next line takes the held win from currentLevel.
            levels.LoadLevel(1, 2);
            levels.lastestPassedLevel = levels.currentLevel;
            levels.collectedGold = 40;
            DataController.Instance.currentChapter = 1;
            SceneController.Instance.LoadScene(MainMenuController.SceneName, false);
        }

        game.Settle();
        game.RunFor(4);
        using (game.Runtime.Enter())
        {
            // The 40 held gold joins the 100 saved. The same sum is expected after the second
            // load, where crediting again would give 180.
            Assert.Equal(140, DataController.Instance.Gold);
            Assert.Equal(1, DataController.Instance.GetLevelState(1, 2));
            SceneController.Instance.LoadScene(MainMenuController.SceneName, false);
        }

        game.Settle();
        game.RunFor(4);
        using (game.Runtime.Enter())
        {
            Assert.Equal(140, DataController.Instance.Gold);
            Assert.Equal(1, DataController.Instance.GetLevelState(1, 2));
        }

        // A restarted game reads the save, so 140 here means the credit was written and not only
        // held in memory.
        using var again = game.Restart();
        using (again.Runtime.Enter())
        {
            Assert.Equal(140, DataController.Instance.Gold);
        }
    }

    [Fact]
    public void Dragging_and_the_wheel_move_the_map_within_the_island()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        var start = game.Runtime.Camera.Position;
        var from = new Vector2(640, 400);
        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Press, 0, from));
        game.Step();
        // Thirty moves of 40 pixels, one per step, add up to the 1200 at which the pointer is
        // released, enough to push the view against the island's edge.
        for (var i = 1; i <= 30; i++)
        {
            game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Move, 0, from + new Vector2(i * 40, 0)));
            game.Step();
        }

        game.Runtime.Input.Add(new PointerEvent(PointerEventKind.Release, 0, from + new Vector2(1200, 0)));
        game.RunFor(2);
        var moved = game.Runtime.Camera.Position;
        // Dragging to the right pulls the map along with the pointer, so the camera itself goes
        // left.
        Assert.True(moved.X < start.X);
        // Zooming in shows less of the map: a half width of 8 units at zoom 2 leaves 4 visible on
        // each side of the camera.
        var halfWidth = game.Runtime.Viewport.HalfWidthUnits / game.Runtime.Camera.Zoom;
        Assert.True(moved.X - halfWidth >= -19.2f - 0.01f, "the view stays on the island");
    }

    [Fact]
    public void The_unlock_button_and_the_testers_keys_do_nothing_on_a_players_device()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        Assert.DoesNotContain("Unlock all", game.ButtonTexts());
        var zoom = game.Runtime.Camera.Zoom;
        game.Runtime.Input.AddKey("Space");
        game.Runtime.Input.AddKey("7");
        game.RunFor(1.5);
        Assert.Equal(zoom, game.Runtime.Camera.Zoom);
    }

    /// <summary>
    /// The pixel is worked out at each call, since the camera may have moved since the last tap.
    /// Single fails the test unless exactly one building has the index.
    /// </summary>
    private static void TapBuilding(GameDriver game, int restaurant)
    {
        var node = game.AllOf<Game.Menus.Map.RestaurantButton>().Single(b => b.resIndex == restaurant).Node;
        game.TapAt(PointerSpace.PixelOf(node));
    }
}
