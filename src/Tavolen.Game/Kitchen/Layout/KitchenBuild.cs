using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>A kitchen scene being built: its file, its standard nodes and every station by name.</summary>
public sealed class KitchenBuild
{
    /// <summary>The world-space node under which clocks and effects of stations are made.</summary>
    public const string CanvasWorldName = "CanvasWorld";

    /// <summary>The HUD's screen canvas; the condition overlay hides it by this name.</summary>
    public const string HudName = "Canvas";

    private const int PanelsSortOrder = 50;
    private readonly Dictionary<string, Node> stations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StationEntry> entries = new(StringComparer.Ordinal);

    internal KitchenBuild(Scene scene, KitchenFile file, string source)
    {
        Scene = scene;
        File = file;
        Source = source;
        Root = scene.CreateNode("Kitchen");
        Stations = Root.CreateChild("Stations");
        CanvasWorld = scene.CreateNode(CanvasWorldName);
        CanvasWorld.LocalPosition = new Vector3(0f, 0f, -5f);
        Hud = Platform.Widgets.UiKit.Canvas(scene, HudName);
        Panels = Platform.Widgets.UiKit.Canvas(scene, "Panels", PanelsSortOrder);
    }

    public Scene Scene { get; }

    public KitchenFile File { get; }

    /// <summary>The kitchen file's path, for messages.</summary>
    public string Source { get; }

    /// <summary>The node that holds the kitchen's controllers.</summary>
    public Node Root { get; }

    public Node Stations { get; }

    public Node CanvasWorld { get; }

    public Node Hud { get; }

    /// <summary>The screen canvas of the kitchen's pop-ups, over the HUD.</summary>
    public Node Panels { get; }

    /// <summary>Every station entry of the kitchen by name.</summary>
    public IReadOnlyDictionary<string, StationEntry> Entries => entries;

    /// <summary>The node of a station by name.</summary>
    public Node NodeOf(string name, string field) =>
        stations.GetValueOrDefault(name) ?? throw Fault(field, $"there is no station named \"{name}\"");

    /// <summary>The component of a station by name.</summary>
    public T Station<T>(string name, string field) where T : class =>
        NodeOf(name, field).GetComponent<T>()
        ?? throw Fault(field, $"the station \"{name}\" is not a {typeof(T).Name}");

    /// <summary>The stations an entry links to under a role, in order; none when the role is absent.</summary>
    public T[] Links<T>(StationEntry entry, string role) where T : class
    {
        entry.MarkLinkRead(role);
        return entry.links.TryGetValue(role, out var names)
            ? [.. names.Select((n, i) => Station<T>(n, $"stations.{entry.name}.links.{role}[{i}]"))]
            : [];
    }

    /// <summary>A fault in the kitchen file.</summary>
    public KitchenFileException Fault(string field, string problem) => new(Source, field, problem);

    internal void Add(StationEntry entry, Node node)
    {
        if (!stations.TryAdd(entry.name, node))
        {
            throw Fault($"stations.{entry.name}", "the name is used twice");
        }

        entries[entry.name] = entry;
    }
}
