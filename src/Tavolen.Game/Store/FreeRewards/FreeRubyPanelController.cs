/*
 * Offers a video for free rubies in one reusable pop-up that is hidden and shown again instead of
 * rebuilt. Of finds or creates it, Awake builds it hidden, and OnOpen must be called to show it.
 * The button's clicks go to FreeRubyVideoRewards, which runs the video and raises Earned; that
 * starts closing the pop-up before the reward dialog appears.
 */
using System.Collections;
using System.Numerics;
using Tavolen.Game.Store.Offers;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>The pop-up that offers free rubies for a video, shown when the map's shop closes.</summary>
public sealed class FreeRubyPanelController : Component
{
    private const double HideSeconds = 1;
    private static readonly Vector2 CardSize = new(7.6f, 6.4f);

    /// <summary>
    /// The pending hide of the last close, kept so that OnOpen can cancel it.
    /// </summary>
    private Routine? hiding;

    public UiPanel panel { get; private set; } = null!;

    public Animator anim => panel.Animator;

    public Button btn { get; private set; } = null!;

    public FreeRubyVideoRewards videoRewards { get; private set; } = null!;

    /// <summary>The menu's pop-up under the overlay, made hidden on first use.</summary>
    public static FreeRubyPanelController Of(Node overlay) =>
        overlay.GetComponentInChildren<FreeRubyPanelController>(includeInactive: true)
        ?? overlay.CreateChild("FreeRubyPanel").AddComponent(new FreeRubyPanelController());

    protected override void Awake()
    {
        panel = UiKit.Panel(Node, Runtime.Text.Get("free_ruby_title", "Free rubies"), CardSize);
        panel.Close.Node.Tag = "CloseFreeRuby";
        panel.Close.OnClick += OnClose;
        var body = panel.Body;
        UiKit.Picture(UiKit.Child(body, "Glow", 0f, 1f), OfferArtIds.Glow, new Vector2(3.8f)).Node
            .AddComponent(new Spin());
        UiKit.Picture(UiKit.Child(body, "Rubies", 0f, 1f), OfferArtIds.RubyPile, new Vector2(2.8f));
        UiKit.Text(UiKit.Child(body, "Description", 0f, -0.75f), Runtime.Text.Get("free_ruby_desc",
            "Watch a video for up to 4 rubies"), 48f, UiKit.Ink, new Vector2(6.4f, 0.8f), outline: false);
        btn = UiKit.MainButton(UiKit.Child(body, "Claim", 0f, -1.95f), Runtime.Text.Get("watch_video", "Watch"),
            new Vector2(3.8f, 1.2f));
        btn.Node.Tag = "ClaimRubies";
        IconButton.Add(btn, OfferArtIds.Play);
        videoRewards = btn.Node.AddComponent(new FreeRubyVideoRewards { menuVideoRewardBtn = btn });
        btn.OnClick += videoRewards.OnClickClaim;

        // The reward dialog shows under the overlay, so the pop-up makes way for it.
        videoRewards.Earned += OnClose;
        panel.Root.SetActive(false);
    }

    public void OnOpen()
    {
        // Closed at 0 s and reopened at 0.5 s, the panel would vanish at 1 s if the earlier hide
        // were still running.
        StopRoutine(hiding);
        panel.Root.SetActive(true);
        btn.Interactable = true;
        // Asked again at each opening, because the answer depends on video readiness and level
        // progress, and FreeRubyVideoRewards hides the button after a reward.
        btn.Node.SetActive(videoRewards.Offered());
        anim.Play(BuiltInClips.Appear);
    }

    public void OnClose()
    {
        // No new video can be started from the button while the panel is leaving.
        btn.Interactable = false;
        anim.Play(BuiltInClips.Disappear);
        hiding = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        // Longer than the 0.2 seconds before the reward dialog, whose routine runs on the button
        // inside this panel.
        yield return Wait.Seconds(HideSeconds);
        panel.Root.SetActive(false);
    }
}
