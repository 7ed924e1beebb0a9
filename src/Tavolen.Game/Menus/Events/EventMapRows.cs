namespace Tavolen.Game.Menus.Events;

/// <summary>How an event's map lays its levels out: rows of three, and where the key box goes.</summary>
public static class EventMapRows
{
    public const int RowLength = 3;

    /// <summary>
    /// The rows for levels 1 to the count. A last row of one or two levels carries the key box unless that box
    /// has nothing left to give; when no row could take the box, an empty row holds it, unless it is done too.
    /// </summary>
    public static List<(int[] Levels, bool WithBox)> Plan(int count, bool lastBoxDone, bool boxRowDone)
    {
        var rows = new List<(int[] Levels, bool WithBox)>();
        var boxPlaced = false;
        for (var first = 1; first <= count; first += RowLength)
        {
            var left = count - first + 1;
            if (left >= RowLength)
            {
                rows.Add(([first, first + 1, first + 2], false));
                continue;
            }

            var withBox = !lastBoxDone;
            boxPlaced |= withBox;
            rows.Add(([.. Enumerable.Range(first, left)], withBox));
        }

        if (!boxPlaced && !boxRowDone)
        {
            rows.Add(([], true));
        }

        return rows;
    }

    /// <summary>How far the content scrolls, in design pixels, to show a level's row with the rows there are.</summary>
    public static int ScrollPixels(int level, int rows)
    {
        const int RowPixels = 227;
        const int Inset = 14;
        var p = 0;
        if (level >= 7)
        {
            p = (Math.Max(0, ((level - 1) / RowLength) - 1) * RowPixels) + Inset;
        }

        if ((level - 1) / RowLength >= rows - 2 && rows - 2 > 0)
        {
            p = (Math.Max(0, rows - 3) * RowPixels) + Inset;
        }

        return Math.Max(0, p);
    }
}
