using System.Globalization;

namespace Tavolen.Game.Core.Config;

/// <summary>One step of a restaurant's recommended upgrade path: a machine or ingredient and a level.</summary>
public readonly record struct UpgradeStep(int Id, int Level)
{
    private const char PairSeparator = '-';
    private const char IdSeparator = '_';

    /// <summary>The steps of a path such as "110_2-1100_2"; null when a step is not two integers.</summary>
    public static UpgradeStep[]? TryParsePath(string path)
    {
        if (path.Length == 0)
        {
            return [];
        }

        var steps = new List<UpgradeStep>();
        foreach (var pair in path.Split(PairSeparator))
        {
            var parts = pair.Split(IdSeparator);
            if (parts.Length != 2 || !TryInt(parts[0], out var id) || !TryInt(parts[1], out var level))
            {
                return null;
            }

            steps.Add(new UpgradeStep(id, level));
        }

        return [.. steps];
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
