using System.Text.Json;

namespace Tavolen.Tools;

/// <summary>
/// A restaurant's levels as a designer describes them: its groups and dishes, the rotation of objectives, limits
/// and conditions, and the named curves from which every level's numbers are read.
/// </summary>
public sealed class LevelsCurves
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public int Restaurant { get; set; }

    /// <summary>The last level of each group; the key box of a group opens after it.</summary>
    public List<int> Groups { get; set; } = [];

    public List<LevelsDish> Dishes { get; set; } = [];

    public List<int> KeyAtSecondStar { get; set; } = [];

    public List<int> KeyAtThirdStar { get; set; } = [];

    /// <summary>Levels with a second set of waves for a player who comes back to them later.</summary>
    public List<int> SixWaves { get; set; } = [];

    public List<LevelsKind> Rotation { get; set; } = [];

    /// <summary>Levels that leave the rotation, by level number.</summary>
    public Dictionary<string, LevelsKind> LevelKinds { get; set; } = [];

    /// <summary>The rotation of the restaurant's last group, when it differs from the rest.</summary>
    public List<LevelsKind> LastGroupRotation { get; set; } = [];

    public Dictionary<string, Dictionary<string, double>> Curves { get; set; } = [];

    public LevelsStars Stars { get; set; } = new();

    public LevelsBend Easy { get; set; } = new();

    public LevelsBend Hard { get; set; } = new();

    /// <summary>How many levels before each key box are hard.</summary>
    public int HardLevels { get; set; } = 1;

    /// <summary>The share, in percent, of a new dish among the orders of the level where it arrives.</summary>
    public int NewDishShare { get; set; } = 60;

    /// <summary>
    /// The share of the customers a seconds limit lets in that a kitchen can serve, since the seats fill up and
    /// customers wait for one.
    /// </summary>
    public double SecondsShare { get; set; } = 1;

    /// <summary>Seconds of patience added where nobody may leave unserved.</summary>
    public double WalkoutPatience { get; set; }

    /// <summary>What the second set of waves adds to the share of customers who order two dishes.</summary>
    public double ReturnTwoDishes { get; set; }

    public int LevelCount => Groups.Count > 0 ? Groups[^1] : 0;

    public static LevelsCurves Parse(string json) =>
        JsonSerializer.Deserialize<LevelsCurves>(json, Options)
        ?? throw new LevelsCurvesException("the curves file is empty");

    /// <summary>A curve, or the fallback curve when the file does not give this one.</summary>
    public LevelsCurve CurveOr(string name, string fallback) => Curve(Curves.ContainsKey(name) ? name : fallback);

    public LevelsCurve Curve(string name) => Curves.TryGetValue(name, out var points)
        ? new LevelsCurve(points, name)
        : throw new LevelsCurvesException($"the curve \"{name}\" is missing");

    public int KeyStar(int level) => KeyAtThirdStar.Contains(level) ? 3 : KeyAtSecondStar.Contains(level) ? 2 : 1;

    /// <summary>A level where a dish arrives is easy.</summary>
    public bool IsEasy(int level) => Dishes.Any(d => d.From == level);

    /// <summary>The last levels of a group, before its key box, are hard.</summary>
    public bool IsHard(int level) => !IsEasy(level) && Groups.Any(end => level <= end && level > end - HardLevels);

    public LevelsKind KindOf(int level)
    {
        if (LevelKinds.TryGetValue(level.ToString(System.Globalization.CultureInfo.InvariantCulture), out var own))
        {
            return own;
        }

        var lastFrom = Groups.Count > 1 ? Groups[^2] + 1 : 1;
        return LastGroupRotation.Count > 0 && level >= lastFrom
            ? LastGroupRotation[(level - lastFrom) % LastGroupRotation.Count]
            : Rotation[(level - 1) % Rotation.Count];
    }

    public LevelsBend BendOf(int level) => IsEasy(level) ? Easy : IsHard(level) ? Hard : LevelsBend.None;
}
