/*
 * Shows a coin gift that is paid out only after a video. Spawn refuses when the video place may
 * not show; otherwise it creates the panel and Fill builds its contents. Claiming and closing both
 * end in Disappear, which plays the exit and, after a watched video, hands the amount to the
 * reward panel before destroying the node. The answered flag is shared by both ways out and
 * records that the gift has been settled.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.Offers;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>A gift of coins for a video, offered in the menu after a lost level; closing it gives nothing.</summary>
public sealed class FreeCoinPanelController : Component
{
    public const string DefaultPlace = "free_coin";

    private const double CloseSeconds = 0.2;
    private static readonly Vector2 CardSize = new(7.6f, 6.4f);

    private UiPanel? view;
    private bool answered;

    public string adsName { get; init; } = DefaultPlace;

    /// <summary>
    /// FreeCoinGift passes 100 to 499: a band floor of 100, 200, 300 or 400 plus 0 to 99.
    /// </summary>
    public int rewardGoldAmount { get; private set; }

    public Button? videoRewardBtn { get; private set; }

    /// <summary>A new gift under the parent, unless its video place may not show now.</summary>
    public static FreeCoinPanelController? Spawn(int coins, Node parent, string place = DefaultPlace)
    {
        // Checked before a node is made, so a refusal leaves nothing behind and the caller gets
        // null. A missing AdsController also refuses, since null != true.
        if (AdsController.Find()?.CanShowAds(place) != true)
        {
            return null;
        }

        var panel = parent.CreateChild("FreeCoinPanel").AddComponent(new FreeCoinPanelController
        {
            adsName = place,
        });
        panel.Fill(coins);
        return panel;
    }

    private void Fill(int coins)
    {
        rewardGoldAmount = coins;
        view = UiKit.Panel(Node, Runtime.Text.Get("free_coin_title", "Free coins"), CardSize);
        view.Close.OnClick += OnClickClose;
        UiKit.Picture(UiKit.Child(view.Body, "Glow", 0f, 1f), OfferArtIds.Glow, new Vector2(3.8f)).Node
            .AddComponent(new Spin());
        UiKit.Picture(UiKit.Child(view.Body, "Coins", 0f, 1f), OfferArtIds.CoinPile, new Vector2(2.8f));
        var text = string.Format(CultureInfo.InvariantCulture,
            Runtime.Text.Get("free_coin_desc", "Watch a video for {0} coins"), coins);
        UiKit.Text(UiKit.Child(view.Body, "Description", 0f, -0.75f), text, 48f, UiKit.Ink, new Vector2(6.4f, 0.8f),
            outline: false);
        videoRewardBtn = UiKit.MainButton(UiKit.Child(view.Body, "Claim", 0f, -1.95f),
            Runtime.Text.Get("watch_video", "Watch"), new Vector2(3.8f, 1.2f));
        videoRewardBtn.Node.Tag = "ClaimCoins";
        videoRewardBtn.OnClick += OnClickClaim;
        IconButton.Add(videoRewardBtn, OfferArtIds.Play);
        AudioController.Find()?.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        view.Animator.Play(BuiltInClips.Appear);
    }

    public void OnClickClaim()
    {
        if (answered || !videoRewardBtn!.Interactable || AdsController.Find() is not { } ads)
        {
            return;
        }

        // Off while the video is requested, so a second tap cannot ask for another.
        videoRewardBtn.Interactable = false;
        ads.ShowVideoReward(() =>
        {
            // Set first so that a tap on close during the exit does nothing, and the second
            // callback, should it follow, leaves the button off.
            answered = true;
            ads.OnWatchAdsCompleted(adsName);
            StartRoutine(Disappear(giveCoins: true));
        }, () => videoRewardBtn.Interactable = !answered && ads.CanShowAds(adsName)); // closed early: try again
    }

    public void OnClickClose()
    {
        if (answered)
        {
            return;
        }

        answered = true;
        StartRoutine(Disappear(giveCoins: false));
    }

    private IEnumerator Disappear(bool giveCoins)
    {
        view!.Animator.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(CloseSeconds);
        if (giveCoins)
        {
            // The first argument is gold and the second rubies; canDouble is false, so no second
            // video is offered for these coins.
            RewardPanelController.Find(Runtime)?.Init(rewardGoldAmount, 0, 0, [], [], canDouble: false,
                adsName: string.Empty, null);
        }

        Node.Destroy();
    }
}
