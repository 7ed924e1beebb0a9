using System.Numerics;
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Panels;

namespace Tavolen.Tools;

/// <summary>Pictures of the Breakfast Cafe's kitchen: every upgrade look, serving and the panels of a level.</summary>
public static class KitchenShots
{
    /// <summary>The cafe's restaurant number and the level by which every station of it is unlocked.</summary>
    private const int Cafe = 1;
    private const int AllUnlocked = 12;

    /// <summary>A level whose condition is that nothing burns.</summary>
    private const int BurnLevel = 3;

    /// <summary>Seconds for a pop-up to ease in, and for the condition's overlay to show its cause.</summary>
    private const double PanelEases = 1.5;
    private const double ViolationShows = 0.8;

    /// <summary>Longer than a toaster's work and burn window together, and than the first level's timer.</summary>
    private const double BurnsWithin = 40;
    private const double LevelLasts = 120;

    /// <summary>Seconds after the kitchen opens by which the first customers have sat down.</summary>
    private const double KitchenSettles = 14;

    /// <summary>The most toasters or pans a row has; one tap on a holder loads one of them.</summary>
    private const int UnitsAtMost = 4;

    private static readonly int[] Machines = [100, 110, 120, 130];
    private static readonly int[] Ingredients = [1100, 5, 15, 30, 35, 1000];

    /// <summary>Every dish the cafe's customers order, dealt to the four seats; like dishes share a board.</summary>
    private static readonly int[][] Orders = [[1100, 1105, 1115], [1130], [1165, 1000], [1105, 1130, 1165]];

    public static IReadOnlyList<Shot> All { get; } =
    [
        new("kitchen-upgrades-1", game => Upgraded(game, 1)),
        new("kitchen-upgrades-2", game => Upgraded(game, 2)),
        new("kitchen-upgrades-3", game => Upgraded(game, 3)),
        new("kitchen-orders-1", game => EveryDish(game, 1)),
        new("kitchen-orders-3", game => EveryDish(game, 3)),
        new("kitchen-pause", game =>
        {
            FirstLevel(game);
            game.Tap("Pause");
            game.RunFor(PanelEases);
        }),
        new("kitchen-tip", game =>
        {
            FirstLevel(game);
            game.Tap("ObjectiveTip");
            game.RunFor(PanelEases);
        }),
        new("kitchen-win", game =>
        {
            FirstLevel(game);
            ServeUntilTheEnd(game);
            game.RunFor(PanelEases);
        }),
        new("kitchen-rescue", RunOutWithARescue),
        new("kitchen-lose", game =>
        {
            RunOutWithARescue(game);
            game.Tap("Close");
            game.RunUntil(() => game.ButtonTexts().Contains("Replay"), LevelLasts);
            game.RunFor(PanelEases);
        }),
        new("kitchen-condition", BurnInANoBurnLevel),
    ];

    /// <summary>A save that has won the levels before the one opened, with its stations and ingredients at one
    /// level.</summary>
    private static void Upgraded(GameDriver game, int level)
    {
        OpenLevel(game, AllUnlocked, data =>
        {
            Array.ForEach(Machines, id => data.SetMachineLevel(id, level));
            Array.ForEach(Ingredients, id => data.SetIngredientLevel(id, level));
        });
        game.RunFor(KitchenSettles);
        for (var i = 0; i < UnitsAtMost; i++)
        {
            game.TapStation("bread");
            game.TapStation("eggs");
        }

        game.RunFor(1);
    }

    /// <summary>
    /// The four seats taken by customers who between them order every dish of the cafe, with the ingredients at
    /// one level: the order boards side by side, to be told apart at a glance.
    /// </summary>
    private static void EveryDish(GameDriver game, int level)
    {
        OpenLevel(game, AllUnlocked, data => Array.ForEach(Ingredients, id => data.SetIngredientLevel(id, level)));
        OrderBoards.Show(game, Orders);
    }

    /// <summary>
    /// A toast left to burn in a level that forbids burned food; the overlay is opened where the toaster reports
    /// the broken rule, as the level's tips open it.
    /// </summary>
    private static void BurnInANoBurnLevel(GameDriver game)
    {
        OpenLevel(game, BurnLevel, _ => { });
        game.RunFor(KitchenSettles);
        game.TapStation("bread");
        var reported = new List<Vector3>();
        using (game.Runtime.Enter())
        {
            MessageManager.Instance.AddSubcriber(TavolenMessageType.OnConditionViolate,
                new HeardMessage(m => reported.Add((Vector3)m.data![1])));
        }

        game.RunUntil(() => reported.Count > 0, maxSeconds: BurnsWithin);
        using (game.Runtime.Enter())
        {
            var message = game.Runtime.Text.Get("tut_burn_violate", "tut_burn_violate");
            ConditionViolatePanelController.Spawn(game.Runtime.Scenes.Active!, reported[0], message);
        }

        game.RunFor(ViolationShows);
    }

    private static void FirstLevel(GameDriver game)
    {
        game.Tap("Play");
        game.Settle();
        game.SetLessonAside();
        game.RunFor(KitchenSettles);
    }

    /// <summary>Every waiting customer is served what they ask for until the level ends.</summary>
    private static void ServeUntilTheEnd(GameDriver game) => game.RunUntil(() =>
    {
        game.ServeOne();
        return game.Level()?.isEnded == true;
    }, LevelLasts);

    /// <summary>
    /// The first level's timer runs out with nobody served, for a player who has bought extra seconds before:
    /// the level offers them.
    /// </summary>
    private static void RunOutWithARescue(GameDriver game)
    {
        game.Tap("Play");
        game.Settle();
        game.SetLessonAside();
        using (game.Runtime.Enter())
        {
            DataController.Instance.AddItem((int)ItemType.Add_Seconds, 1);
            DataController.Instance.ClaimFree((int)ItemType.Add_Seconds);
        }

        game.RunUntil(() => game.ButtonTexts().Contains("Use"), LevelLasts);
        game.RunFor(PanelEases);
    }

    /// <summary>From a new game's first level, the save edited and the given level of the cafe opened.</summary>
    private static void OpenLevel(GameDriver game, int levelId, Action<DataController> edit) =>
        game.OpenLevel(Cafe, levelId, data =>
        {
            data.WinBefore(Cafe, levelId);
            edit(data);
        });
}
