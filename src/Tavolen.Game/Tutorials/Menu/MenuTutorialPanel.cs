using System.Collections;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// A hint over the menus: its steps in turn, each dimming the screen round one real button with the hand and the
/// chef's sentence. A tap in the hole runs that button's own handler, so the hint itself grants nothing. Menu time
/// keeps running. One hint shows at a time; a hint whose button has left the screen gives up rather than trap
/// the player behind its dimmer, and after its last step it removes itself.
/// </summary>
public abstract class MenuTutorialPanel : Component
{
    /// <summary>Above the menu's pop-ups, so the hole is never covered.</summary>
    public const int SortOrder = 150;

    /// <summary>Real seconds a button may be missing (a list being built again) before the hint gives up.</summary>
    private const double LostGrace = 0.5;

    private TutorialOverlay? overlay;
    private bool answered;
    private double? lostSince;

    /// <summary>The step shown or waited for; -1 before the first.</summary>
    public int StepIndex { get; private set; } = -1;

    /// <summary>The overlay of the step on screen; none while a step waits.</summary>
    public TutorialOverlay? Shown => overlay;

    /// <summary>Whether the pop-up sound waits for the first step rather than playing as the hint is made.</summary>
    protected virtual bool SoundWithFirstStep => false;

    /// <summary>The hint's steps, made when it starts.</summary>
    protected abstract IReadOnlyList<MenuTutorialStep> BuildSteps();

    /// <summary>True while a hint of the given kind runs in the scene.</summary>
    public static bool IsOpen<T>(Scene scene) where T : MenuTutorialPanel => Find<T>(scene) is not null;

    /// <summary>The running hint of a kind in the scene, or none.</summary>
    public static T? Find<T>(Scene scene) where T : MenuTutorialPanel =>
        scene.Roots.Select(r => r.GetComponent<T>()).FirstOrDefault(p => p is { IsDestroyed: false });

    /// <summary>A box round a button while it shows on screen; none when it is gone or hidden.</summary>
    protected static StepTarget? Visible(Node? node) =>
        node is { IsDestroyed: false, ActiveInHierarchy: true } ? StepTarget.Station(node) : null;

    /// <summary>Puts a hint on its own node of the scene.</summary>
    protected static T Place<T>(Scene scene, T panel) where T : MenuTutorialPanel =>
        scene.CreateNode(typeof(T).Name).AddComponent(panel);

    protected override void Start()
    {
        if (!SoundWithFirstStep)
        {
            PlayPopUp();
        }

        StartRoutine(Run());
    }

    protected override void OnDestroy() => Close();

    private IEnumerator Run()
    {
        var steps = BuildSteps();
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.Wait > 0)
            {
                yield return step.RealTime ? Wait.RealSeconds(step.Wait) : Wait.Seconds(step.Wait);
            }

            // Checked here rather than in a wait, so that two hints ready in the same frame cannot both open.
            while (OtherHintShown())
            {
                yield return null;
            }

            // Claimed before its button is waited for, so that no other hint opens beside it meanwhile.
            StepIndex = i;
            step.Opening?.Invoke();

            // A button of a list being built or a panel easing in may show a moment late.
            var asked = Runtime.Clock.RealtimeSinceStartup;
            while (step.Target() is null && Runtime.Clock.RealtimeSinceStartup - asked < LostGrace)
            {
                yield return null;
            }

            if (step.Target() is null)
            {
                break;
            }

            if (i == 0 && SoundWithFirstStep)
            {
                PlayPopUp();
            }

            Open(step);
            yield return Wait.Until(() => answered || Lost(step));
            Close();
            if (!answered)
            {
                Runtime.Log.LogInformation("Hint {Hint} gave up: its button is gone", GetType().Name);
                break;
            }

            step.Act();
        }

        Node.Destroy();
    }

    private void Open(MenuTutorialStep step)
    {
        answered = false;
        lostSince = null;
        var shown = new TutorialStep(() => 0, step.Target, step.TextKey, step.Act, step.Mood);
        overlay = TutorialOverlay.Open(Node.Scene, shown, () => answered = true);
        if (overlay.Node.GetComponent<ScreenCanvas>() is { } canvas)
        {
            canvas.SortOrder = SortOrder;
        }
    }

    private bool Lost(MenuTutorialStep step)
    {
        if (step.Target() is not null)
        {
            lostSince = null;
            return false;
        }

        var now = Runtime.Clock.RealtimeSinceStartup;
        lostSince ??= now;
        return now - lostSince.Value >= LostGrace;
    }

    /// <summary>Whether another hint has begun its steps: a hint keeps the screen until its last one.</summary>
    private bool OtherHintShown() =>
        Node.Scene.Roots.Select(r => r.GetComponent<MenuTutorialPanel>())
            .Any(p => p is not null && p != this && !p.IsDestroyed && p.StepIndex >= 0);

    private void Close()
    {
        overlay?.Node.Destroy();
        overlay = null;
    }

    private void PlayPopUp() => AudioController.Find()?.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
}
