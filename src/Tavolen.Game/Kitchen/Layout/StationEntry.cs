using System.Numerics;
using System.Text.Json.Serialization;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>
/// One station of a kitchen file: its class, place and size, its ids, and what it links to. Each station class
/// reads the fields it needs; a flag or number it does not know is an error that the content check reports.
/// </summary>
public sealed class StationEntry
{
    /// <summary>The station's class name, such as "CakeMachine" or "IngredientHolder".</summary>
    public string type { get; set; } = string.Empty;

    /// <summary>A name unique in the kitchen, used by links and by the autoplayer.</summary>
    public string name { get; set; } = string.Empty;

    /// <summary>The name of another station whose node this one stands under, or none for the kitchen root.</summary>
    public string? parent { get; set; }

    /// <summary>World position (or local under the parent): x, y and optionally z.</summary>
    public float[] at { get; set; } = [0f, 0f];

    public float scale { get; set; } = 1f;

    /// <summary>
    /// The tap area's width and height, and optionally its centre's offset from the station's origin, in the
    /// station's units; none for stations that take no taps.
    /// </summary>
    public float[]? tap { get; set; }

    /// <summary>The machine or plate id in the restaurant table, or the ingredient id of a holder or topping.</summary>
    public int id { get; set; }

    /// <summary>The product's food id (machines) or topping's ingredient id.</summary>
    public int foodId { get; set; }

    /// <summary>The class's switches, by their field names ("isRes1BreadMachine", "isKemTuoi").</summary>
    public Dictionary<string, bool> flags { get; set; } = [];

    /// <summary>The class's numbers, by their field names ("timeRemainBurn").</summary>
    public Dictionary<string, float> numbers { get; set; } = [];

    /// <summary>Names of other stations by role ("plates", "machines").</summary>
    public Dictionary<string, List<string>> links { get; set; } = [];

    /// <summary>Lists of food or ingredient ids by role ("cookableFoodIds"); roles are the class's own.</summary>
    public Dictionary<string, List<int>> ids { get; set; } = [];

    /// <summary>Art ids by role ("sprites": three by level, "body", "clock"); roles are the class's own.</summary>
    public Dictionary<string, List<string>> art { get; set; } = [];

    /// <summary>The rig of a station drawn as a skeleton, with its skins and animations.</summary>
    public string? rig { get; set; }

    /// <summary>The rig's skin for stations whose look does not follow a level (props).</summary>
    public string? skin { get; set; }

    /// <summary>The animation a prop loops.</summary>
    public string? animation { get; set; }

    /// <summary>A drawing's width and height in world units, for stations that draw a picture.</summary>
    public float[]? size { get; set; }

    /// <summary>Points by role in the station's local units ("clockPos", "foodPos", "slots").</summary>
    public Dictionary<string, List<float[]>> points { get; set; } = [];

    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    /// <summary>The position as a vector; z is 0 unless given.</summary>
    [JsonIgnore]
    public Vector3 Position => ToVector(at);

    /// <summary>A switch of the class, false when the file leaves it out.</summary>
    public bool Flag(string name)
    {
        read.Add("flags." + name);
        return flags.GetValueOrDefault(name);
    }

    /// <summary>A number of the class, or the class's default when the file leaves it out.</summary>
    public float Number(string name, float fallback)
    {
        read.Add("numbers." + name);
        return numbers.TryGetValue(name, out var value) ? value : fallback;
    }

    /// <summary>The art ids of a role, or none.</summary>
    public IReadOnlyList<string> Art(string role)
    {
        read.Add("art." + role);
        return art.TryGetValue(role, out var ids) ? ids : [];
    }

    /// <summary>The ids of a role, or none.</summary>
    public IReadOnlyList<int> Ids(string role)
    {
        read.Add("ids." + role);
        return ids.TryGetValue(role, out var list) ? list : [];
    }

    /// <summary>The points of a role as vectors, or none.</summary>
    public IReadOnlyList<Vector3> Points(string role)
    {
        read.Add("points." + role);
        return points.TryGetValue(role, out var list)
            ? [.. list.Select(ToVector)]
            : [];
    }

    /// <summary>The first point of a role, or the fallback.</summary>
    public Vector3 Point(string role, Vector3 fallback) => Points(role) is [var first, ..] ? first : fallback;

    private static Vector3 ToVector(float[] p) =>
        new(p.ElementAtOrDefault(0), p.ElementAtOrDefault(1), p.ElementAtOrDefault(2));

    internal void MarkLinkRead(string role) => read.Add("links." + role);

    /// <summary>
    /// Keys of the file that the station's class did not read: misspellings or another class's fields.
    /// </summary>
    internal IEnumerable<string> Unread() =>
        flags.Keys.Select(k => "flags." + k)
            .Concat(numbers.Keys.Select(k => "numbers." + k))
            .Concat(links.Keys.Select(k => "links." + k))
            .Concat(ids.Keys.Select(k => "ids." + k))
            .Concat(art.Keys.Select(k => "art." + k))
            .Concat(points.Keys.Select(k => "points." + k))
            .Where(k => !read.Contains(k));
}
