using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Tests.Menus;
using Tavolen.Game.Tests.Menus.Levels;
using Tavolen.Game.Tutorials.Menu;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>The guides that lead a new player to the first upgrades, and which machine they point at.</summary>
public sealed class UpgradeGuideTests
{
    private const int Toaster = UpgradeGuide.Toaster;
    private const int Plates = UpgradeGuide.Plates;
    private const int Rich = 5000;

    [Fact]
    public void BeforeLevelSixTheHandLeadsFromTheListToTheToasterAndThePlatesAndEachRisesFreeOfCharge()
    {
        using var game = Open(d => d.Gold = Rich);

        Assert.Equal(BreadMachineUpgradeTutorial.OpenKey, Follow(game));
        Assert.NotNull(Menu(game).activeMachineUpgrade);
        Assert.Equal(BreadMachineUpgradeTutorial.MachineKey, Follow(game));
        Assert.Equal(BreadMachineUpgradeTutorial.UpgradeKey, Follow(game));
        Assert.Equal(PlateUpgradeTutorial.MachineKey, Follow(game));
        Assert.Equal(PlateUpgradeTutorial.UpgradeKey, Follow(game));
        game.RunFor(2);

        Assert.Null(game.MenuHint());
        using var scope = game.Runtime.Enter();
        var data = DataController.Instance;
        Assert.Equal((2, 2, Rich), (data.GetMachineLevel(Toaster), data.GetMachineLevel(Plates), data.Gold));
        Assert.Equal(["""tut_tool_upgrade {"110":1}""", """tut_tool_upgrade {"100":1}"""],
            Progress.ProgressGame.Events(game).Where(e => e.StartsWith("tut_tool", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Which guide the machine screen opens with, by the toaster's level and the gold over the cost of one
    /// machine's upgrade (0: the cheaper of the two, so that gold equal to it leaves both out).
    /// </summary>
    [Theory]
    [InlineData(1, Toaster, 1, BreadMachineUpgradeTutorial.MachineKey)]
    [InlineData(3, Plates, 1, PlateUpgradeTutorial.MachineKey)]
    [InlineData(1, 0, 0, null)]
    public void TheMachineScreenGuidesTheToasterElseThePlatesOnlyWithGoldAboveTheCost(int toaster, int costOf,
        int overCost, string? first)
    {
        using var game = Open(d =>
        {
            d.SetMachineLevel(Toaster, toaster);
            var cost = costOf == 0
                ? Math.Min(d.GetMachineUpgradeCost(Toaster), d.GetMachineUpgradeCost(Plates))
                : d.GetMachineUpgradeCost(costOf);
            d.Gold = cost + overCost;
        });
        using (game.Runtime.Enter())
        {
            Menu(game).OnOpenUpgradePanel();
        }

        game.RunFor(2);
        Assert.Equal(first, game.MenuHint()?.Shown?.Message.TextKey);
    }

    [Fact]
    public void OnTheIngredientScreenTheHandPointsAtTheMachinesTabWhichLeadsOnToTheToastersGuide()
    {
        using var game = Open(d => d.Gold = Rich);
        using (game.Runtime.Enter())
        {
            game.AllOf<BreadMachineUpgradeTutorial>().ToList().ForEach(h => h.Node.Destroy());
            Menu(game).OnClickIngredientUpgrade();
        }

        // The hint waits a moment, so that a tap meant for the new screen cannot open the machines.
        game.RunFor(0.3);
        Assert.Null(game.MenuHint());
        Assert.Equal(ToolPanelTutorial.TextKey, Follow(game));
        Assert.NotNull(Menu(game).activeMachineUpgrade);
        Assert.Equal(BreadMachineUpgradeTutorial.MachineKey, Follow(game));
    }

    /// <summary>Taps where the hand points and returns the sentence the step said.</summary>
    private static string Follow(GameDriver game)
    {
        if (!game.RunUntil(() => game.MenuHint() is not null, 4))
        {
            throw new InvalidOperationException("No guide showed.");
        }

        var key = game.MenuHint()!.Shown!.Message.TextKey!;
        game.FollowHint();
        game.RunFor(0.3);
        return key;
    }

    private static MainMenuController Menu(GameDriver game) => game.AllOf<MainMenuController>().Single();

    /// <summary>The first restaurant's list with its first five levels won and the other hints seen.</summary>
    private static GameDriver Open(Action<DataController> setUp)
    {
        var game = MenuGame.Start(MenuGame.WonFirstLevel(d =>
        {
            Enumerable.Range(1, 5).ToList().ForEach(l => d.SetLevelState(1, l, 1));
            MenuGame.HintsSeen(d);
            d.currentChapter = 1;
            setUp(d);
        }));
        LevelPanel.OpenRestaurant(game, 1);
        return game;
    }
}
