using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>
/// The seven-day gift panel of the side menu: one box a day, amounts fixed here and partly random, paid through
/// the reward dialog. It is made per opening and removed after a claim or a close. A claim records the day at
/// once, so the drawn reward is held until the dialog takes it and credited anyway if the panel goes first.
/// </summary>
public sealed class DailyRewardController : Component
{
    public const string AdsPlace = Store.Ads.AdPlaces.DoubleDaily;

    private const int Week = DailyRewardMonthData.DaysPerWeek;
    private const double FireworkSeconds = 1;
    private const double OpenWait = 1.1;
    private const double DisappearWait = 0.25;
    private const double CloseDelay = 0.2;

    private bool claimed;
    private bool closing;
    private RewardBundle? held;

    public string adsName { get; } = AdsPlace;

    public required UiPanel Parts { get; init; }

    public required IReadOnlyList<DayTile> Days { get; init; }

    public required RewardPanelController RewardDialog { get; init; }

    public int rewardProgress { get; private set; }

    public int lastRewardDay { get; private set; }

    /// <summary>Whether today's gift is still to open.</summary>
    public static bool CanClaimReward() => DailyRewardDays.CanClaimReward(Platform.GameRuntime.Current);

    /// <summary>Makes the panel under <paramref name="parent"/>; it shows the week at once.</summary>
    public static DailyRewardController Spawn(Node parent, RewardPanelController dialog)
    {
        var (parts, days, _) = DailyRewardLayout.BuildWeek(parent);
        var panel = parts.Root.AddComponent(new DailyRewardController
        {
            Parts = parts,
            Days = days,
            RewardDialog = dialog,
        });
        parts.Close.OnClick += panel.OnClickClose;
        panel.Fill();
        return panel;
    }

    /// <summary>Opens today's box once; later taps while the panel goes give nothing.</summary>
    public void OnClickClaim()
    {
        if (claimed || closing || !DailyRewardDays.CanClaimReward(Runtime))
        {
            return;
        }

        claimed = true;
        ProgressEvents.DailyClaimed(Runtime, (rewardProgress + 1) % Week);
        StartRoutine(Claim());
    }

    public void OnClickClose()
    {
        if (claimed || closing)
        {
            return;
        }

        closing = true;
        Parts.Animator.Play(BuiltInClips.Disappear);
        StartRoutine(RemoveAfter(CloseDelay));
    }

    protected override void OnDestroy() => CreditHeld();

    protected override void OnApplicationQuit() => CreditHeld();

    private void Fill()
    {
        lastRewardDay = DailyRewardDays.LastRewardDay(Runtime);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        var (shown, claimedToday) = DailyRewardDays.Shown(Runtime);
        // A progress left by the four-week panel is read as its day of the week.
        rewardProgress = shown < 0 ? Week - 1 : shown % Week;
        for (var i = 0; i < Days.Count; i++)
        {
            FillDay(Days[i], i, claimedToday);
        }
    }

    private void FillDay(DayTile tile, int i, bool claimedToday)
    {
        var taken = i < rewardProgress || (i == rewardProgress && claimedToday);
        var today = i == rewardProgress && !claimedToday;
        tile.Background.ArtId = today ? RewardArt.TileToday : i == Week - 1 ? RewardArt.TileSpecial : RewardArt.Tile;
        tile.Picture.ArtId = taken ? RewardArt.GiftBoxOpen : RewardArt.GiftBox;
        tile.Picture.Saturation = taken || today ? 1f : 0.55f;
        tile.Tick.SetActive(taken);
        tile.Day.Text = Runtime.Text.Get("daily_reward_day", "Day") + " "
            + (i + 1).ToString(CultureInfo.InvariantCulture);
        tile.Amount.Node.SetActive(false);
        if (today)
        {
            MakeTappable(tile);
        }
    }

    private void MakeTappable(DayTile tile)
    {
        var node = tile.Picture.Node.Parent!;
        node.Tag = "Today";
        node.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Pulse });
        var button = MenuUi.WithFeedback(node.AddComponent(new Button { Size = DayTile.Size }));
        button.Graphic = tile.Picture;
        var box = node.AddComponent(new DailyBtnController { mysteryBox = tile.Picture, Panel = this });
        button.OnClick += box.OnClick;
    }

    private IEnumerator Claim()
    {
        var p = DailyRewardDays.Progress(Runtime);
        var day = p % Week;
        var data = DataController.Instance;
        held = SevenDayRewards.Draw(day, Runtime.Random, data.GetRandomItemId);
        DailyRewardDays.RecordClaim(Runtime, (p + 1) % Week);
        SpawnFirework(day);
        yield return Wait.Seconds(OpenWait);
        Parts.Animator.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(DisappearWait);
        var doubling = Store.Ads.AdsController.Find()?.CanShowAds(adsName) == true;
        var reward = held;
        held = null;
        RewardDialog.Init(reward.Gold, reward.Ruby, reward.Minutes, reward.ItemIds, reward.ItemAmounts, doubling,
            adsName, OpenPackOffer);
        Node.Destroy();
    }

    /// <summary>After the gift, the pack suited to the player's class is offered.</summary>
    private void OpenPackOffer() => Store.PackOffers.PacksLogicController.Find(Runtime)?.OnClickOpenPackPanel();

    private void SpawnFirework(int day)
    {
        var at = Days[Math.Clamp(day, 0, Days.Count - 1)].Root;
        var firework = UiKit.Child(at, "Firework");
        UiKit.Picture(firework, RewardArt.Sparkle, new Vector2(3.4f));
        firework.AddComponent(new Animator()).Play(BuiltInClips.Appear);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(MenuSounds.Reward));
        StartRoutine(RemoveLater(firework));
    }

    private static IEnumerator RemoveLater(Node node)
    {
        yield return Wait.Seconds(FireworkSeconds);
        node.Destroy();
    }

    private IEnumerator RemoveAfter(double seconds)
    {
        yield return Wait.Seconds(seconds);
        Node.Destroy();
    }

    private void CreditHeld()
    {
        if (held is not { } reward || DataController.Find() is not { } data)
        {
            return;
        }

        held = null;
        RewardCredit.Apply(reward);
        data.SaveData(true);
    }
}
