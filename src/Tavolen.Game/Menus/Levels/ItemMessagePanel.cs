/*
 * Shows one reusable card with a text chosen by the caller and hides it again in two steps,
 * animation first and node second. The card is switched on and off, never rebuilt.
 */
using System.Collections;
using Tavolen.Game.Core.Audio;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>The small message pop-up that tells when a locked item unlocks.</summary>
public sealed class ItemMessagePanel : Component
{
    private const double HideDelay = 0.25;

    /// <summary>The pop-up's card, shown and hidden.</summary>
    public required Node messagePanel { get; init; }

    public required Animator Animator { get; init; }

    public required Label itemMessage { get; init; }

    /// <summary>
    /// An empty message still opens the card, with its text left blank.
    /// </summary>
    public void Show(string message)
    {
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        messagePanel.SetActive(true);
        itemMessage.Text = message;
        Animator.Play(BuiltInClips.Appear);
    }

    public void Hide()
    {
        Animator.Play(BuiltInClips.Disappear);
        StartRoutine(HideLater());
    }

    /// <summary>
    /// Keeps the card active for HideDelay so that the Disappear clip can be seen before the node
    /// goes off.
    /// </summary>
    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(HideDelay);
        messagePanel.SetActive(false);
    }
}
