using System.Globalization;

namespace Tavolen.Tools;

/// <summary>
/// A value that changes over a restaurant's levels: given at a few levels, on a straight line between them and
/// flat before the first and after the last.
/// </summary>
public sealed class LevelsCurve
{
    private readonly (int Level, double Value)[] points;

    public LevelsCurve(IReadOnlyDictionary<string, double> points, string name)
    {
        if (points.Count == 0)
        {
            throw new LevelsCurvesException($"the curve \"{name}\" has no points");
        }

        this.points = [.. points.Select(p => (LevelOf(p.Key, name), p.Value)).OrderBy(p => p.Item1)];
    }

    public double At(int level)
    {
        if (level <= points[0].Level)
        {
            return points[0].Value;
        }

        for (var i = 1; i < points.Length; i++)
        {
            var (toLevel, toValue) = points[i];
            if (level <= toLevel)
            {
                var (fromLevel, fromValue) = points[i - 1];
                return fromValue + (toValue - fromValue) * (level - fromLevel) / (toLevel - fromLevel);
            }
        }

        return points[^1].Value;
    }

    private static int LevelOf(string key, string name) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level > 0
            ? level
            : throw new LevelsCurvesException($"the curve \"{name}\" has the point \"{key}\", which is no level");
}
