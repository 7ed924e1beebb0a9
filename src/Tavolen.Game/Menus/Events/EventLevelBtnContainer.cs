using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Events;

/// <summary>A row of an event's map: up to three level buttons, and the key box when it closes the group.</summary>
public sealed class EventLevelBtnContainer : Component
{
    public required IReadOnlyList<EventLevelBtnController> levelBtns { get; init; }

    public EventLevelBoxController? Box { get; private set; }

    public required EventLevelSelectorController levelSelector { get; init; }

    public static EventLevelBtnContainer Spawn(EventLevelSelectorController map, int chapter, int[] levelsIndex,
        Node parent, bool isLastContainer)
    {
        var row = EventMapLayout.Row(parent, map);
        row.Init(chapter, levelsIndex, isLastContainer);
        return row;
    }

    /// <summary>Fills the slots with the levels, hides the rest, and puts the key box in the first free one.</summary>
    public void Init(int chapter, int[] levelsIndex, bool isLastContainer)
    {
        for (var i = 0; i < levelBtns.Count; i++)
        {
            if (i < levelsIndex.Length)
            {
                levelBtns[i].Init(chapter, levelsIndex[i]);
            }
            else
            {
                levelBtns[i].Node.SetActive(false);
            }
        }

        if (isLastContainer && Box is null)
        {
            var at = levelBtns[Math.Min(levelsIndex.Length, levelBtns.Count - 1)].Node.LocalPosition;
            Box = EventLevelBoxController.Spawn(new Vector2(at.X, at.Y), Node, levelSelector);
        }
    }

    public EventLevelBtnController? GetLevelBtn(int chapter, int id) =>
        levelBtns.FirstOrDefault(b => b.Node.ActiveSelf && b.chapter == chapter && b.index == id);
}
