using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>
/// A kitchen pop-up made with the UI kit: it opens with a sound and eases in, closes on real time, and lets each
/// of its answers take effect only once per opening, however fast it is tapped.
/// </summary>
public abstract class KitchenPanel : Component
{
    /// <summary>Seconds of real time the closing animation takes before the panel is hidden.</summary>
    public const double CloseSeconds = 0.2;

    public UiPanel? View { get; private set; }

    /// <summary>True once an answer was taken; cleared when the panel opens again.</summary>
    public bool isTouch { get; protected set; }

    protected string PopUpSound { get; set; } = Sounds.PopUp;

    /// <summary>Builds the card under the node; hidden until opened.</summary>
    public UiPanel Build(string title, Vector2 size)
    {
        View = UiKit.Panel(Node, title, size);
        View.Close.OnClick += OnClickClose;
        View.Root.SetActive(false);
        return View;
    }

    /// <summary>A button of the card's body that answers the panel once.</summary>
    protected Button AddButton(string text, float x, float y, Action answer, bool main = true, float width = 3.6f)
    {
        var size = new Vector2(width, 1.2f);
        var button = main ? UiKit.MainButton(View!.Body, text, size) : UiKit.SecondaryButton(View!.Body, text, size);
        button.Node.LocalPosition = new Vector3(x, y, 0f);
        button.OnClick += () => Answer(answer);
        return button;
    }

    /// <summary>Runs the answer unless one was already taken since the panel opened.</summary>
    protected void Answer(Action answer)
    {
        if (isTouch)
        {
            return;
        }

        isTouch = true;
        answer();
    }

    protected void Open()
    {
        isTouch = false;
        View?.Root.SetActive(true);
        View?.Animator.Play(BuiltInClips.Appear);
        KitchenSfx.Play(Runtime, PopUpSound);
    }

    /// <summary>
    /// Takes the one energy a replay costs; with none left it opens the refill panel, frees the panel's buttons
    /// and pays nothing. Unlimited energy costs nothing.
    /// </summary>
    protected bool PayReplayEnergy()
    {
        if (DataController.Find() is not { } data || data.TakePlayEnergy())
        {
            return true;
        }

        Progress.Energy.EnergyRefillPanel.Open(Node.Parent ?? Node);
        isTouch = false;
        return false;
    }

    /// <summary>Plays the card's exit, then after the closing delay runs the step and hides the panel.</summary>
    protected void Close(Action? after = null) => StartRoutine(Closing(after));

    /// <summary>The close button's answer; by default the panel just closes.</summary>
    protected virtual void OnClickClose() => Answer(() => Close());

    private IEnumerator Closing(Action? after)
    {
        View?.Animator.Play(BuiltInClips.Disappear);
        yield return Wait.RealSeconds(CloseSeconds);
        after?.Invoke();
        View?.Root.SetActive(false);
    }
}
