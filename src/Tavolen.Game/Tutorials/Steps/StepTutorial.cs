using System.Collections;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Kitchen;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Tutorials.Steps;

/// <summary>
/// A scripted lesson: its steps in turn, each after a wait in game time while the kitchen runs, each shown with
/// game time stopped until the player taps where the hand points. The tap performs the station's own operation;
/// the last one starts the level loop and the lesson removes itself. A lesson grants and records nothing.
/// A lesson for a new screen or station is a short class that lists its steps.
/// </summary>
public abstract class StepTutorial : Component
{
    /// <summary>A work wait with the instant-cook booster chosen for the play.</summary>
    public const double InstantWait = 0.2;

    private TutorialOverlay? overlay;
    private GameTimeStop? timeStop;
    private bool answered;

    /// <summary>The step being shown or waited for; -1 before the first wait ends.</summary>
    public int StepIndex { get; private set; } = -1;

    /// <summary>True once the scene was set up for the lesson, before its first wait.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>The overlay of the step shown; none while the kitchen runs between steps.</summary>
    public TutorialOverlay? Shown => overlay;

    /// <summary>The lesson's steps in order, made once its stations are known.</summary>
    protected abstract IReadOnlyList<TutorialStep> BuildSteps();

    /// <summary>What happens as the first step is about to show; by default nothing.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>What the end does; by default it starts the level loop.</summary>
    protected virtual void Finish() => GameController.Find()?.ManualStartGameLoop();

    /// <summary>Seconds a machine works at its level and the player's tier, plus a margin; short if instant.</summary>
    protected static double WorkWait(Machine machine, double margin) =>
        InstantCook ? InstantWait : WorkSeconds(machine) + margin;

    /// <summary>Whether the instant-cook booster was chosen for this play.</summary>
    protected static bool InstantCook => KitchenState.IsItemActive(ItemType.Instant_Cook);

    /// <summary>
    /// Seconds a machine works at its level and the player's tier, read now; a kitchen without its restaurant's
    /// tables uses the machine's own time, as the machine does.
    /// </summary>
    protected static double WorkSeconds(Machine machine) => KitchenState.WorkTime(machine.id, machine.workDuration);

    protected override void Start() => StartRoutine(Run());

    protected override void OnDestroy()
    {
        if (overlay is not null)
        {
            Close();
        }
    }

    /// <summary>Sets the scene up before the first wait: one frame in, when the kitchen's services stand.</summary>
    protected virtual void Prepare()
    {
    }

    private IEnumerator Run()
    {
        yield return null;
        Prepare();
        IsPrepared = true;
        var steps = BuildSteps();

        // The loading screen still covers the kitchen for a moment; the first step waits until it is gone.
        yield return Wait.Until(() => SceneController.Find() is not { IsSwitching: true });
        Runtime.Log.LogInformation("Lesson {Lesson} begins", GetType().Name);
        for (var i = 0; i < steps.Count; i++)
        {
            yield return Wait.Seconds(steps[i].Wait());
            if (i == 0)
            {
                Begin();
            }

            StepIndex = i;
            answered = false;
            overlay = TutorialOverlay.Open(Node.Scene, steps[i], () => answered = true);
            timeStop = GameTimeStop.Of(Node.Scene);
            timeStop.Hold(this);
            yield return Wait.Until(() => answered);
            Close();
            steps[i].Act?.Invoke();
        }

        Finish();
        Node.Destroy();
    }

    private void Close()
    {
        overlay?.Node.Destroy();
        overlay = null;
        timeStop?.Release(this);
    }
}
