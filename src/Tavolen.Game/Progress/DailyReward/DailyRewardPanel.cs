using System.Collections;
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>
/// The daily reward of the menu: a cycle of four weeks, one claim a local day, paid through the reward dialog.
/// It lives hidden in the menu and is filled again each time it shows.
/// </summary>
public sealed class DailyRewardPanel : Component
{
    public const string TableName = "daily_rewards";

    private const double HideDelay = 0.25;
    private const int CycleDays = DailyRewardMonthData.DaysPerWeek * DailyRewardMonthData.Weeks;

    private bool closing;

    public required DailyRewardMonthData Data { get; init; }

    public required Animator Anim { get; init; }

    public required IReadOnlyList<DayTile> Days { get; init; }

    public required Button ButtonClaim { get; init; }

    /// <summary>The dialog that pays the day.</summary>
    public required RewardPanelController RewardDialog { get; init; }

    public DailyReward7DaysData data { get; private set; } = new();

    public int rewardProgress { get; private set; }

    public int lastRewardDay { get; private set; }

    /// <summary>Whether today's reward is still to take.</summary>
    public static bool CanClaimReward() => DailyRewardDays.CanClaimReward(Platform.GameRuntime.Current);

    /// <summary>Reads the four-week cycle from the content; an unreadable one leaves every day empty.</summary>
    public static DailyRewardMonthData LoadTable(Platform.GameRuntime runtime)
    {
        var path = TableNames.PathOf(TableName);
        try
        {
            var text = runtime.Content.ReadText(path) ?? throw new JsonException("missing");
            var table = JsonSerializer.Deserialize(text, ProgressJsonContext.Default.DailyRewardMonthData);
            if (table is { IsComplete: true })
            {
                return table;
            }
        }
        catch (JsonException e)
        {
            runtime.Log.LogError("The daily reward table {Path} cannot be read: {Message}", path, e.Message);
        }

        runtime.Log.LogError("The daily reward table {Path} needs four weeks of seven days", path);
        return new DailyRewardMonthData();
    }

    /// <summary>Shows the panel and fills it.</summary>
    public void Show()
    {
        closing = false;
        Node.SetActive(true);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        Anim.Play(BuiltInClips.Appear);
        Init();
    }

    /// <summary>Fills the week of the next day to claim, or of the day just claimed.</summary>
    public void Init()
    {
        lastRewardDay = DailyRewardDays.LastRewardDay(Runtime);
        var (shown, claimedToday) = DailyRewardDays.Shown(Runtime);
        rewardProgress = shown;
        data = Week(rewardProgress / DailyRewardMonthData.DaysPerWeek);
        // Progress -1, after the last day of the cycle was taken today, highlights and ticks nothing.
        var current = rewardProgress < 0 ? -1 : rewardProgress % DailyRewardMonthData.DaysPerWeek;
        for (var i = 0; i < Days.Count; i++)
        {
            FillDay(Days[i], i, current, claimedToday);
        }

        ButtonClaim.Node.SetActive(!claimedToday);
        ButtonClaim.Interactable = true;
    }

    /// <summary>Takes today's day once: the claim is recorded, the panel closes and the reward dialog opens.</summary>
    public void OnClaim()
    {
        if (closing)
        {
            return;
        }

        if (!DailyRewardDays.CanClaimReward(Runtime))
        {
            // The clock went back to the day already claimed since the panel was filled: Claim would be a dead
            // button, so the panel shows what holds now.
            Init();
            return;
        }

        var p = DailyRewardDays.Progress(Runtime);
        DailyRewardDays.RecordClaim(Runtime, (p + 1) % CycleDays);
        ButtonClaim.Interactable = false;
        OnClose(false);
        OnReward(p);
    }

    /// <summary>Closes the panel.</summary>
    public void OnClose(bool check)
    {
        if (closing)
        {
            return;
        }

        closing = true;
        Anim.Play(BuiltInClips.Disappear);
        StartRoutine(Hide(check));
    }

    /// <summary>Pays day <paramref name="progress"/> mod 7 of the week on show.</summary>
    public void OnReward(int progress)
    {
        var days = data.Data7Days;
        var index = progress % DailyRewardMonthData.DaysPerWeek;
        var reward = index < days.Count ? DailyRewardPay.Of(days[index]) : RewardBundle.Nothing;
        var menu = Node.Scene.FindObjectOfType<MainMenuController>();
        RewardDialog.Init(reward.Gold, reward.Ruby, reward.Minutes, reward.ItemIds, reward.ItemAmounts, false,
            string.Empty, () => menu?.RecollectLevelRewards());
    }

    private DailyReward7DaysData Week(int index) =>
        index >= 0 && index < Data.DataMonth.Count ? Data.DataMonth[index] : new DailyReward7DaysData();

    private void FillDay(DayTile tile, int i, int current, bool claimedToday)
    {
        var day = i < data.Data7Days.Count ? data.Data7Days[i] : new DailyRewardData();
        tile.Picture.ArtId = PictureOf(day.Type);
        tile.Amount.Text = day.Type == DailyRewardType.Energy
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", day.Qty,
                Runtime.Text.Get(RewardPanelController.MinutesKey, RewardPanelController.MinutesEnglish))
            : "x" + day.Qty.ToString(CultureInfo.InvariantCulture);
        tile.Day.Text = DayTile.DayCaption(Runtime, i);
        tile.Background.ArtId = i == current ? RewardArt.TileToday
            : i == DailyRewardMonthData.DaysPerWeek - 1 ? RewardArt.TileSpecial : RewardArt.Tile;
        tile.Tick.SetActive(i < current || (claimedToday && i == current));
    }

    /// <summary>The picture of a day's type.</summary>
    public static string PictureOf(DailyRewardType type) => type switch
    {
        DailyRewardType.Gold => RewardArt.Gold,
        DailyRewardType.Gem => RewardArt.Ruby,
        DailyRewardType.Energy => RewardArt.Energy,
        _ => DailyRewardPay.ItemOf(type) is { } item ? Kitchen.Items.ItemArt.Of((int)item)! : RewardArt.Boosters,
    };

    /// <summary>Hides the panel; closed by its own button, the day's offer may follow, once a period.</summary>
    private IEnumerator Hide(bool check)
    {
        yield return Wait.Seconds(HideDelay);
        Node.SetActive(false);
        closing = false;
        if (check)
        {
            Store.Offers.DailyWeekendController.Instance?.TryOpenAutomatically();
        }
    }
}
