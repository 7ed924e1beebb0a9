using System.Collections;
using Tavolen.Game.Core;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Progress.Quests;

/// <summary>
/// The daily quests: three drawn from the pool, one of each tier, a new set twelve hours after the last, and a
/// chest once all three are claimed. The set is prepared at most once a run, after level 1 of restaurant 2 is
/// won; only then are the quest files written again, so a run that never read them cannot wipe them.
/// </summary>
public sealed class QuestController : KeptController<QuestController>
{
    public const string QUEST_TIMESTAMP = "quest_timestamp";
    public const string REWARD_STATE = "quest_reward_state";
    public const double SetSeconds = 43200;
    public const int Tiers = 3;

    private const int UnlockRestaurant = 2;
    private const int UnlockLevel = 1;
    private const double SettleSeconds = 0.25;

    public List<Quest> registerQuests { get; private set; } = [];

    public List<Quest> activeQuests { get; } = [];

    /// <summary>The set-up has started in this run.</summary>
    public bool hasInit { get; private set; }

    /// <summary>The set-up has finished: the set is known and the files may be written.</summary>
    public bool HasSetUp { get; private set; }

    /// <summary>Raised when the set-up has finished.</summary>
    public event Action? SetUp;

    /// <summary>Whether the chest of the current set was claimed.</summary>
    public bool ClaimState
    {
        get => Runtime.Preferences.GetInt(REWARD_STATE) == 1;
        set => Runtime.Preferences.SetInt(REWARD_STATE, value ? 1 : 0);
    }

    /// <summary>The video place of the row that shows the quest of position <paramref name="row"/> (from 1).</summary>
    public static string AdsPlace(int row) =>
        "quest_ads_" + row.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsQuestUnlocked() =>
        DataController.Instance.GetLevelState(UnlockRestaurant, UnlockLevel) > 0;

    /// <summary>Prepares the set once a run, when quests are unlocked; otherwise nothing.</summary>
    public void InitiateQuest()
    {
        if (hasInit || !IsQuestUnlocked())
        {
            return;
        }

        hasInit = true;
        StartRoutine(PrepareSet());
    }

    public void LoadFromJson()
    {
        foreach (var quest in registerQuests)
        {
            quest.LoadFromJson(Runtime);
        }
    }

    public bool HasClaimableQuest() => activeQuests.Any(q => q.IsComplete && !q.isClaimed);

    public bool HasUncompletedQuest() => activeQuests.Any(q => !q.IsComplete && !q.isClaimed);

    /// <summary>Marks the quest at <paramref name="index"/> claimed; false when it was already.</summary>
    public bool ClaimQuest(int index)
    {
        if (index < 0 || index >= activeQuests.Count || activeQuests[index].isClaimed)
        {
            return false;
        }

        var quest = activeQuests[index];
        quest.isClaimed = true;
        quest.SaveToJson(Runtime);
        return true;
    }

    /// <summary>Swaps the quest at <paramref name="index"/> for another of its tier; false when none can.</summary>
    public bool RenewQuest(int index)
    {
        if (index < 0 || index >= activeQuests.Count)
        {
            return false;
        }

        var old = activeQuests[index];
        var next = Pick(q => q.tier == old.tier && q.id != old.id);
        if (next is null)
        {
            Runtime.Log.LogNoQuestOfTier(old.tier);
            return false;
        }

        old.Reset();
        old.SaveToJson(Runtime);
        next.isActivated = true;
        next.SaveToJson(Runtime);
        next.Register();
        activeQuests[index] = next;
        return true;
    }

    protected override void OnRegistered() => registerQuests = QuestPool.Load(Runtime);

    protected override void OnDestroy()
    {
        if (IsRegistered && HasSetUp)
        {
            SaveToJson();
        }

        base.OnDestroy();
    }

    private void SaveToJson()
    {
        foreach (var quest in registerQuests)
        {
            quest.SaveToJson(Runtime);
        }
    }

    private IEnumerator PrepareSet()
    {
        LoadFromJson();
        var active = registerQuests.Count(q => q.isActivated);
        var now = DataController.UtcUnixNow();
        var stamp = Runtime.Preferences.GetFloat(QUEST_TIMESTAMP);
        if (active < Tiers || now - stamp > SetSeconds)
        {
            var draw = StartRoutine(DrawSet(now));
            yield return Wait.Until(() => draw.IsDone);
        }

        yield return Wait.Seconds(SettleSeconds);
        LoadFromJson();
        activeQuests.Clear();
        activeQuests.AddRange(registerQuests.Where(q => q.isActivated));
        foreach (var quest in activeQuests.Where(q => !q.isClaimed))
        {
            quest.Register();
        }

        HasSetUp = true;
        SetUp?.Invoke();
    }

    private IEnumerator DrawSet(double now)
    {
        ClaimState = false;
        for (var row = 1; row <= Tiers; row++)
        {
            Store.Ads.AdsController.Find()?.ResetAdsCount(AdsPlace(row));
        }

        Runtime.Preferences.SetFloat(QUEST_TIMESTAMP, (float)now);
        var drawn = new List<Quest>();
        for (var tier = 1; tier <= Tiers; tier++)
        {
            var t = tier;
            if (Pick(q => q.tier == t && !drawn.Contains(q)) is { } quest)
            {
                drawn.Add(quest);
            }
            else
            {
                Runtime.Log.LogNoQuestOfTier(tier);
            }
        }

        // One file a frame, so that the menu does not stall.
        foreach (var quest in registerQuests)
        {
            quest.Reset();
            quest.SaveToJson(Runtime);
            yield return null;
        }

        foreach (var quest in drawn)
        {
            quest.isActivated = true;
            quest.SaveToJson(Runtime);
            yield return null;
        }
    }

    /// <summary>A uniformly drawn pool quest that may be drawn now and passes the test; null when none does.</summary>
    private Quest? Pick(Func<Quest, bool> fits)
    {
        var candidates = registerQuests.Where(q => q.MeetUnlockRequirement() && fits(q)).ToList();
        return candidates.Count == 0 ? null : candidates[Runtime.Random.Next(candidates.Count)];
    }
}
