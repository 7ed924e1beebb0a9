using System.Numerics;

namespace Tavolen.Platform.Scenes;

/// <summary>An object of a scene: a transform, a place in the tree and a list of components.</summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private bool activeSelf = true;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private bool worldDirty = true;

    internal Node(GameRuntime runtime, string name, Scene scene)
    {
        Runtime = runtime;
        Name = name;
        Scene = scene;
    }

    /// <summary>The game this node belongs to.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>Name used to find the node and in logs.</summary>
    public string Name { get; set; }

    /// <summary>The scene whose tree holds this node.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The parent node, or null for a root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>Child nodes in drawing order.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>True once destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Free tag for finding nodes, such as the tap-target name used by drivers.</summary>
    public string? Tag { get; set; }

    /// <summary>Position relative to the parent in world units; z orders world drawing, smaller is nearer.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>Whether this node itself is switched on.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Switched on along with every ancestor.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>World position; z is the sum of the local depths.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p, WorldZ);
        }
        set
        {
            var parentMatrix = Parent?.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - (Parent?.WorldZ ?? 0f));
        }
    }

    /// <summary>Sum of the local depths from the root.</summary>
    public float WorldZ => localPosition.Z + (Parent?.WorldZ ?? 0f);

    /// <summary>Local-to-world transform in world units.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix3x2.CreateScale(localScale)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
                worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    /// <summary>Product of the scales from the root, ignoring rotation.</summary>
    public Vector2 LossyScale => localScale * (Parent?.LossyScale ?? Vector2.One);

    /// <summary>Makes a child node at the end of the child list.</summary>
    public Node CreateChild(string name)
    {
        var child = new Node(Runtime, name, Scene);
        child.SetParentInternal(this, children.Count);
        return child;
    }

    /// <summary>
    /// Moves the node under another parent (or to the root of its scene), keeping its local transform.
    /// </summary>
    public void SetParent(Node? parent)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is null)
        {
            DetachFromParent();
            Scene.AddRoot(this);
            SetSceneRecursive(Scene);
            Runtime.Lifecycle.HierarchyChanged(this);
            return;
        }

        SetParentInternal(parent, parent.children.Count);
    }

    /// <summary>Moves the node to the end of its siblings, which draws it last.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent?.children ?? Scene.RootList;
        list.Remove(this);
        list.Add(this);
    }

    /// <summary>Switches the node on or off; components get their enable and disable hooks.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        Runtime.Lifecycle.HierarchyChanged(this);
    }

    /// <summary>Adds a component; its wake and enable hooks run at once when the node is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component that was made by the caller.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of the type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on this node or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type on this node and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                into.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(into, includeInactive);
        }
    }

    /// <summary>A direct or deeper child with the given name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.Find(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Destroys the node and everything below it at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.Destroy(this);

    /// <summary>Keeps the node (a root) alive across scene switches.</summary>
    public void DontDestroyOnLoad() => Runtime.Scenes.MoveToPersistent(this);

    internal List<Component> ComponentList => components;

    internal List<Node> ChildList => children;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void RecomputeActive()
    {
        ActiveInHierarchy = activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        foreach (var child in children)
        {
            child.RecomputeActive();
        }
    }

    internal void MoveToScene(Scene scene)
    {
        DetachFromParent();
        Scene.RemoveRoot(this);
        scene.AddRoot(this);
        SetSceneRecursive(scene);
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
            return;
        }

        Parent.children.Remove(this);
        Parent = null;
        MarkDirty();
    }

    private void SetParentInternal(Node parent, int index)
    {
        DetachFromParent();
        Parent = parent;
        parent.children.Insert(index, this);
        SetSceneRecursive(parent.Scene);
        MarkDirty();
        Runtime.Lifecycle.HierarchyChanged(this);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    private void MarkDirty()
    {
        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
