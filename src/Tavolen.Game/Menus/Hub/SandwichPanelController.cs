using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Settings;
using Tavolen.Game.Progress.Achievements;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Hub;

/// <summary>
/// The side menu at the header's right: a toggle that folds out a column of buttons (the settings for now),
/// and a dot on the toggle and on the settings while a newer version of the game is published.
/// </summary>
public sealed class SandwichPanelController : Component
{
    private const double ToggleGuard = 0.15;
    private const double SettingsGuard = 0.5;

    private double tapStamp = double.NegativeInfinity;

    public required Node Column { get; init; }

    public required Node MenuDot { get; init; }

    public required Node SettingsDot { get; init; }

    public required SettingPanelController Settings { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>The daily-reward button, shown once level 1-6 is won, and what it opens.</summary>
    public Node? DailyRewardButton { get; set; }

    public Action? SpawnDailyReward { get; set; }

    public Node? AchievementDot { get; set; }

    public void OnClickDailyReward()
    {
        if (Accept(ToggleGuard))
        {
            SpawnDailyReward?.Invoke();
        }
    }

    public void OnHideAchivementNotification(bool active)
    {
        AchievementDot?.SetActive(active);
        MenuDot.SetActive(!DataController.Instance.CheckVersion() || active);
    }

    public void OnToggle()
    {
        if (!Accept(ToggleGuard))
        {
            return;
        }

        IsOpen = !IsOpen;
        if (IsOpen)
        {
            Column.SetActive(true);
            Column.GetComponent<Animator>()?.Play(BuiltInClips.Appear);
        }
        else
        {
            Column.SetActive(false);
        }
    }

    public void OnClickSettings()
    {
        if (Accept(SettingsGuard))
        {
            Settings.Init();
        }
    }

    protected override void Start()
    {
        var outdated = !DataController.Instance.CheckVersion();
        SettingsDot.SetActive(outdated);
        MenuDot.SetActive(outdated);
        DailyRewardButton?.SetActive(DataController.Instance.GetLevelState(1, 6) > 0);
        OnHideAchivementNotification(AchivementController.Find()?.CheckAchivementNotification() == true);
        Column.SetActive(false);
    }

    private bool Accept(double guard)
    {
        if (Time.Time - tapStamp < guard)
        {
            return false;
        }

        tapStamp = Time.Time;
        return true;
    }
}
