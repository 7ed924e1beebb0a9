using System.Collections;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Offers;

/// <summary>
/// A pop-up of the menu that sells an offer: while it shows, the map neither pans nor zooms; it closes on game
/// time and then tells whoever opened it, so the menu can take taps again.
/// </summary>
public abstract class OfferPanel : Component
{
    /// <summary>Game seconds the exit takes before the panel hides.</summary>
    public const double CloseSeconds = 0.24;

    private bool closing;

    public UiPanel? View { get; private set; }

    /// <summary>The map whose pan and zoom the panel holds while it shows.</summary>
    public ZoomResController? Map { get; set; }

    public bool IsOpen => View?.Root.ActiveSelf == true;

    /// <summary>Runs once each time the panel has closed.</summary>
    public event Action? Closed;

    protected UiPanel Build(string title, Vector2 size)
    {
        View = UiKit.Panel(Node, title, size);
        View.Close.OnClick += OnClose;
        View.Close.Node.Tag = "CloseOffer";
        View.Root.SetActive(false);
        return View;
    }

    protected void Show()
    {
        closing = false;
        View!.Root.SetActive(true);
        View.Animator.Play(BuiltInClips.Appear);
        AudioController.Find()?.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        if (Map is not null)
        {
            Map.PanAllowed = false;
        }
    }

    public virtual void OnClose()
    {
        if (closing || !IsOpen)
        {
            return;
        }

        closing = true;
        if (Map is not null)
        {
            Map.PanAllowed = true;
        }

        View!.Animator.Play(BuiltInClips.Disappear);
        StartRoutine(Hide());
    }

    /// <summary>Runs after the panel has hidden, before the opener hears of it.</summary>
    protected virtual void AfterClose()
    {
    }

    /// <summary>Shows the time left on the label once a second of real time, and closes the panel at zero.</summary>
    protected Routine Countdown(Label label, Func<TimeSpan> left, Func<TimeSpan, string> format) =>
        StartRoutine(Counting(label, left, format));

    private IEnumerator Counting(Label label, Func<TimeSpan> left, Func<TimeSpan, string> format)
    {
        while (IsOpen && !closing)
        {
            var span = left();
            if (span <= TimeSpan.Zero)
            {
                OnClose();
                yield break;
            }

            label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Runtime.Text.Get("offer_ends_in", "Ends in {0}"), format(span));
            yield return Wait.RealSeconds(1);
        }
    }

    private IEnumerator Hide()
    {
        yield return Wait.Seconds(CloseSeconds);
        View!.Root.SetActive(false);
        closing = false;
        AfterClose();
        Closed?.Invoke();
    }
}
