namespace Tavolen.Platform.Scenes;

/// <summary>A loaded scene: a name and a list of root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(GameRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    /// <summary>The game this scene belongs to.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>The scene's name, as passed to the scene manager.</summary>
    public string Name { get; }

    /// <summary>True while the scene is part of the game.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>False while the scene is being built; components wake together once it is.</summary>
    public bool IsAwake { get; internal set; }

    /// <summary>Root nodes in drawing order.</summary>
    public IReadOnlyList<Node> Roots => roots;

    internal List<Node> RootList => roots;

    /// <summary>Makes a new root node in this scene.</summary>
    public Node CreateNode(string name)
    {
        var node = new Node(Runtime, name, this);
        roots.Add(node);
        return node;
    }

    /// <summary>The first active component of the type anywhere in the scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void AddRoot(Node node)
    {
        if (!roots.Contains(node))
        {
            roots.Add(node);
        }
    }

    internal void RemoveRoot(Node node) => roots.Remove(node);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
