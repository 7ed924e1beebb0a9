using Tavolen.Game.Menus.KeyBox;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Levels;

/// <summary>A row of the level list: up to three level buttons, and the key box when it closes the group.</summary>
public sealed class LevelBtnContainer : Component
{
    /// <summary>New rows of an opened group ease in.</summary>
    public const string ShowClip = BuiltInClips.Appear;

    public required IReadOnlyList<LevelBtnController> levelBtns { get; init; }

    public required Animator Animator { get; init; }

    public required LevelSelectController List { get; init; }

    /// <summary>The key box of this row, when it carries one.</summary>
    public KeyBoxBtnController? Box { get; private set; }

    /// <summary>Makes a row under the list's content, sets it up and returns it.</summary>
    public static LevelBtnContainer Spawn(LevelSelectController list, int chapter, IReadOnlyList<int> levelsIndex,
        Node parent, bool isLastContainer, List<LevelBtnController> lvlControllers)
    {
        var row = LevelListLayout.Row(parent, list);
        row.Init(chapter, levelsIndex, isLastContainer, lvlControllers);
        return row;
    }

    /// <summary>Fills the slots with the levels, hides the rest, and puts the key box in the first free one.</summary>
    public void Init(int chapter, IReadOnlyList<int> levelsIndex, bool isLastContainer,
        List<LevelBtnController> lvlControllers)
    {
        for (var i = 0; i < levelBtns.Count; i++)
        {
            if (i < levelsIndex.Count)
            {
                levelBtns[i].Init(chapter, levelsIndex[i]);
                lvlControllers.Add(levelBtns[i]);
            }
            else
            {
                levelBtns[i].Node.SetActive(false);
            }
        }

        if (isLastContainer && (Box is null || Box.Node.IsDestroyed))
        {
            var slot = Math.Min(levelsIndex.Count, levelBtns.Count - 1);
            var at = levelBtns[slot].Node.LocalPosition;
            Box = KeyBoxBtnController.Spawn(new System.Numerics.Vector2(at.X, at.Y), Node, List);
        }
    }

    public LevelBtnController? GetLevelBtn(int chapter, int id) =>
        levelBtns.FirstOrDefault(b => b.Node.ActiveSelf && b.chapter == chapter && b.index == id);

    public void PlayAnim() => Animator.Play(ShowClip);
}
