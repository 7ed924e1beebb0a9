/*
 * Shows one achievement's progress and pays out its tiers. SetUpData redraws the whole row from
 * the saved entry and the table, so it can run again after any change and keeps no state of its
 * own. A click on the claim button goes through AchivementController, which owns the progress,
 * then redraws the row and lets the panel move it.
 */
using System.Globalization;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Achievements;

/// <summary>One achievement's row: its medal and stars, what it counts, the bar and the tier's rubies.</summary>
public sealed class ItemAchivement : Component
{
    public const string CompleteKey = "achi_complete";

    public required AchivementID Id { get; init; }

    public required Label txtName { get; init; }

    public required Label txtDes { get; init; }

    public required Label txtRuby { get; init; }

    public required Label txtComplete { get; init; }

    public required Image imgMedal { get; init; }

    public required IReadOnlyList<Image> imgStars { get; init; }

    public required Node Reward { get; init; }

    public required Node BtnClaim { get; init; }

    public required Node BtnClaimDisable { get; init; }

    public required ProgressBar progressBar { get; init; }

    public required AchivementPanel Panel { get; init; }

    public void SetUpData()
    {
        var achievements = AchivementController.Instance;
        var entry = achievements.GetAchivementData(Id);
        var definition = achievements.GetAchivementDataDefault(Id);
        // Caps the tier at the last one, so a finished row with idDone 3 still shows the target
        // and text of tier 2.
        var tier = Math.Min(entry.idDone, AchivementDataDefault.Tiers - 1);
        var target = definition?.TargetAt(tier) ?? 0;
        var done = entry.idDone >= AchivementDataDefault.Tiers;
        txtName.Text = Runtime.Text.Get("achi_Name_" + Id, definition?.AchivementName ?? Id.ToString());
        txtDes.Text = string.Format(CultureInfo.InvariantCulture,
            Runtime.Text.Get("achi_Des_" + Id, definition?.AchivementDes ?? "{0}"), target);
        txtRuby.Text = (definition?.RewardAt(tier) ?? 0).ToString(CultureInfo.InvariantCulture);
        imgMedal.ArtId = RewardArt.Medal(entry.idDone);
        for (var i = 0; i < imgStars.Count; i++)
        {
            imgStars[i].ArtId = i < entry.idDone ? RewardArt.StarOn : RewardArt.StarOff;
        }

        // The count is not reset by a claim. With targets of 10, 50 and 100 and a count of 60,
        // claiming the first tier leaves the second already reached, so the claim button stays.
        var reached = entry.CurrentValue >= target;
        Reward.SetActive(!done);
        BtnClaim.SetActive(!done && reached);
        BtnClaimDisable.SetActive(!done && !reached);
        if (done || reached)
        {
            txtComplete.Text = Runtime.Text.Get(CompleteKey, "Completed");
            progressBar.Value = 1f;
        }
        else
        {
            txtComplete.Text = string.Create(CultureInfo.InvariantCulture, $"{entry.CurrentValue}/{target}");
            // Only a count below the target gets here, so 30 of 40 fills the bar to 0.75; the
            // check on target rules out a division by zero.
            progressBar.Value = target <= 0 ? 1f : (float)entry.CurrentValue / target;
        }
    }

    /// <summary>Takes the tier's rubies once and moves the row to its new place.</summary>
    public void OnBtnClaimClick()
    {
        var achievements = AchivementController.Instance;
        if (!achievements.IsClaimable(Id))
        {
            return;
        }

        var menu = Node.Scene.FindObjectOfType<MainMenuController>();
        var from = RewardPanelController.HeaderPoint(menu, txtRuby.Node);
        // The amount is read before ClaimTier, which raises idDone; read afterwards, it would be
        // the next tier's. ClaimTier itself adds the rubies to the save, so the claim is paid even
        // when the scene has no menu.
        var rubies = achievements.GetAchivementDataDefault(Id)!.RewardAt(achievements.GetAchivementData(Id).idDone);
        menu?.IncreaseGem(from, rubies);
        achievements.ClaimTier(Id);
        SetUpData();
        Panel.Reorder(this);
    }
}
