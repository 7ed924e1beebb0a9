using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Rewards;

/// <summary>
/// The shared reward dialog of the menu: one card per kind of reward, and a claim that credits everything once,
/// saves and flies the goods to the header. It stays on an always-active node so that callers find it; only
/// its panel shows and hides. A reward on show is already paid by its source, so one that is never claimed
/// (replaced by another, its scene left, the game closed) is credited all the same.
/// </summary>
public sealed class RewardPanelController : Component
{
    public const string MinutesKey = "mins";
    public const string MinutesEnglish = "mins";

    private const double CloseDelay = 0.2;
    private const double EarnedDelay = 0.1;
    private const float PropSize = 0.7f;
    private const float PropScatter = 1.5f;
    private const float PropSeconds = 0.5f;
    private const float PropStepSeconds = 0.06f;

    private static readonly int[][] SlotsByCount = [[0], [1, 2], [3, 4, 5]];

    private RewardBundle reward = RewardBundle.Nothing;
    private bool pending;

    /// <summary>Rewarded-video place of the reward on show.</summary>
    public string adsName { get; private set; } = string.Empty;

    public required Node rewardPanel { get; init; }

    public required Animator Anim { get; init; }

    /// <summary>Where booster props fly to; they fade where they scattered when none is set.</summary>
    public Node? shopIcon { get; set; }

    /// <summary>The claim button when no doubling is offered.</summary>
    public required Button claimBtn { get; init; }

    /// <summary>The plain claim beside the video button when doubling is offered.</summary>
    public required Button claim1Btn { get; init; }

    public required Button videoRewardBtn { get; init; }

    /// <summary>The six card slots: one card, then two, then three.</summary>
    public required IReadOnlyList<RewardCard> rewardElements { get; init; }

    public int goldAmount => reward.Gold;

    public int rubyAmount => reward.Ruby;

    public int unlimitedEnergyTime => reward.Minutes;

    public IReadOnlyList<int> itemIds => reward.ItemIds;

    public IReadOnlyList<int> itemAmounts => reward.ItemAmounts;

    /// <summary>Whether a reward is on show and not yet credited.</summary>
    public bool IsShowing => pending;

    private Action? onCloseCallback;

    /// <summary>The dialog of the scene on show, or null outside the menu.</summary>
    public static RewardPanelController? Find(Platform.GameRuntime runtime) =>
        runtime.Scenes.Active?.FindObjectOfType<RewardPanelController>(includeInactive: true);

    /// <summary>
    /// Opens the dialog on a reward of at most three kinds. Doubling by video is asked for with
    /// <paramref name="canDouble"/>; it is offered only once videos can be watched.
    /// </summary>
    public void Init(int goldAmount, int rubyAmount, int unlimitEnergyTime, int[] itemIds, int[] itemAmounts,
        bool canDouble, string adsName, Action? closeCallBack)
    {
        CreditPending();
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        onCloseCallback = closeCallBack;
        reward = new RewardBundle(Math.Max(0, goldAmount), Math.Max(0, rubyAmount), Math.Max(0, unlimitEnergyTime),
            itemIds, itemAmounts);
        this.adsName = adsName;
        FillCards();
        var doubling = canDouble && RewardVideo.CanOffer(adsName);
        claimBtn.Node.SetActive(!doubling);
        claim1Btn.Node.SetActive(doubling);
        videoRewardBtn.Node.SetActive(doubling);
        SetButtonsInteractable(true);
        pending = true;
        StopAllRoutines();
        rewardPanel.SetActive(true);
        Anim.Play(BuiltInClips.Appear);
    }

    /// <summary>Opens the dialog on a bundle.</summary>
    public void Init(RewardBundle bundle, Action? closeCallBack) =>
        Init(bundle.Gold, bundle.Ruby, bundle.Minutes, bundle.ItemIds, bundle.ItemAmounts, false, string.Empty,
            closeCallBack);

    /// <summary>Credits the reward, saves and closes; further taps while it closes give nothing.</summary>
    public void OnClickClaim()
    {
        if (!pending)
        {
            return;
        }

        pending = false;
        SetButtonsInteractable(false);
        FlyGoods();
        RewardCredit.Apply(reward);
        if (reward.Minutes > 0)
        {
            Energy.EnergyController.Find()?.PlayUnlimitedEnergyEffect();
        }

        DataController.Instance.SaveData(true);
        StartRoutine(Close());
    }

    /// <summary>Asks for a video that doubles the reward; closed early, the dialog stays as it was.</summary>
    public void OnClickWatchAds()
    {
        if (!pending || !videoRewardBtn.Interactable)
        {
            return;
        }

        ProgressEvents.DoubleAsked(Runtime);
        SetButtonsInteractable(false);
        var shown = reward;
        RewardVideo.Show(() => OnEarnReward(shown), OnCloseAds);
    }

    /// <summary>Doubles the reward that was on show when the video was asked for, and claims it.</summary>
    public void OnEarnReward(RewardBundle watchedFor)
    {
        if (pending && ReferenceEquals(reward, watchedFor))
        {
            StartRoutine(EarnDouble());
        }
    }

    public void OnCloseAds()
    {
        if (pending)
        {
            SetButtonsInteractable(true);
        }
    }

    protected override void OnDestroy() => CreditPending();

    protected override void OnApplicationQuit() => CreditPending();

    private void CreditPending()
    {
        if (!pending || DataController.Find() is not { } data)
        {
            return;
        }

        pending = false;
        RewardCredit.Apply(reward);
        data.SaveData(true);
    }

    private IEnumerator EarnDouble()
    {
        yield return Wait.Seconds(EarnedDelay);
        if (!pending)
        {
            yield break;
        }

        // The cards keep the single amounts for the moment before the dialog closes.
        reward = reward.Doubled();
        RewardVideo.Watched(adsName);
        OnClickClaim();
    }

    private void SetButtonsInteractable(bool on)
    {
        claimBtn.Interactable = on;
        claim1Btn.Interactable = on;
        videoRewardBtn.Interactable = on;
    }

    private void FillCards()
    {
        foreach (var card in rewardElements)
        {
            card.Slot.SetActive(false);
        }

        var slots = SlotsByCount[Math.Clamp(reward.KindCount, 1, 3) - 1];
        var next = 0;
        foreach (var (art, text) in Cards())
        {
            if (next >= slots.Length)
            {
                break;
            }

            var card = rewardElements[slots[next++]];
            card.Slot.SetActive(true);
            card.Icon.ArtId = art;
            card.Amount.Text = text;
        }
    }

    private IEnumerable<(string Art, string Text)> Cards()
    {
        if (reward.Gold > 0)
        {
            yield return (RewardArt.Gold, Number(reward.Gold));
        }

        if (reward.Ruby > 0)
        {
            yield return (RewardArt.Ruby, Number(reward.Ruby));
        }

        if (reward.Minutes > 0)
        {
            yield return (RewardArt.Energy, MinutesText(reward.Minutes));
        }

        if (reward.HasBoosters)
        {
            yield return (RewardArt.Boosters, Number(reward.BoosterTotal));
        }
    }

    private string MinutesText(int minutes) =>
        Number(minutes) + " " + Runtime.Text.Get(MinutesKey, MinutesEnglish);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void FlyGoods()
    {
        var menu = Node.Scene.FindObjectOfType<MainMenuController>();
        var from = HeaderPoint(menu, rewardPanel);
        if (menu is not null && reward.Gold > 0)
        {
            menu.IncreaseCoin(from, reward.Gold);
        }

        if (menu is not null && reward.Ruby > 0)
        {
            menu.IncreaseGem(from, reward.Ruby);
        }

        for (var i = 0; i < reward.BoosterTotal; i++)
        {
            LaunchBooster(i);
        }
    }

    private void LaunchBooster(int index)
    {
        var layer = Node;
        var prop = UiKit.Child(layer, "Booster", 0f, 0f);
        UiKit.Picture(prop, RewardArt.Boosters, new Vector2(PropSize));
        var random = Runtime.Random;
        var scatter = new Vector3(Spread(random), Spread(random), 0f);
        var target = shopIcon is null ? scatter : Local(shopIcon);
        var seconds = PropSeconds + (PropStepSeconds * index);
        var key = "item" + index + Runtime.Clock.Time;
        var first = Runtime.Tweens.Build(key, this)
            .Vector(Vector3.Zero, scatter, seconds, Ease.OutQuint, p => prop.LocalPosition = p);
        Runtime.Tweens.Build(key, this)
            .FloatAfter(first, 0f, 1f, seconds, Ease.InQuad, t => prop.LocalPosition = Vector3.Lerp(scatter, target, t))
            .OnComplete(prop.Destroy);
    }

    private Vector3 Local(Node target)
    {
        var world = Vector2.Transform(Vector2.Zero, target.WorldMatrix);
        PointerSpace.TryToLocal(Node, world, out var local);
        return new Vector3(local, 0f);
    }

    private static float Spread(Random random) => ((float)random.NextDouble() * 2f * PropScatter) - PropScatter;

    private IEnumerator Close()
    {
        Anim.Play(BuiltInClips.Disappear);
        yield return Wait.Seconds(CloseDelay);
        rewardPanel.SetActive(false);
        var callback = onCloseCallback;
        onCloseCallback = null;
        callback?.Invoke();
    }

    /// <summary>Where a node of the dialog is, in the units of the header's prop layer.</summary>
    internal static Vector2 HeaderPoint(MainMenuController? menu, Node node)
    {
        var world = Vector2.Transform(Vector2.Zero, node.WorldMatrix);
        if (menu is null)
        {
            return world;
        }

        PointerSpace.TryToLocal(menu.Header.PropLayer, world, out var local);
        return local;
    }
}
