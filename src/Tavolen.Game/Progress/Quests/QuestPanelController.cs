/*
 * Drives one opening of the quest panel, from its appearing clip to the removal of its node. Start
 * reads the set's stored stamp, links the rows back to the panel and draws everything once; after
 * that Update renews only the countdown, while a row's claim calls UpdatePanelDisplay. The quests
 * and the chest state live in QuestController, so the panel works out its display from there each
 * time. Claiming the chest ends in the same closing path as the close button.
 */
using System.Collections;
using System.Globalization;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Quests;

/// <summary>
/// The quest panel: the time left of today's set, its three rows, and the chest that opens once all three are
/// claimed. It is made per opening and removed when it closes.
/// </summary>
public sealed class QuestPanelController : Component
{
    public const int ChestMinutes = 30;

    private const double CloseDelay = 0.2;
    private const double RefreshSeconds = 1;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    private bool closing;
    private bool chestClaimed;

    public required Label questTittle { get; init; }

    public required Label countDownText { get; init; }

    public required Label questProgressText { get; init; }

    public required Node claimBtn { get; init; }

    public required Node tick { get; init; }

    public required Node guideText { get; init; }

    public required ProgressBar progressMask { get; init; }

    public required Image giftBox { get; init; }

    public required Animator Anim { get; init; }

    public required RewardPanelController RewardDialog { get; init; }

    public required IReadOnlyList<QuestElementController> Rows { get; init; }

    /// <summary>
    /// Scene time of the last countdown refresh; negative infinity makes the first comparison in
    /// Update count as overdue if no refresh has run.
    /// </summary>
    public double timeStamp { get; private set; } = double.NegativeInfinity;

    /// <summary>
    /// Unix time in seconds at which the set was drawn, read once in Start.
    /// </summary>
    public float questTimeStamp { get; private set; }

    /// <summary>
    /// The time left of the set, never below zero nor above the set's twelve hours: the stored stamp is rounded
    /// to a couple of minutes and may lie a little ahead.
    /// </summary>
    public static string CountDown(double remaining)
    {
        // The cast drops fractions after clamping: 45000 becomes 43200 and reads "12h 0m 0s",
        // while 3725 reads "1h 2m 5s".
        var left = (long)Math.Clamp(remaining, 0, QuestController.SetSeconds);
        return string.Create(CultureInfo.InvariantCulture,
            $"{left / SecondsPerHour}h {left / SecondsPerMinute % SecondsPerMinute}m {left % SecondsPerMinute}s");
    }

    public void UpdatePanelDisplay()
    {
        claimBtn.SetActive(false);
        tick.SetActive(false);
        guideText.SetActive(false);
        var quests = QuestController.Instance;
        // Together the two tests mean that some quest is still unclaimed, whether finished or not,
        // so the chest stays shut.
        if (quests.HasUncompletedQuest() || quests.HasClaimableQuest())
        {
            guideText.SetActive(true);
            giftBox.ArtId = RewardArt.Chest;
        }
        else if (quests.ClaimState)
        {
            questTittle.Text = Runtime.Text.Get("daily_tittle_mission_next", "NEXT MISSION IN");
            tick.SetActive(true);
            giftBox.ArtId = RewardArt.ChestOpen;
        }
        else
        {
            claimBtn.SetActive(true);
            giftBox.ArtId = RewardArt.Chest;
        }

        // With two of three quests claimed, this gives "Completed 2/3" in English and a bar at
        // about 0.67.
        var done = quests.activeQuests.Count(q => q.IsComplete && q.isClaimed);
        questProgressText.Text = Runtime.Text.Get(Quest.CompletedKey, Quest.CompletedEnglish)
            + string.Format(CultureInfo.InvariantCulture, " {0}/{1}", done, QuestController.Tiers);
        progressMask.Value = (float)done / QuestController.Tiers;
    }

    /// <summary>Opens the chest once: 30 minutes of unlimited energy and one random item.</summary>
    public void OnClickClaim()
    {
        var quests = QuestController.Instance;
        // Checks the state again at the click, since the reward must follow the controller's state
        // and not the button's visibility.
        if (chestClaimed || quests.ClaimState || quests.HasUncompletedQuest() || quests.HasClaimableQuest())
        {
            return;
        }

        chestClaimed = true;
        // Stored in the preferences, so reopening the panel does not offer the chest again;
        // drawing a new set clears it.
        quests.ClaimState = true;
        RewardDialog.Init(0, 0, ChestMinutes, [DataController.Instance.GetRandomItemId()], [1], false,
            string.Empty, null);
        OnClickClose();
    }

    public void OnClickClose()
    {
        if (closing)
        {
            return;
        }

        // Keeps a second click, or a close after a claim, from replaying the clip and scheduling
        // another removal.
        closing = true;
        Anim.Play(BuiltInClips.Disappear);
        StartRoutine(Remove());
    }

    protected override void Start()
    {
        questTimeStamp = Runtime.Preferences.GetFloat(QuestController.QUEST_TIMESTAMP);
        Anim.Play(BuiltInClips.Appear);
        // Must come before UpdatePanelDisplay, which replaces this title when the chest has
        // already been taken.
        questTittle.Text = Runtime.Text.Get("daily_tittle_mission_end", "QUESTS END IN");
        foreach (var row in Rows)
        {
            row.Panel = this;
        }

        UpdatePanelDisplay();
        RefreshCountDown();
    }

    protected override void Update()
    {
        // Scene time only paces the refresh; the time left is worked out from the clock each time,
        // so late frames add no drift.
        if (Time.Time - timeStamp > RefreshSeconds)
        {
            RefreshCountDown();
        }
    }

    private void RefreshCountDown()
    {
        timeStamp = Time.Time;
        countDownText.Text = CountDown(questTimeStamp + QuestController.SetSeconds - DataController.UtcUnixNow());
    }

    private IEnumerator Remove()
    {
        // Leaves the disappearing clip time to play before the node goes.
        yield return Wait.Seconds(CloseDelay);
        Node.Destroy();
    }
}
