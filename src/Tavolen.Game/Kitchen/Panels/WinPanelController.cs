/*
 * Presents a won level and leads back to the main menu. Create builds the parts once; Init opens
 * the card, starts the confetti and runs Reveal, which brings in the frame, the gold and the
 * buttons in timed steps. If an ad is available, a video button offers to double the gold held in
 * LevelDataController, and Doubled carries that out. Continue saves, reports an early first win
 * and leaves after a short delay. Continue is answered once per opening through Answer, while the
 * video button is guarded by switching both buttons off.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;
using Tavolen.Platform.Animation.Particles;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>The won level's panel: the gold earned under falling confetti, and Continue to the main menu.</summary>
public sealed class WinPanelController : KitchenPanel
{
    /// <summary>The first levels whose first win is reported on its own.</summary>
    private const int FirstWinEventLevels = 6;
    /// <summary>
    /// Scene name that the other panels of the kitchen also use to leave the level.
    /// </summary>
    public const string MainMenu = "MainMenu";
    /// <summary>
    /// LoopAfterStart compares against this name, so the clip played in Reveal must be the same
    /// one.
    /// </summary>
    public const string StartClip = "win_start";
    public const string LoopClip = "win_loop";
    private const int ConfettiKinds = 5;

    /// <summary>The gold line's place beside the key line when this win reaches the key star.</summary>
    private static readonly Vector3 GoldBesideKey = new(1.5f, 0f, 0f);

    /// <summary>
    /// Names this offer to the ads controller, both when asking whether it may be shown and when
    /// reporting it watched.
    /// </summary>
    public string adsName { get; } = "x2Win";

    public Label? goldText { get; set; }

    /// <summary>The coin and the gold label, moved together.</summary>
    public Node? goldLine { get; set; }

    public SkeletonRenderer? skeletonAnimation { get; set; }

    /// <summary>Set once the loop follows the start clip, so that it is hooked up only once.</summary>
    private bool loopAttached;

    /// <summary>
    /// Holds the key line, shown only when this win reaches the level's key star.
    /// </summary>
    public Label? expText { get; set; }

    public Node? endPanelFrame { get; set; }

    public Button? videoRewardBtn { get; set; }

    public Button? continueBtn { get; set; }

    public ParticleEmitter? confettiBlast { get; set; }

    public ParticleEmitter? confettiDrop { get; set; }

    /// <summary>
    /// Builds the card with its gold line, confetti and buttons. The confetti flies over the dimmed kitchen but
    /// behind the card, so that no piece settles on the title or the gold.
    /// </summary>
    public void Create()
    {
        var view = Build(Runtime.Text.Get("win_title", "Level Complete!"), new Vector2(8f, 6f));
        view.Close.Node.SetActive(false);
        endPanelFrame = UiKit.Child(view.Body, "Frame", 0f, 0.7f);
        goldLine = UiKit.Child(endPanelFrame, "GoldLine");
        UiKit.Picture(UiKit.Child(goldLine, "Coin", -1.1f, 0f), "kitchen/hud/icon_gold", new Vector2(1.3f));
        goldText = UiKit.Text(UiKit.Child(goldLine, "Gold", 0.75f, 0f), "0", 90f, UiKit.White,
            new Vector2(2.4f, 1.2f));
        expText = UiKit.Text(UiKit.Child(endPanelFrame, "Key", -1.6f, 0f),
            Runtime.Text.Get("win_key", "+1 key"), 48f, UiKit.Ink, new Vector2(2.6f, 0.8f), outline: false);
        continueBtn = AddButton(Runtime.Text.Get("win_continue", "Continue"), 0f, -1.6f, OnClickContinue);
        continueBtn.Node.Tag = "Continue";
        // Made without AddButton so that a tap does not set isTouch; otherwise Continue would be
        // refused after the video.
        videoRewardBtn = UiKit.MainButton(view.Body, Runtime.Text.Get("win_video", "Watch a video: x2"),
            new Vector2(3.6f, 1.2f));
        videoRewardBtn.Node.Tag = "WatchVideo";
        videoRewardBtn.OnClick += OnClickShowRewardedVideo;
        confettiBlast = Confetti(view.Root, "Blast", burst: 90, rate: 0f, new Vector2(0.5f, 0.2f), 7f);
        confettiDrop = Confetti(view.Root, "Drop", burst: 0, rate: 40f, new Vector2(9.6f, 0.1f), 1.5f);
        // Replaces the height set in Confetti, lifting this emitter above the card so that its
        // pieces fall past it.
        confettiDrop.Node.LocalPosition = new Vector3(0f, 5.8f, 0f);
        // Must follow the creation of both emitters, so that the card ends up after them among the
        // root's children. The chef, added to the card, moves with it.
        view.Card.SetAsLastSibling();
        skeletonAnimation = PanelChef.Add(view.Card);
    }

    public void Init(int goldCollected, int xpReward)
    {
        Open();
        if (goldText is not null)
        {
            goldText.Text = goldCollected.ToString();
            goldText.Node.SetActive(false);
        }

        expText?.Node.SetActive(false);
        confettiBlast?.Burst(90);
        if (confettiDrop is not null)
        {
            confettiDrop.Emitting = true;
        }

        StartRoutine(Reveal());
        // Init may run more than once on the same rig; without the flag each run would add another
        // handler.
        if (!loopAttached && skeletonAnimation is not null)
        {
            loopAttached = true;
            skeletonAnimation.State.Completed += LoopAfterStart;
        }
    }

    private void LoopAfterStart(TrackEntry entry)
    {
        // Reacts to the start clip alone, so the end of any other clip does not start the loop
        // again.
        if (entry.Animation.Name == StartClip)
        {
            skeletonAnimation?.Play(LoopClip, loop: true);
        }
    }

    /// <summary>
    /// Hides everything, then shows the frame after 0.05 seconds, the gold at about 0.4 and the
    /// buttons at about 0.65.
    /// </summary>
    private IEnumerator Reveal()
    {
        endPanelFrame?.SetActive(false);
        videoRewardBtn?.Node.SetActive(false);
        continueBtn?.Node.SetActive(false);
        var level = KitchenState.Level;
        // The saved state is taken as the stars held before this win, so the win counts as one
        // more. With key 3, a saved state of 2 shows the line, while 1 or 3 does not. Without
        // saved data the state counts as 0.
        var reachesKey = level is not null
            && level.key == (DataController.Find()?.GetLevelState(level.chapter, level.id) ?? 0) + 1;
        // The line sits inside the hidden frame, so it appears together with it.
        expText?.Node.SetActive(reachesKey);
        if (goldLine is not null)
        {
            goldLine.LocalPosition = reachesKey ? GoldBesideKey : Vector3.Zero;
        }

        skeletonAnimation?.Play(StartClip, loop: false);
        yield return Wait.Seconds(0.05);
        endPanelFrame?.SetActive(true);
        yield return Wait.Seconds(0.35);
        goldText?.Node.SetActive(true);
        yield return Wait.Seconds(0.15);
        yield return Wait.Seconds(0.1);

        var ads = Store.Ads.AdsController.Find();
        // Asked only now, when the buttons are due, so an ad that became ready during the reveal
        // still counts. No ads controller means no offer.
        var offered = ads is not null && ads.IsRewardVideoAdsReady && ads.CanShowAds(adsName);
        videoRewardBtn?.Node.SetActive(offered);
        PlaceButtons(offered);
        continueBtn?.Node.SetActive(true);
        yield return Wait.Seconds(1.5);
    }

    /// <summary>Continue sits alone in the middle, or beside the video button when a video is offered.</summary>
    private void PlaceButtons(bool withVideo)
    {
        continueBtn?.Node.LocalPosition = new Vector3(withVideo ? -1.9f : 0f, -1.6f, 0f);
        videoRewardBtn?.Node.LocalPosition = new Vector3(1.9f, -1.6f, 0f);
    }

    public void OnClickShowRewardedVideo()
    {
        if (Store.Ads.AdsController.Find() is not { } ads)
        {
            return;
        }

        Store.Analytics.GameAnalytics.LogEvent(Runtime, Store.Analytics.GameAnalytics.WinPanelDoubleEvent);
        // Comes before the video is requested, so that a callback that switches the buttons on
        // again is not undone by this line.
        SetButtonsInteractable(false);
        // The first callback pays the reward; the second only gives the buttons back.
        ads.ShowVideoReward(() => StartRoutine(Doubled(ads)), () => SetButtonsInteractable(true));
        ads.ResetTimeStamp();
    }

    /// <summary>
    /// Doubles the level's gold and brings Continue back alone in the middle. The video button
    /// stays hidden, so the offer cannot be taken twice in one opening.
    /// </summary>
    private IEnumerator Doubled(Store.Ads.AdsController ads)
    {
        ads.OnWatchAdsCompleted(adsName);
        videoRewardBtn?.Node.SetActive(false);
        continueBtn?.Node.SetActive(false);
        PlaceButtons(false);
        yield return Wait.RealSeconds(0.1);
        if (Core.Levels.LevelDataController.Find() is { } hand)
        {
            // Kept before the total changes because the floating text needs the added part: 120
            // gold becomes 240 on the label, with +120 rising from it.
            var added = hand.collectedGold;
            hand.collectedGold += added;
            if (goldText is not null)
            {
                goldText.Text = hand.collectedGold.ToString(CultureInfo.InvariantCulture);
                Combo.ComboTextController.Spawn(goldText.Node.Position, goldText.Node,
                    "+" + added.ToString(CultureInfo.InvariantCulture));
            }
        }

        // Outside the check above, so the player can leave even when there was no gold to double.
        continueBtn?.Node.SetActive(true);
        SetButtonsInteractable(true);
    }

    private void SetButtonsInteractable(bool on)
    {
        videoRewardBtn?.Interactable = on;
        continueBtn?.Interactable = on;
    }

    private void OnClickContinue()
    {
        DataController.Find()?.SaveData(false);
        // Reports chapter 1's levels up to 6 while their saved state is still 0, for example as
        // Level3_1complete. The invariant culture keeps the event name the same on every device.
        if (KitchenState.Level is { chapter: 1, id: <= FirstWinEventLevels } level
            && DataController.Find()?.GetLevelState(level.chapter, level.id) == 0)
        {
            Store.Analytics.GameAnalytics.LogEvent(Runtime,
                string.Create(CultureInfo.InvariantCulture, $"Level{level.id}_1complete"));
        }

        StartRoutine(LeaveFor(MainMenu));
    }

    private IEnumerator LeaveFor(string scene)
    {
        yield return Wait.RealSeconds(CloseSeconds);
        // The ad is requested before the scene load, while KitchenState is read for the level just
        // won.
        Store.Ads.AdsController.RequestInterstitial(KitchenState.Level, Store.Ads.AdsController.WinTrigger);
        SceneController.Find()?.LoadScene(scene, false);
    }

    /// <summary>
    /// Makes one emitter for either use; a burst above 0 selects the blast's wide fan of angles,
    /// and 0 the drop's narrow one. Pieces start at between half and full speed, so 7 gives 3.5 to
    /// 7. The art is picked once per emitter, and emission stays off until Init switches the drop
    /// on.
    /// </summary>
    private ParticleEmitter Confetti(Node parent, string name, int burst, float rate, Vector2 extents, float speed)
    {
        var node = UiKit.Child(parent, "Confetti" + name, 0f, 1.5f);
        var emitter = node.AddComponent(new ParticleEmitter
        {
            ArtId = "kitchen/props/confetti_" + (Runtime.Random.Next(0, ConfettiKinds) + 1),
            Emitting = false,
            Rate = rate,
            BurstOnStart = burst,
            SpawnHalfExtents = extents,
            Lifetime = new(1.6f, 3f),
            Speed = new(speed * 0.5f, speed),
            Angle = burst > 0 ? new(30f, 150f) : new(260f, 280f),
            Gravity = new Vector2(0f, -4f),
            Drag = 0.8f,
            StartSize = new(0.22f, 0.32f),
            EndSize = new(0.2f, 0.3f),
            Spin = new(-360f, 360f),
            Flutter = new(0.5f, 1.5f),
            UseRealTime = true,
            Tints = [new SKColor(0xff, 0xcd, 0x32), new SKColor(0x63, 0xc1, 0xbd), new SKColor(0xf0, 0x48, 0x3e),
                new SKColor(0x62, 0xc9, 0x4a), new SKColor(0xe2, 0x35, 0x4b)],
        });
        return emitter;
    }
}
