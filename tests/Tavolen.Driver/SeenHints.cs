using Tavolen.Game.Core.Data;

namespace Tavolen.Driver;

/// <summary>Marks the menu's one-time hints as seen, for a save shown as a returning player sees it.</summary>
public static class SeenHints
{
    /// <summary>The key box's and the tenth level's hints.</summary>
    private static readonly int[] MenuHints = [6000, 62];

    private static readonly int[] Boosters = [100000, 110000, 120000, 130000];

    /// <summary>Every menu hint: the boosters', the key box's and the tenth level's.</summary>
    public static void MarkMenuHintsSeen(this DataController data)
    {
        data.MarkBoosterHintsSeen();
        data.GetTutorialData().AddRange(MenuHints);
    }

    /// <summary>The buy and the equip hint of every booster.</summary>
    public static void MarkBoosterHintsSeen(this DataController data) =>
        data.GetTutorialData().AddRange(Boosters.SelectMany(id => new[] { id, id + 1 }));
}
