namespace Tavolen.Game.Core.Save;

/// <summary>The last five level results and the difficulty tier that they imply.</summary>
public static class ResultHistory
{
    /// <summary>Results kept.</summary>
    public const int Length = 5;

    public const int NoResult = -1;
    public const int Loss = 0;
    public const int LossWithItem = 1;
    public const int Win = 5;
    public const int WinWithItem = 6;

    private const int WinsForHardTier = 5;
    private const int LossesToLeaveHardTier = 3;
    private const int ItemLossesForEasyTier = 3;
    private const int PlainLossesForEasyTier = 4;

    /// <summary>A history without results.</summary>
    public static int[] Empty() => Enumerable.Repeat(NoResult, Length).ToArray();

    /// <summary>The code a result is stored as.</summary>
    public static int Code(bool isWin, bool isUseItem) => (isWin, isUseItem) switch
    {
        (true, true) => WinWithItem,
        (true, false) => Win,
        (false, true) => LossWithItem,
        _ => Loss,
    };

    /// <summary>Drops the oldest result and puts the new one last.</summary>
    public static void Push(int[] history, int code)
    {
        Array.Copy(history, 1, history, 0, history.Length - 1);
        history[^1] = code;
    }

    /// <summary>The tier after the newest result; a change of tier clears every result but the newest.</summary>
    public static int Recompute(int[] history, int tier)
    {
        var wins = FinalRun(history, c => c >= Win);
        var itemLosses = FinalRun(history, c => c == LossWithItem);
        var plainLosses = FinalRun(history, c => c == Loss);
        if (wins >= WinsForHardTier)
        {
            return 1;
        }

        if (tier == 1 && (itemLosses >= LossesToLeaveHardTier || plainLosses >= LossesToLeaveHardTier))
        {
            ClearAllButNewest(history);
            return 0;
        }

        if (tier == -1 && history[^1] >= Win)
        {
            return 0;
        }

        if (tier == 0 && (itemLosses >= ItemLossesForEasyTier || plainLosses >= PlainLossesForEasyTier))
        {
            ClearAllButNewest(history);
            return -1;
        }

        return tier;
    }

    private static int FinalRun(int[] history, Func<int, bool> matches)
    {
        var run = 0;
        for (var i = history.Length - 1; i >= 0 && matches(history[i]); i--)
        {
            run++;
        }

        return run;
    }

    private static void ClearAllButNewest(int[] history) => Array.Fill(history, NoResult, 0, history.Length - 1);
}
