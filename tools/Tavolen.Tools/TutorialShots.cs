using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Tutorials.Events;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform.Input;

namespace Tavolen.Tools;

/// <summary>
/// Each step of the kitchens' lessons, each kitchen tip and the cafe's upgrade guides, reached by tapping at the hand.
/// </summary>
public static class TutorialShots
{
    private const int FirstLessonSteps = 6;
    private const int ComboLessonSteps = 5;
    private const int ComboLevel = 8;

    /// <summary>Seconds a step or tip takes to ease in.</summary>
    private const double EasesIn = 0.6;

    private const double TipWithin = 60;
    private const float GuestStartX = 10f;
    private const int BreadEvery = 180;

    /// <summary>The lesson levels after the cafe's with the number of steps each shows.</summary>
    private static readonly (int Restaurant, int Level, int Steps)[] KitchenLessons =
    [
        (2, 1, 5), (2, 5, 5), (2, 15, 3), (3, 1, 5), (3, 8, 5), (3, 30, 4), (4, 1, 5), (4, 5, 5), (5, 1, 5),
        (5, 8, 3), (6, 1, 8), (6, 5, 5), (6, 15, 4), (7, 1, 7), (7, 3, 4), (7, 18, 5), (9, 1, 5), (9, 5, 3),
        (9, 11, 5),
    ];

    /// <summary>The later restaurants' lines that no lesson teaches: the level where each arrives, its dish.</summary>
    private static readonly (int Restaurant, int Level, int Line)[] LineHints =
        [(7, 7, 7000), (8, 1, 8100), (8, 3, 8200), (8, 10, 8400), (8, 18, 8000), (9, 3, 9000)];

    /// <summary>Gold above both guided upgrades of the cafe.</summary>
    private const int GuideGold = 300;

    private const int GuideLevel = 6;

    private const int MostGreetings = 6;

    private static readonly string[] Greetings = ["Claim day", "Claim", "CloseOffer"];

    public static IReadOnlyList<Shot> All { get; } =
    [
        .. KitchenLessons.SelectMany(l => Enumerable.Range(0, l.Steps).Select(step =>
            new Shot($"lesson-r{l.Restaurant}-{l.Level}-{step}", game =>
            {
                OpenLesson(game, l.Restaurant, l.Level);
                LessonAt(game, step);
            }))),
        .. Enumerable.Range(0, GuideSteps).Select(step => new Shot($"guide-upgrade-{step}", game =>
        {
            OpenCafeBeforeLevelSix(game);
            HintAt(game, step);
        })),
        new("hint-tools-tab", game =>
        {
            OpenCafeBeforeLevelSix(game);
            HintAt(game, 0);
            using (game.Runtime.Enter())
            {
                game.AllOf<MenuTutorialPanel>().ToList().ForEach(h => h.Node.Destroy());
                game.AllOf<MainMenuController>().Single().OnCloseUpgradePanel();
            }

            game.RunFor(1);
            using (game.Runtime.Enter())
            {
                game.AllOf<MainMenuController>().Single().OnClickIngredientUpgrade();
            }

            game.RunFor(0.1);
            HintAt(game, 0);
        }),
        new("hint-free-booster", game =>
        {
            ToMenu(game, FreeBoosterLevel, gold: 0);
            using (game.Runtime.Enter())
            {
                LevelDataController.Instance.LoadLevel(1, FreeBoosterLevel);
            }

            // The menu arrives with the cafe's panel and its upgrades open, as after a level; they close first.
            TapShown(game, "Close");
            TapShown(game, "Close");
            TapShown(game, "Shop");
            TapShown(game, "Boosters");
            HintAt(game, 0);
        }),
        .. Enumerable.Range(0, FirstLessonSteps).Select(step => new Shot($"lesson-first-{step}", game =>
        {
            game.Tap("Play");
            LessonAt(game, step);
        })),
        .. Enumerable.Range(0, ComboLessonSteps).Select(step => new Shot($"lesson-combo-{step}", game =>
        {
            OpenComboLesson(game);
            LessonAt(game, step);
        })),
        new("tip-holder", game =>
        {
            OpenWithTips(game, 2);
            ShowTip<WaterFoodTutorialPanel>(game);
        }),
        new("tip-burn-condition", game =>
        {
            OpenWithTips(game, 3);
            ShowTip<ConditionTutorialPanelController>(game);
        }),
        new("tip-time-limit", game =>
        {
            OpenWithTips(game, 3);
            CloseTip<ConditionTutorialPanelController>(game);
            game.RunFor(EasesIn);
        }),
        new("tip-coffee", game =>
        {
            OpenWithTips(game, 3);
            CloseTip<ConditionTutorialPanelController>(game);
            CloseTip<ConditionTutorialPanelController>(game);
            ShowTip<WaterFoodTutorialPanel>(game);
        }),
        new("tip-burn-violation", game =>
        {
            OpenWithTips(game, 3);
            CloseTip<ConditionTutorialPanelController>(game);
            CloseTip<ConditionTutorialPanelController>(game);
            BurnToast(game, () => game.AllOf<Game.Kitchen.Panels.ConditionViolatePanelController>().Count > 0);
        }),
        new("tip-hearts-1", game =>
        {
            OpenWithTips(game, 4);
            ShowTip<HeartTutorialPanel>(game);
        }),
        new("tip-hearts-2", game =>
        {
            OpenWithTips(game, 4);
            CloseTip<HeartTutorialPanel>(game);
            game.RunFor(EasesIn);
        }),
        new("tip-toss", game =>
        {
            OpenWithTips(game, 4);
            CloseTip<HeartTutorialPanel>(game);
            CloseTip<HeartTutorialPanel>(game);
            BurnToast(game, () => Open<FoodTossTutorialPanel>(game) is not null);
        }),
        new("tip-throw-condition", game =>
        {
            OpenWithTips(game, 5);
            ShowTip<ConditionTutorialPanelController>(game);
        }),
        .. LineHints.Select(l => new Shot($"tip-line-{l.Line}", game =>
        {
            OpenWithTips(game, l.Restaurant, l.Level);
            OrderAtTheRight(game, l.Line);
            ShowTip<FoodTutorialPanel>(game, t => t.textKey == $"tut_food_{l.Line}");
        })),
    ];

    /// <summary>The guided upgrades on the machine screen: the toaster, its upgrade, the plates, theirs.</summary>
    private const int GuideSteps = 4;

    /// <summary>The level whose booster's free sample the shop offers.</summary>
    private const int FreeBoosterLevel = 4;

    /// <summary>Opens a lesson level of a later restaurant from a new game, as its first play would.</summary>
    private static void OpenLesson(GameDriver game, int restaurant, int level)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            DataController.Instance.currentChapter = restaurant;
            LevelDataController.Instance.LoadLevel(restaurant, level);
            SceneController.Instance.LoadScene(FirstPlayScenes.Of(restaurant, level)!, saveData: true);
        }

        game.Settle();
    }

    /// <summary>The cafe's list with its first five levels won and gold to spare, the other hints seen.</summary>
    private static void OpenCafeBeforeLevelSix(GameDriver game)
    {
        ToMenu(game, GuideLevel, GuideGold);
        var building = game.AllOf<RestaurantButton>().Single(b => b.resIndex == 1);
        game.TapAt(PointerSpace.PixelOf(building.Node));
        game.RunFor(1.5);
    }

    /// <summary>The map with the cafe's levels before the given one won, the hints seen, gifts taken.</summary>
    private static void ToMenu(GameDriver game, int level, int gold)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            data.WinBefore(1, level);
            data.MarkMenuHintsSeen();
            data.Gold = gold;
            SceneController.Instance.LoadScene(MainMenuController.SceneName, saveData: true);
        }

        game.Settle();

        // The day's gift and its reward, then the day's offers, each as it comes in.
        for (var look = 0; look < MostGreetings; look++)
        {
            if (!game.RunUntil(() => Greetings.Any(game.ButtonTexts().Contains), 3))
            {
                return;
            }

            TapShown(game, Greetings.First(game.ButtonTexts().Contains));
        }
    }

    private static void TapShown(GameDriver game, string text)
    {
        game.RunFor(0.5);
        game.Tap(text);
        game.RunFor(1);
    }

    /// <summary>Taps through the menu hints where the hands point until the given step of them shows.</summary>
    private static void HintAt(GameDriver game, int step)
    {
        for (var i = 0; i < step; i++)
        {
            game.FollowHint();
            game.RunFor(0.3);
        }

        if (!game.RunUntil(() => game.MenuHint() is not null, TipWithin))
        {
            throw new InvalidOperationException($"No menu hint showed at step {step}.");
        }

        game.RunFor(EasesIn);
    }

    /// <summary>Taps through the lesson where the hand points until the given step shows.</summary>
    private static void LessonAt(GameDriver game, int step)
    {
        while (true)
        {
            if (!game.RunUntil(() => game.Lesson() is { Shown: not null }, TipWithin)
                || game.Lesson() is not { Shown: { } overlay } lesson)
            {
                throw new InvalidOperationException($"The lesson ended before step {step}.");
            }

            game.RunFor(EasesIn);
            if (lesson.StepIndex >= step)
            {
                return;
            }

            game.TapAt(TutorialDriving.HandPixel(game, overlay));
            game.RunFor(0.1);
        }
    }

    private static void OpenComboLesson(GameDriver game)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            data.WinBefore(1, ComboLevel);
            data.currentChapter = 1;
            LevelDataController.Instance.LoadLevel(1, ComboLevel);
            SceneController.Instance.LoadScene(FirstPlayScenes.Of(1, ComboLevel)!, saveData: true);
        }

        game.Settle();
    }

    /// <summary>Opens a level from a new game with the levels before it won and the tips listening.</summary>
    private static void OpenWithTips(GameDriver game, int level) => OpenWithTips(game, 1, level);

    private static void OpenWithTips(GameDriver game, int restaurant, int level)
    {
        using (game.Runtime.Enter())
        {
            EventManager.Instance.Quiet = false;
        }

        game.OpenLevel(restaurant, level, d => d.WinBefore(restaurant, level));
    }

    /// <summary>
    /// A guest walking in from the right to the last free seat with the dish, so that its line's hint does not wait
    /// on which dish the level happens to ask for first.
    /// </summary>
    private static void OrderAtTheRight(GameDriver game, int food)
    {
        using var scope = game.Runtime.Enter();
        var factory = CustomerFactory.Find()!;
        var exit = factory.spawnPos[1];
        factory.PlaceTutorialCustomer(factory.customerPrefabs[0].skin, new(GuestStartX, exit.Y, 0f), exit,
            factory.freeSeats[^1], [food], 1f);
    }

    private static T? Open<T>(GameDriver game, Func<T, bool>? which = null) where T : TipPanel =>
        game.AllOf<T>().LastOrDefault(t => t.Overlay is not null && (which is null || which(t)));

    /// <summary>Waits for the tip, tapping away the other tips that open first, as a player would.</summary>
    private static T ShowTip<T>(GameDriver game, Func<T, bool>? which = null) where T : TipPanel
    {
        var reached = game.RunUntil(() =>
        {
            if (Open(game, which) is null && Open<TipPanel>(game) is { } other)
            {
                game.TapAt(TutorialDriving.HandPixel(game, other.Overlay!));
            }

            return Open(game, which) is not null;
        }, TipWithin);
        if (!reached)
        {
            throw new InvalidOperationException($"No {typeof(T).Name} opened.");
        }

        game.RunFor(EasesIn);
        return Open(game, which)!;
    }

    /// <summary>Waits for the tip and taps where its hand points.</summary>
    private static void CloseTip<T>(GameDriver game) where T : TipPanel
    {
        var tip = ShowTip<T>(game);
        game.TapAt(TutorialDriving.HandPixel(game, tip.Overlay!));
        game.Step();
    }

    /// <summary>Keeps the toasters loaded until the wanted tip opens, tapping away a food hint on the way.</summary>
    private static void BurnToast(GameDriver game, Func<bool> shown)
    {
        var reached = game.RunUntil(() =>
        {
            if (Open<TipPanel>(game) is { } hint && !shown())
            {
                game.TapAt(TutorialDriving.HandPixel(game, hint.Overlay!));
            }
            else if (game.Runtime.Clock.FrameCount % BreadEvery == 0)
            {
                game.TapStation("bread");
            }

            return shown();
        }, TipWithin);
        if (!reached)
        {
            throw new InvalidOperationException("Nothing burned in time.");
        }

        game.RunFor(EasesIn);
    }
}
