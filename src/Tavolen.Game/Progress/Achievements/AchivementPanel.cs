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

    /// <summary>Ready rows to the front, finished rows to the end, the rest in their order.</summary>
    public void Reorder()
    {
        var achievements = AchivementController.Instance;
        var ordered = itemAchivements.OrderBy(row => Rank(achievements, row.Id)).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].Node.LocalPosition = new System.Numerics.Vector3(0f, -(RowPitch / 2f) - (i * RowPitch), 0f);
        }

        itemAchivements.Clear();
        itemAchivements.AddRange(ordered);
        List.ContentLength = ordered.Count * RowPitch;
    }

    private static int Rank(AchivementController achievements, AchivementID id) =>
        achievements.GetAchivementData(id).idDone >= AchivementDataDefault.Tiers ? 2
            : achievements.IsClaimable(id) ? 0 : 1;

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
