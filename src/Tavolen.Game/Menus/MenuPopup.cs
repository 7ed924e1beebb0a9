using System.Collections;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus;

/// <summary>
/// The life of a menu pop-up made from the kit: it eases in when shown, and closing plays "Disappear" and then
/// hides or removes it after the exit has played, on game time as every menu panel does.
/// </summary>
public sealed class MenuPopup : Component
{
    /// <summary>Seconds of the exit before the pop-up goes.</summary>
    public const double CloseDelay = 0.2;

    private bool closing;

    /// <summary>The kit's parts of the pop-up.</summary>
    public required UiPanel Parts { get; init; }

    /// <summary>True: closing only hides it, for panels that live with their scene. False: it is removed.</summary>
    public bool Keep { get; init; }

    /// <summary>Runs once the pop-up has gone.</summary>
    public event Action? Closed;

    /// <summary>Wraps the kit's pop-up; its close button closes it.</summary>
    public static MenuPopup For(UiPanel parts, bool keep = false)
    {
        var popup = parts.Root.AddComponent(new MenuPopup { Parts = parts, Keep = keep });
        parts.Close.OnClick += popup.Close;
        return popup;
    }

    /// <summary>Shows a kept pop-up again; it eases in.</summary>
    public void Open()
    {
        closing = false;
        Node.SetActive(true);
        Parts.Animator.Play(BuiltInClips.Appear);
    }

    /// <summary>Plays the exit, then hides or removes the pop-up; a second call meanwhile does nothing.</summary>
    public void Close()
    {
        if (closing || !Node.ActiveInHierarchy)
        {
            return;
        }

        closing = true;
        Parts.Animator.Play(BuiltInClips.Disappear);
        StartRoutine(Finish());
    }

    private IEnumerator Finish()
    {
        yield return Wait.Seconds(CloseDelay);
        if (Keep)
        {
            Node.SetActive(false);
        }
        else
        {
            Node.Destroy();
        }

        closing = false;
        Closed?.Invoke();
    }
}
