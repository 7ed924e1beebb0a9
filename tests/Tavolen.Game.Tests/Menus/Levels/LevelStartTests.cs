/*
 * Plays level starts in the first restaurant through taps and checks what Play costs, records and
 * refuses. Each test lets MenuGame.WonFirstLevel write a save, shaped by a callback just before it
 * is stored, then starts a second game on that folder and opens the restaurant through LevelPanel.
 * Outcomes are read from the scene name and the panel's controllers, while the game's singletons
 * are read inside game.Runtime.Enter(). A level can only be played from the list after the panel
 * has eased in, so opening the restaurant comes before any tap on a booster or Play.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Menus.Levels;

/// <summary>Starting a level from its list: the levels open, the energy and boosters Play takes, no energy.</summary>
public sealed class LevelStartTests
{
    private const int DoubleCoin = (int)ItemType.Double_Coin;

    [Fact]
    public void Tapping_the_cafe_opens_its_list_on_the_next_level_with_later_levels_locked()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        LevelPanel.OpenRestaurant(game, 1);

        var list = LevelPanel.List(game);
        Assert.True(list.isOpenSelect);
        Assert.Equal(2, list.CurrentSelectedLevel?.index);
        // The second number is one more than the wins already held: level 2 has none and reads "2
        // - 1", while level 1, won once, reads "1 - 2" below.
        Assert.Equal("Level 2 - 1", list.Detail.Title.Text);
        // Six buttons make up the first group: level 1 is won, level 2 is next, and 3 to 6 stay
        // locked.
        Assert.Equal([true, true, false, false, false, false], list.activeLvlController.Select(b => b.canInteract));
        using (game.Runtime.Enter())
        {
            Assert.Equal(2, LevelDataController.Instance.currentLevel?.id);
        }

        game.Tap("Level1");
        game.RunFor(0.3);
        Assert.Equal("Level 1 - 2", list.Detail.Title.Text);
    }

    [Fact]
    public void Play_pays_one_energy_and_takes_each_equipped_booster_once_into_the_kitchen()
    {
        // One win each on levels 1 to 3 makes level 4 the current one, which the later checks on
        // the index and id rely on.
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.SetLevelState(1, 2, 1);
            d.SetLevelState(1, 3, 1);
            d.AddItem(DoubleCoin, 2);
            MenuGame.HintsSeen(d);
        });
        using var game = MenuGame.Start(data);
        LevelPanel.OpenRestaurant(game, 1);
        Assert.Equal(4, LevelPanel.List(game).CurrentSelectedLevel?.index);

        // Equip, put back and equip again: the list names the booster once, and the tick agrees.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            game.Tap("Double_Coin");
            game.RunFor(0.2);
        }

        var button = game.AllOf<ItemBtnController>().Single(b => b.itemId == DoubleCoin);
        Assert.True(button.isActive);
        // The pixel is taken once, before the first tap, so both taps land on the same spot and
        // the second tests that a start under way is not paid for again.
        var play = PointerSpace.PixelOf(game.AllOf<Platform.Widgets.Button>().Single(b => b.Node.Tag == "Play").Node);
        game.TapAt(play);
        game.TapAt(play);
        Assert.True(game.RunUntil(() => game.Scene == "Restaurant1", 10), string.Join("\n", game.Log.Errors));
        using (game.Runtime.Enter())
        {
            var accessor = DataController.Instance;
            // A second charge from the double tap would leave 3 energy here, and would take the
            // booster count from 2 to 0 instead of 1.
            Assert.Equal(4, accessor.Energy);
            Assert.Equal(1, accessor.GetItemQuantity(DoubleCoin));
            Assert.Equal([DoubleCoin], LevelDataController.Instance.items);
            Assert.Equal(4, LevelDataController.Instance.currentLevel?.id);
        }
    }

    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(104, 104, false)]
    public void Play_records_the_furthest_level_started_and_never_lowers_it(int furthest, int kept, bool reported)
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.SetLevelState(1, 2, 1);
            d.SetLevelState(1, 3, 1);
            MenuGame.HintsSeen(d);
        });
        using var game = MenuGame.Start(data);
        // The stored value must be in place before Play compares it with the level started: 0
        // rises to 4, while 104 is already further and stays.
        game.Runtime.Preferences.SetInt(LevelSelectorController.CurrentLevelKey, furthest);
        LevelPanel.OpenRestaurant(game, 1);
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.Scene == "Restaurant1", 10));

        Assert.Equal(kept, game.Runtime.Preferences.GetInt(LevelSelectorController.CurrentLevelKey));
        var property = Tests.Store.AnalyticsTests.Lines(game).Where(l => l.StartsWith("user_property current_level",
            StringComparison.Ordinal));
        // The whole list is compared, so a repeated report fails as well as a missing one, and
        // with 104 stored no such line may appear.
        Assert.Equal(reported ? ["user_property current_level value=1_4"] : [], property);
    }

    [Fact]
    public void Play_without_energy_opens_the_refill_panel_and_takes_no_booster()
    {
        var data = MenuGame.WonFirstLevel(d =>
        {
            d.SetLevelState(1, 2, 1);
            d.SetLevelState(1, 3, 1);
            d.AddItem(DoubleCoin, 1);
            d.Energy = 0;
            MenuGame.HintsSeen(d);
        });
        using var game = MenuGame.Start(data);
        LevelPanel.OpenRestaurant(game, 1);
        game.Tap("Double_Coin");
        game.Tap("Play");

        // While the level starts the menu takes no tap; refused, the start lets go of the taps again.
        Assert.Throws<InvalidOperationException>(() => game.Tap("Double_Coin"));
        game.RunFor(2);
        Assert.Equal("MainMenu", game.Scene);
        Assert.Single(game.AllOf<Game.Progress.Energy.EnergyPanelController>());
        game.Tap("Close");
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            // The booster equipped before Play is still owned, which shows that a refused start
            // spends nothing.
            Assert.Equal(0, DataController.Instance.Energy);
            Assert.Equal(1, DataController.Instance.GetItemQuantity(DoubleCoin));
        }

        Assert.Contains("Play", game.ButtonTexts());
    }
}
