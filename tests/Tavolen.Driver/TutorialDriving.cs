using System.Numerics;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Driver;

/// <summary>Goes through a lesson as a newcomer would: waits for each step and taps where the hand points.</summary>
public static class TutorialDriving
{
    private const double ReadSeconds = 0.4;

    /// <summary>The lesson running in the kitchen, or none.</summary>
    public static StepTutorial? Lesson(this GameDriver game) => game.AllOf<StepTutorial>().FirstOrDefault();

    /// <summary>
    /// Taps through the running lesson, each step where its hand points (in the middle of the window when it
    /// points nowhere); the callback sees each step before its tap. Returns the number of taps.
    /// </summary>
    public static int FollowLesson(this GameDriver game, Action<int>? atStep = null, double maxSeconds = 30)
    {
        var taps = 0;
        while (true)
        {
            if (!game.RunUntil(() => game.Lesson() is not { Shown: null }, maxSeconds))
            {
                throw new InvalidOperationException($"The lesson stopped at step {game.Lesson()?.StepIndex}.");
            }

            if (game.Lesson() is not { Shown: { } overlay } lesson)
            {
                return taps;
            }

            // The step eases in on real time; a newcomer reads it before tapping.
            game.RunFor(ReadSeconds);
            atStep?.Invoke(lesson.StepIndex);
            game.TapAt(HandPixel(game, overlay));
            taps++;
            game.Step();
        }
    }

    /// <summary>The menu hint whose step is on screen, or none.</summary>
    public static MenuTutorialPanel? MenuHint(this GameDriver game) =>
        game.AllOf<MenuTutorialPanel>().FirstOrDefault(p => p.Shown is not null);

    /// <summary>
    /// Waits for a menu hint's step and taps where its hand points, as a newcomer who has read it; returns the
    /// hint, or throws when none shows in time.
    /// </summary>
    public static MenuTutorialPanel FollowHint(this GameDriver game, double maxSeconds = 6)
    {
        if (!game.RunUntil(() => game.MenuHint() is not null, maxSeconds))
        {
            throw new InvalidOperationException("No menu hint showed.");
        }

        game.RunFor(ReadSeconds);
        var hint = game.MenuHint()!;
        game.TapAt(HandPixel(game, hint.Shown!));
        game.Step();
        return hint;
    }

    /// <summary>The window pixel the hand's fingertip points at.</summary>
    public static Vector2 HandPixel(GameDriver game, TutorialOverlay overlay) =>
        overlay.Pointing is { } tip ? game.Runtime.Viewport.DesignToScreen(tip)
            : new Vector2(game.Runtime.Viewport.PixelWidth / 2f, game.Runtime.Viewport.PixelHeight / 2f);
}
