/*
 * Plays the built-in network's advert on a single reused view. OnRegistered builds the view and
 * listens to the networks' ShowRequested; each request reaches Show, which freezes game time,
 * fills the title and starts the Countdown routine. The countdown running out and the close button
 * both lead to End, which hides the view, restores the time scale and reports the outcome to the
 * showing. The advert on show is held in current, which is null between adverts.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Ads;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Ads;

/// <summary>
/// The built-in network's advert, drawn by the game: five seconds for the town's own restaurants, with a
/// countdown and a close button. Game time stands still while it shows. A rewarded one pays only when its
/// countdown runs out; closing it early ends it with no reward.
/// </summary>
public sealed class HouseAdPanel : KeptController<HouseAdPanel>
{
    public const int SortOrder = 970;
    public const double Seconds = 5;

    private const float Bob = 0.12f;
    private const float Spin = 6f;

    private HouseAdNetwork? network;
    private HouseAdShowing? current;
    /// <summary>
    /// The time scale found when the advert opened; End puts it back, so a game already slowed or
    /// paused returns to that state.
    /// </summary>
    private float pausedScale = 1f;
    private HouseAdView view = null!;

    /// <summary>Whether an advert is on show.</summary>
    public bool IsShowing => current is { HasEnded: false };

    public static void AddTo(Scene scene) =>
        UiKit.Canvas(scene, "HouseAd", SortOrder).AddComponent(new HouseAdPanel());

    protected override void OnRegistered()
    {
        view = HouseAdView.Build(Node, Runtime);
        view.Close.OnClick += () => End(AdOutcome.Skipped);
        network = Runtime.Services.Find<IAdNetwork>() as HouseAdNetwork;
        if (network is not null)
        {
            network.ShowRequested += Show;
        }

        // One network object may be registered under both interfaces. Subscribing twice would run
        // Show twice for one request, and the second run would save the scale of 0 set by the
        // first, leaving the game frozen after End.
        if (Runtime.Services.Find<IRewardedAdNetwork>() is HouseAdNetwork other && other != network)
        {
            other.ShowRequested += Show;
        }
    }

    protected override void OnDestroy()
    {
        current?.End(AdOutcome.Failed);
        base.OnDestroy();
    }

    private void Show(HouseAdShowing showing)
    {
        current = showing;
        pausedScale = Time.TimeScale;
        Time.TimeScale = 0f;
        view.Root.SetActive(true);
        view.Title.Text = Runtime.Text.Get(showing.Kind == AdKind.Rewarded ? "ad_rewarded_title" : "ad_title",
            showing.Kind == AdKind.Rewarded ? "Watch to the end for your reward" : "A word from Wendmoor");
        StopAllRoutines();
        StartRoutine(Countdown(showing));
    }

    private IEnumerator Countdown(HouseAdShowing showing)
    {
        // Measured in real time because Show sets the time scale to 0, under which game time would
        // not advance.
        var start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - start < Seconds)
        {
            var elapsed = (float)(Time.RealtimeSinceStartup - start);
            // Rounded up, so the label runs from 5 to 1: 0.3 s elapsed gives 5, and 4.2 s gives 1.
            var left = (int)Math.Ceiling(Seconds - elapsed);
            view.Countdown.Text = left.ToString(CultureInfo.InvariantCulture);
            Animate(elapsed);
            yield return null;
        }

        if (current == showing)
        {
            End(AdOutcome.Watched);
        }
    }

    /// <summary>
    /// Offsets are taken from the home positions and not added to the last frame's, so no drift
    /// builds up; the dish stays within 0.12 of its home.
    /// </summary>
    private void Animate(float t)
    {
        view.Dish.LocalPosition = new Vector3(view.DishHome.X, view.DishHome.Y + (Bob * MathF.Sin(t * 3f)), 0f);
        view.Badge.LocalRotation = Spin * MathF.Sin(t * 4f);
        var steam = 0.5f + (0.5f * MathF.Sin(t * 2.5f));
        view.Steam.LocalPosition = new Vector3(view.SteamHome.X, view.SteamHome.Y + (0.3f * steam), 0f);
        view.Storefront.LocalScale = new Vector2(1f + (0.015f * MathF.Sin(t * 1.5f)));
    }

    private void End(AdOutcome outcome)
    {
        if (current is not { } showing)
        {
            return;
        }

        // Cleared first, so a second call returns above. The outcome is reported last, when the
        // view is hidden and the time scale restored, so a new advert opened in response saves the
        // right scale.
        current = null;
        StopAllRoutines();
        view.Root.SetActive(false);
        Time.TimeScale = pausedScale;
        showing.End(outcome);
    }
}
