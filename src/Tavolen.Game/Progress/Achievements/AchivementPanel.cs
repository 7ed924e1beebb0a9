using System.Collections;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Achievements;

/// <summary>
/// The achievement list: one row per achievement that the game counts, ready ones first and finished ones
/// last. Rows are made at the first opening and refreshed at each later one.
/// </summary>
public sealed class AchivementPanel : Component
{
    public const float RowPitch = 1.95f;

    private const double HideDelay = 0.2;

    private bool closing;

    public required Animator Anim { get; init; }

    public required ScrollView List { get; init; }

    public required Node Conten { get; init; }

    public SandwichPanelController? SideMenu { get; set; }

    public List<ItemAchivement> itemAchivements { get; } = [];

    public void OnShow()
    {
        closing = false;
        Node.SetActive(true);
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        Anim.Play(BuiltInClips.Appear);
        if (itemAchivements.Count > 0)
        {
            itemAchivements.ForEach(row => row.SetUpData());
        }
        else
        {
            CreateRows();
        }

        Reorder();
        List.ScrollTo(0f);
        SideMenu?.OnHideAchivementNotification(false);
    }

    public void OnHide()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        Anim.Play(BuiltInClips.Disappear);
        StartRoutine(Hide());
    }

    /// <summary>
    /// Each row in turn goes to the end when finished or to the front when ready, so the latest ready row leads
    /// and the latest finished row closes the list.
    /// </summary>
    public void Reorder()
    {
        foreach (var row in itemAchivements.ToList())
        {
            MoveInList(row);
        }

        Place();
    }

    /// <summary>Moves one row after its claim, as the reordering would, and lays the list out again.</summary>
    public void Reorder(ItemAchivement row)
    {
        MoveInList(row);
        Place();
    }

    private void MoveInList(ItemAchivement row)
    {
        var achievements = AchivementController.Instance;
        var finished = achievements.GetAchivementData(row.Id).idDone >= AchivementDataDefault.Tiers;
        if (!finished && !achievements.IsClaimable(row.Id))
        {
            return;
        }

        itemAchivements.Remove(row);
        itemAchivements.Insert(finished ? itemAchivements.Count : 0, row);
    }

    private void Place()
    {
        for (var i = 0; i < itemAchivements.Count; i++)
        {
            itemAchivements[i].Node.LocalPosition =
                new System.Numerics.Vector3(0f, -(RowPitch / 2f) - (i * RowPitch), 0f);
        }

        List.ContentLength = itemAchivements.Count * RowPitch;
    }

    private void CreateRows()
    {
        var achievements = AchivementController.Instance;
        var count = Math.Min(achievements.GetAchivementCount(), Enum.GetValues<AchivementID>().Length);
        for (var i = 0; i < count; i++)
        {
            var id = (AchivementID)i;
            if (AchivementController.Uncounted.Contains(id) || achievements.GetAchivementDataDefault(id) is null)
            {
                continue;
            }

            var row = AchievementPanelLayout.Row(Conten, this, id);
            row.SetUpData();
            itemAchivements.Add(row);
        }
    }

    private IEnumerator Hide()
    {
        yield return Wait.Seconds(HideDelay);
        Node.SetActive(false);
        closing = false;
    }
}
