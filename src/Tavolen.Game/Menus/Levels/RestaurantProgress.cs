using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// How far the player has come in one restaurant: which levels can be played, which one is current, and which
/// group of levels is open. Everything is read from the save at the moment of asking.
/// </summary>
public readonly struct RestaurantProgress(int chapter)
{
    public const int MaxStars = 3;

    public int Chapter => chapter;

    private static DataController Data => DataController.Instance;

    /// <summary>The restaurant's number of levels.</summary>
    public int Total => Data.GetTotalLevelsPerRestaurant(chapter);

    public int Highest => Data.GetHighestLevel(chapter);

    public int Next => Data.GetNextLevel(chapter);

    public int FocusKey => Data.GetFocusKeyLevel(chapter);

    /// <summary>
    /// The level shown as current; past the last level once the whole restaurant has been played through, so
    /// that every level then counts as played.
    /// </summary>
    public int Current
    {
        get
        {
            var highest = Math.Min(Total, Highest);
            var next = Next;
            if (highest < next)
            {
                return next;
            }

            return highest < 2 ? highest : Total + 1;
        }
    }

    /// <summary>The 0-based index of the level the player is on, for the list's first look.</summary>
    public int CurrentIndex => Math.Max(Math.Min(Total, Highest), Next) - 1;

    public int Stars(int level) => Data.GetLevelState(chapter, level);

    public bool IsPlayable(int level) => level <= Current && Stars(level) < MaxStars;

    public bool IsKeyGranted(int level) => LevelDataController.Instance.GetLevelData(chapter, level).IsKeyGranted();

    /// <summary>Levels 1 to the given one that have given their key.</summary>
    public int KeysUpTo(int level) => Enumerable.Range(1, Math.Max(0, level)).Count(IsKeyGranted);

    /// <summary>
    /// The end of the group the player is in: the first group end not below the highest won level, with its
    /// 1-based place among the ends; the last end when the player is past them all.
    /// </summary>
    public (int End, int Place) OpenGroup()
    {
        var ends = Data.GetLevelProgressUnlock(chapter);
        if (ends.Count == 0)
        {
            return (Total, 1);
        }

        var highest = Highest;
        for (var i = 0; i < ends.Count; i++)
        {
            if (ends[i] >= highest)
            {
                return (ends[i], i + 1);
            }
        }

        return (ends[^1], ends.Count);
    }

    /// <summary>The end of the group after the one at this 1-based place; the last group keeps its own end.</summary>
    public int GroupEndAfter(int place)
    {
        var ends = Data.GetLevelProgressUnlock(chapter);
        return ends.Count == 0 ? Total : ends[Math.Min(place, ends.Count - 1)];
    }

    public bool IsLastGroup(int place) => place >= Data.GetLevelProgressUnlock(chapter).Count;
}
