/*
 * Opens the upgrade screens the way a player reaches them and checks prices, levels, pictures and
 * helping hands. OpenUpgrades starts the menu on a prepared save, selects a restaurant and shows
 * its upgrade tab with machines first. Tests then either tap buttons or call handlers inside
 * Runtime.Enter, the latter when several clicks must fall within one frame. Purchases take time to
 * apply, so game time runs before balances and levels are compared. Most tests use the toaster of
 * the first restaurant, whose step from level 1 to 2 costs 150 coins.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Game.Tests.Menus;
using Tavolen.Game.Tests.Menus.Levels;

namespace Tavolen.Game.Tests.Progress;

/// <summary>The upgrade screens: buying machines by coins or rubies once, locked machines, hands and tables.</summary>
public sealed class UpgradeTests
{
    private const int Toaster = 110;

    /// <summary>
    /// The instance is looked up with the runtime entered, and the asserts then read gold, rubies
    /// and machine levels from the controller it returns.
    /// </summary>
    private static DataController Data(GameDriver game)
    {
        using (game.Runtime.Enter())
        {
            return DataController.Instance;
        }
    }

    /// <summary>
    /// Leaves the game with the upgrade tab open and settled. The waits matter: the restaurant
    /// panel has to be in place before its list is shown, and the tab before a test looks for its
    /// controller.
    /// </summary>
    private static GameDriver OpenUpgrades(Action<DataController> setUp, int restaurant = 1)
    {
        var game = MenuGame.Start(MenuGame.WonFirstLevel(setUp));
        using (game.Runtime.Enter())
        {
            // The map may be busy with a gift for so much progress; the building's own handler opens the panel.
            game.AllOf<Game.Menus.Hub.MainMenuController>().Single().OnSelectRestaurant(restaurant, force: true);
        }

        game.RunFor(1.5);
        LevelPanel.List(game);
        if (restaurant == 1)
        {
            game.Tap("Upgrade");
        }
        else
        {
            // Later restaurants open behind the day's gift; the tab opens as the panel's button opens it.
            using (game.Runtime.Enter())
            {
                game.AllOf<Game.Menus.Hub.MainMenuController>().Single().OnOpenUpgradePanel();
            }
        }

        game.RunFor(1);
        return game;
    }

    /// <summary>The cafe done and the corner grill begun, with coins to spend.</summary>
    private static void InTheGrill(DataController data)
    {
        data.Gold = 5000;
        data.WinBefore(1, 16);
        data.WinBefore(2, 6);
    }

    /// <summary>
    /// The gold and the level are checked besides the selection, because a tile selected by the
    /// screen itself must not count as a purchase.
    /// </summary>
    [Fact]
    public void Opening_the_machine_tab_selects_the_recommended_machine_and_takes_nothing()
    {
        using var game = OpenUpgrades(d => d.Gold = 1000);
        var screen = game.AllOf<MachineUpgradeController>().Single();
        Assert.Equal(Toaster, screen.currentTile?.Id);
        Assert.Equal(1000, Data(game).Gold);
        Assert.Equal(1, Data(game).GetMachineLevel(Toaster));
    }

    [Fact]
    public void A_toaster_bought_by_taps_in_the_menu_has_more_units_and_a_shorter_work_time_in_the_next_level()
    {
        using var game = OpenUpgrades(d => d.Gold = 1000);
        game.Tap("Upgrade station");
        game.RunFor(0.5);
        Assert.Equal(850, Data(game).Gold);
        Assert.Equal(2, Data(game).GetMachineLevel(Toaster));
        Assert.Equal("3", game.AllOf<MachineUpgradeController>().Single().Detail.Rows[0].Now.Text);

        game.Tap("Close");
        game.RunFor(0.5);
        game.Tap("Play");
        // The level loads over several frames, so the scene is waited for, up to ten seconds, and
        // a failure prints the game's error log.
        Assert.True(game.RunUntil(() => game.Scene == "Restaurant1", 10), string.Join("\n", game.Log.Errors));
        game.RunFor(1);
        var toasters = game.AllOf<BreadMachine>().Where(m => m.id == Toaster && m.Node.ActiveInHierarchy).ToList();
        Assert.Equal(3, toasters.Count);
        // Level 2 brings three toasters, the number the detail row showed in the menu, and each
        // works for 3 seconds. Inactive ones are filtered out before counting.
        Assert.All(toasters, t => Assert.Equal(3.0f, t.workDuration, 3));
    }

    [Fact]
    public void Taps_while_an_upgrade_is_applied_pay_once_and_the_bus_hears_one_upgrade()
    {
        using var game = OpenUpgrades(d => d.Gold = 1000);
        var screen = game.AllOf<MachineUpgradeController>().Single();
        var heard = new List<object[]>();
        using (game.Runtime.Enter())
        {
            // The listener is added before the clicks, and all three clicks happen in one scope
            // without a frame between them, so the second and third arrive while the first is
            // still being applied.
            MessageManager.Find()!.AddSubcriber(TavolenMessageType.OnUpgradeMachine, new Listener(heard));
            screen.OnClickUpgrade();
            screen.OnClickUpgrade();
            screen.OnClickUpgrade();
        }

        game.RunFor(0.5);
        Assert.Equal(850, Data(game).Gold);
        Assert.Equal(2, Data(game).GetMachineLevel(Toaster));
        // Single fails on a second message as well as on none. The data holds the new level, 2,
        // and the price paid, 150.
        Assert.Equal([2, 150], heard.Single());
    }

    /// <summary>
    /// The division rounds down: 1200 - 350 is 850 coins short, which is 42.5 rubies and costs 42.
    /// One coin short would round to 0, so the minimum of 1 applies. A shortfall of 59 gives 2.95
    /// and costs 2.
    /// </summary>
    [Theory]
    [InlineData(350, 1200, 42)]
    [InlineData(999, 1000, 1)]
    [InlineData(0, 59, 2)]
    public void A_shortfall_costs_a_ruby_per_twenty_coins_and_at_least_one(int gold, int price, int rubies) =>
        Assert.Equal(rubies, UpgradeWithRubyPanel.RubiesFor(price, gold));

    /// <summary>
    /// The toaster costs 150 and 40 coins are at hand, so 110 are missing and cost 110 / 20 = 5
    /// rubies, rounded down. All 40 coins go as well, which leaves 0 gold, 5 of the 10 rubies and
    /// level 2.
    /// </summary>
    [Fact]
    public void Rubies_pay_a_shortfall_once_take_every_coin_and_raise_the_level()
    {
        using var game = OpenUpgrades(d =>
        {
            d.Gold = 40;
            d.Ruby = 10;
        });
        game.Tap("Upgrade station");
        game.RunFor(0.5);
        var dialog = game.AllOf<UpgradeWithRubyPanel>().Single();
        Assert.True(dialog.panel.ActiveSelf);
        Assert.Equal("40/150", dialog.goldAmount.Text);
        // Opening the dialog takes nothing; the coins go only when the rubies are paid.
        Assert.Equal(40, Data(game).Gold);

        game.Tap("Pay with rubies");
        using (game.Runtime.Enter())
        {
            // A second click straight after the tap must not pay again.
            dialog.OnClickUpgrade();
        }

        game.RunFor(0.5);
        Assert.False(dialog.panel.ActiveSelf);
        Assert.Equal((0, 5, 2), (Data(game).Gold, Data(game).Ruby, Data(game).GetMachineLevel(Toaster)));
    }

    [Fact]
    public void Too_few_rubies_pay_nothing_and_the_dialog_stays_to_be_tapped_again()
    {
        using var game = OpenUpgrades(d => d.Gold = 40);
        game.Tap("Upgrade station");
        game.RunFor(0.5);
        game.Tap("Pay with rubies");
        game.RunFor(0.5);
        var dialog = game.AllOf<UpgradeWithRubyPanel>().Single();
        Assert.True(dialog.panel.ActiveSelf);
        // The touch flag must be down again after a refused payment, or the dialog would ignore
        // the next tap.
        Assert.False(dialog.isTouch);
        Assert.Equal((40, 1), (Data(game).Gold, Data(game).GetMachineLevel(Toaster)));
        Assert.True(game.AllOf<Game.Store.Shop.ShopPanelController>().Single().IsOpen); // on its ruby page
    }

    [Fact]
    public void After_a_lost_level_with_nothing_affordable_turning_the_dialog_down_offers_free_coins_once()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel(d => d.Gold = 0));
        using (game.Runtime.Enter())
        {
            // Back from a lost level: no level was passed, the restaurant opens on its upgrades.
            DataController.Instance.currentChapter = 1;
            Game.Core.Scenes.SceneController.Instance.LoadScene(Game.Menus.Hub.MainMenuController.SceneName, false);
        }

        game.Settle();
        Assert.True(game.RunUntil(() => game.AllOf<UpgradePanel>().Any(p => p.IsOpen), 5));
        game.RunFor(0.5);
        // The first pass expects the free-coin panel and a stored value of 0, the second no panel
        // and a value of 1. The panel is closed in between so that the upgrade button can be
        // tapped again.
        for (var turnDown = 0; turnDown < 2; turnDown++)
        {
            game.Tap("Upgrade station");
            game.RunFor(0.5);
            TapClose(game, game.AllOf<UpgradeWithRubyPanel>().Single().panel);
            game.RunFor(0.6);
            var gifts = game.AllOf<Game.Store.FreeRewards.FreeCoinPanelController>();
            Assert.Equal(turnDown == 0 ? 1 : 0, gifts.Count);
            Assert.Equal(turnDown, game.Runtime.Preferences.GetInt(UpgradeWithRubyPanel.CloseKey));
            if (gifts.Count > 0)
            {
                TapClose(game, gifts[0].Node);
                game.RunFor(0.6);
            }
        }
    }

    /// <summary>Taps the close button of a panel.</summary>
    private static void TapClose(GameDriver game, Platform.Scenes.Node panel)
    {
        // Walks up the parents until it meets the root or runs out of nodes. The root itself
        // counts as being under it.
        static bool Under(Platform.Scenes.Node? node, Platform.Scenes.Node root) =>
            node is not null && (node == root || Under(node.Parent, root));
        // More than one open panel can have a button named Close, so the search is limited to the
        // given panel and to buttons that take input. Single throws if that leaves none or
        // several.
        var close = game.AllOf<Platform.Widgets.Button>()
            .Single(b => b.AcceptsInput && b.Node.Name == "Close" && Under(b.Node, panel));
        game.TapAt(Platform.Input.PointerSpace.PixelOf(close.Node));
    }

    [Fact]
    public void Locked_machines_show_their_box_and_unlock_level_and_an_open_box_stays_open_on_return()
    {
        using var game = OpenUpgrades(d => d.Gold = 0);
        var screen = game.AllOf<MachineUpgradeController>().Single();
        var pan = screen.Tiles.Single(t => t.Id == 130);
        Assert.False(pan.isUnlocked);
        Assert.True(pan.mysteryBox.ActiveSelf);
        Assert.Equal("Opens at 9", pan.Parts.Unlock.Text);
        // Tapping a locked tile must not select it, so the current tile stays the first one.
        game.Tap("Tile130");
        game.RunFor(0.5);
        Assert.Same(screen.Tiles[0], screen.currentTile);

        // The toaster's box needs time to open. That it has been opened is stored under the box
        // key followed by the machine's id, here 110.
        game.RunFor(2);
        var toaster = screen.Tiles[0];
        Assert.False(toaster.mysteryBox.ActiveSelf);
        using (game.Runtime.Enter())
        {
            Assert.Equal(1, game.Runtime.Preferences.GetInt(UpgradeTile.BoxOpenKey + Toaster));
        }
    }

    /// <summary>
    /// At level 2 the tile must show the picture ending in l2 and the detail the one ending in l3,
    /// which catches a picture index that is off by one.
    /// </summary>
    [Fact]
    public void The_level_two_machine_shows_its_own_picture_on_the_tile_and_the_next_one_in_the_detail()
    {
        using var game = OpenUpgrades(d =>
        {
            d.Gold = 0;
            d.SetMachineLevel(Toaster, 2);
        });
        game.RunFor(2);
        game.Tap("Tile110");
        game.RunFor(0.5);
        var screen = game.AllOf<MachineUpgradeController>().Single();
        var toaster = screen.Tiles.Single(t => t.Id == Toaster);
        Assert.Equal("kitchens/r1/stations/toaster_shell_l2", toaster.Picture.ArtId);
        Assert.Equal("kitchens/r1/stations/toaster_shell_l3", screen.Detail.NextImage.ArtId);
    }

    /// <summary>
    /// Level 2 still has a next look to show beside the current one. The top level has none, so
    /// there the machine stands in the middle and the test ends early.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(UpgradeScreen.MaxLevel)]
    public void The_machine_look_stands_clear_of_the_tiles_beside_its_arrow_and_alone_in_the_middle_at_the_top(
        int level)
    {
        using var game = OpenUpgrades(d =>
        {
            d.Gold = 0;
            d.SetMachineLevel(Toaster, level);
        });
        game.RunFor(2);
        game.Tap("Tile110");
        game.RunFor(0.5);
        var screen = game.AllOf<MachineUpgradeController>().Single();
        var look = screen.Detail.CurrentImage;
        // The name's position serves as the middle of the detail area, so no fixed coordinate is
        // needed.
        var middle = screen.Detail.Name.Node.Position.X;
        if (level == UpgradeScreen.MaxLevel)
        {
            Assert.Equal(middle, look.Node.Position.X, 0.01f);
            return;
        }

        var columns = screen.Tiles.Select(t => t.Node.Position.X).Distinct().Order().ToList();
        // The edge lies half a column step beyond the last column: with columns at 0, 10 and 20 it
        // would be 25. The left side of the picture must fall between that edge and the middle.
        var wellEdge = columns[^1] + ((columns[1] - columns[0]) / 2f);
        Assert.InRange(look.Node.Position.X - (look.Size.X / 2f), wellEdge, middle);
    }

    [Fact]
    public void Moving_to_the_next_restaurant_takes_the_upgrade_screen_of_the_last_one_away_at_once()
    {
        using var game = OpenUpgrades(InTheGrill, restaurant: 2);
        // The controller is kept from before the move, so its IsDestroyed can still be asked once
        // it has left the scene.
        var screen = game.AllOf<MachineUpgradeController>().Single();
        using (game.Runtime.Enter())
        {
            game.AllOf<Game.Menus.Hub.MainMenuController>().Single().OnSelectPrevChapter();
        }

        // Its tiles, tapped while the panel moves, would be looked up in the restaurant moved to.
        game.RunFor(0.1);
        Assert.True(screen.IsDestroyed);
        // The rest of the move is played out too, as an error from the old screen could come later
        // than its removal.
        game.RunFor(1.5);
        Assert.True(game.Log.Errors.Count == 0, string.Join("\n", game.Log.Errors));
    }

    [Fact]
    public void The_corner_grill_builds_its_screens_from_its_own_table_and_kitchen()
    {
        using var game = OpenUpgrades(InTheGrill, restaurant: 2);
        var machines = game.AllOf<MachineUpgradeController>().Single();
        // The order of the ids counts here, not just which ones there are.
        Assert.Equal([200, 210, 220, 230, 240, 250], machines.Tiles.Select(t => t.Id));
        Assert.All(machines.Tiles, t => Assert.Equal(3, t.Pictures.Count));
        using (game.Runtime.Enter())
        {
            game.AllOf<Game.Menus.Hub.MainMenuController>().Single().OnClickIngredientUpgrade();
        }

        game.RunFor(1);
        var ingredients = game.AllOf<IngredientUpgradeController>().Single();
        Assert.Equal(9, ingredients.Tiles.Count);
        Assert.All(ingredients.Tiles, t => Assert.Equal(3, t.Pictures.Count));
        // Opening the ingredients must remove the machine screen and not merely cover it.
        Assert.Empty(game.AllOf<MachineUpgradeController>());
    }

    [Fact]
    public void The_suggested_tile_hand_leads_to_the_button_hand_and_each_goes_at_the_next_press()
    {
        using var game = OpenUpgrades(d => d.Gold = 1000);
        var screen = game.AllOf<MachineUpgradeController>().Single();
        using (game.Runtime.Enter())
        {
            // Asks for the hand directly, so the test doesn't depend on when the game would show
            // it.
            screen.ShowUpgradeHelper();
        }

        game.Step();
        Assert.True(screen.TileHand.ActiveSelf);
        // One press hides the tile's hand, selects the toaster and brings up the hand at the
        // upgrade button.
        game.Tap("Tile110");
        game.RunFor(0.5);
        Assert.False(screen.TileHand.ActiveSelf);
        Assert.True(screen.Detail.upgradeHelpingHand.ActiveSelf);

        // A press in the corner, away from the button, is enough to hide the second hand. No time
        // is run before the check, so it has to go with the press itself.
        game.TapAt(new System.Numerics.Vector2(5f, 5f));
        Assert.False(screen.Detail.upgradeHelpingHand.ActiveSelf);
    }

    /// <summary>Keeps what the bus delivers.</summary>
    private sealed class Listener(List<object[]> heard) : IMessageHandle
    {
        /// <summary>
        /// A message without data is kept as an empty array, so it still counts as one message
        /// heard.
        /// </summary>
        public void Handle(Message message) => heard.Add(message.data ?? []);
    }
}
