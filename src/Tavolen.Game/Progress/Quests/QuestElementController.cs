using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Settings;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Quests;

/// <summary>One row of the quest panel: the quest, its bar, its coins, and claim, swap or the tick.</summary>
public sealed class QuestElementController : Component
{
    public const int SwapPrice = 5;

    private const double EarnedDelay = 0.1;

    private bool watching;

    public required int questIndex { get; init; }

    public string adsName { get; init; } = "default";

    public required Label tittle { get; init; }

    public required Label description { get; init; }

    public required Label progressText { get; init; }

    public required Label rewardText { get; init; }

    public required ProgressBar progressBar { get; init; }

    public required Node claimBtn { get; init; }

    public required Node rubyRefreshBtn { get; init; }

    /// <summary>The swap for a video, offered instead of the ruby swap while a video can be watched.</summary>
    public required Node adsRefreshBtn { get; init; }

    public required Node tickIcon { get; init; }

    /// <summary>The panel to refresh after a claim.</summary>
    public QuestPanelController? Panel { get; set; }

    private Quest? Current => QuestController.Find() is { } quests && questIndex < quests.activeQuests.Count
        ? quests.activeQuests[questIndex]
        : null;

    /// <summary>Takes the quest's coins once.</summary>
    public void OnClickClaim()
    {
        if (Current is not { IsComplete: true, isClaimed: false } quest
            || !QuestController.Instance.ClaimQuest(questIndex))
        {
            return;
        }

        var menu = Node.Scene.FindObjectOfType<MainMenuController>();
        menu?.IncreaseCoin(RewardPanelController.HeaderPoint(menu, claimBtn), quest.coinReward);
        var data = DataController.Instance;
        data.Gold += quest.coinReward;
        data.SaveData(true);
        UpdateElementDetail();
        Panel?.UpdatePanelDisplay();
    }

    /// <summary>Swaps the quest for another of its tier for rubies.</summary>
    public void OnClickRubyRefresh()
    {
        if (Current is not { isClaimed: false } quest || quest.IsComplete)
        {
            return;
        }

        var data = DataController.Instance;
        if (data.Ruby < SwapPrice)
        {
            NoticeUI.Find()?.ShowNotice(Runtime.Text.Get("quest_no_rubies", "You need 5 rubies to swap a quest."));
            Store.Shop.ShopController.Find(Runtime)?.OpenShopPanel(Store.Shop.ShopController.RubyTab);
            return;
        }

        // With no other quest of the tier to swap in, nothing is paid.
        if (QuestController.Instance.RenewQuest(questIndex))
        {
            data.Ruby -= SwapPrice;
            data.SaveData(true);
        }

        UpdateElementDetail();
    }

    /// <summary>Swaps the quest for another of its tier for a video watched through.</summary>
    public void OnClickAdsRefresh()
    {
        if (watching || Current is not { isClaimed: false, IsComplete: false } quest)
        {
            return;
        }

        watching = true;
        RewardVideo.Show(() => StartRoutine(Swapped(quest)), () => watching = false);
    }

    public void UpdateElementDetail()
    {
        if (Current is not { } quest)
        {
            Node.SetActive(false);
            return;
        }

        tittle.Text = quest.Name;
        description.Text = quest.Description;
        rewardText.Text = quest.coinReward.ToString(CultureInfo.InvariantCulture);
        progressBar.Value = quest.Fill;
        progressText.Text = quest.Progress;
        tickIcon.SetActive(quest.isClaimed);
        claimBtn.SetActive(!quest.isClaimed && quest.IsComplete);
        var swappable = !quest.isClaimed && !quest.IsComplete;
        var byVideo = swappable && RewardVideo.CanOffer(adsName);
        adsRefreshBtn.SetActive(byVideo);
        rubyRefreshBtn.SetActive(swappable && !byVideo);
    }

    protected override void Start() => UpdateElementDetail();

    private System.Collections.IEnumerator Swapped(Quest watchedFor)
    {
        yield return Platform.Timing.Wait.Seconds(EarnedDelay);
        watching = false;
        // A quest completed or claimed while the video ran keeps its place.
        if (Current == watchedFor && !watchedFor.IsComplete && !watchedFor.isClaimed)
        {
            QuestController.Instance.RenewQuest(questIndex);
            RewardVideo.Watched(adsName);
        }

        UpdateElementDetail();
    }
}
