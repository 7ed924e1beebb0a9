using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Tutorials.Events;
using Tavolen.Game.Tutorials.Tips;

namespace Tavolen.Tools;

/// <summary>Each step of the cafe's two lessons and each kitchen tip, reached by tapping at the hand.</summary>
public static class TutorialShots
{
    private const int FirstLessonSteps = 6;
    private const int ComboLessonSteps = 5;
    private const int ComboLevel = 8;

    /// <summary>Seconds a step or tip takes to ease in.</summary>
    private const double EasesIn = 0.6;

    private const double TipWithin = 60;
    private const int BreadEvery = 180;

    public static IReadOnlyList<Shot> All { get; } =
    [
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
    ];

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

    /// <summary>Opens a cafe level from a new game with the levels before it won and the tips listening.</summary>
    private static void OpenWithTips(GameDriver game, int level)
    {
        using (game.Runtime.Enter())
        {
            EventManager.Instance.Quiet = false;
        }

        game.OpenLevel(1, level, d => d.WinBefore(1, level));
    }

    private static T? Open<T>(GameDriver game) where T : TipPanel =>
        game.AllOf<T>().LastOrDefault(t => t.Overlay is not null);

    /// <summary>Waits for the tip, tapping away the other tips that open first, as a player would.</summary>
    private static T ShowTip<T>(GameDriver game) where T : TipPanel
    {
        var reached = game.RunUntil(() =>
        {
            if (Open<T>(game) is null && Open<TipPanel>(game) is { } other)
            {
                game.TapAt(TutorialDriving.HandPixel(game, other.Overlay!));
            }

            return Open<T>(game) is not null;
        }, TipWithin);
        if (!reached)
        {
            throw new InvalidOperationException($"No {typeof(T).Name} opened.");
        }

        game.RunFor(EasesIn);
        return Open<T>(game)!;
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
