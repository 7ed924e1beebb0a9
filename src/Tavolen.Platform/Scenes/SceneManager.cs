using Microsoft.Extensions.Logging;
using Tavolen.Platform.Timing;

namespace Tavolen.Platform.Scenes;

/// <summary>Loads and unloads scenes additively over frames, and keeps the scene of objects that survive.</summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene holding objects kept across scene switches.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly GameRuntime runtime;
    private readonly ILogger log;
    private readonly List<Scene> loaded = [];
    private readonly List<PendingWork> pending = [];

    internal SceneManager(GameRuntime runtime, ILogger log)
    {
        this.runtime = runtime;
        this.log = log;
        Persistent = new Scene(runtime, PersistentSceneName) { IsLoaded = true, IsAwake = true };
    }

    /// <summary>What the game can load.</summary>
    public SceneCatalog Catalog { get; } = new();

    /// <summary>The scene that holds the objects kept across switches.</summary>
    public Scene Persistent { get; }

    /// <summary>The active scene: new objects made without a scene go here.</summary>
    public Scene? Active { get; private set; }

    /// <summary>Loaded scenes in load order, the persistent scene not included.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Every scene whose objects take part in frames, the persistent one first.</summary>
    public IEnumerable<Scene> AllScenes
    {
        get
        {
            yield return Persistent;
            foreach (var scene in loaded)
            {
                yield return scene;
            }
        }
    }

    /// <summary>Starts loading a scene beside those already loaded.</summary>
    public SceneOperation LoadAdditive(string name)
    {
        var operation = new SceneOperation(name);
        var definition = Catalog.Find(name);
        if (definition is null)
        {
            log.LogError("There is no scene named {Scene}", name);
            operation.IsDone = true;
            return operation;
        }

        pending.Add(new PendingWork(operation, definition, null));
        return operation;
    }

    /// <summary>Starts unloading a scene; its objects are destroyed.</summary>
    public SceneOperation Unload(Scene scene)
    {
        var operation = new SceneOperation(scene.Name);
        pending.Add(new PendingWork(operation, null, scene));
        return operation;
    }

    /// <summary>Makes a loaded scene the active one.</summary>
    public void SetActive(Scene scene)
    {
        if (scene.IsLoaded)
        {
            Active = scene;
        }
    }

    /// <summary>Loads a scene at once, replacing every loaded scene; for the first scene and for tools.</summary>
    public Scene LoadImmediately(string name)
    {
        foreach (var scene in loaded.ToArray())
        {
            RemoveScene(scene);
        }

        var definition = Catalog.Find(name) ?? throw new InvalidOperationException($"There is no scene named {name}.");
        var built = Build(definition);
        Active = built;
        return built;
    }

    /// <summary>Finds the first active component of the type in any loaded scene, the active one first.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        if (Active?.FindObjectOfType<T>(includeInactive) is { } inActive)
        {
            return inActive;
        }

        foreach (var scene in AllScenes)
        {
            if (scene != Active && scene.FindObjectOfType<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void MoveToPersistent(Node node)
    {
        var root = node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.MoveToScene(Persistent);
    }

    /// <summary>
    /// Advances the first pending operation; art is warmed first, then the scene is built in one frame.
    /// </summary>
    internal void Update()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var work = pending[0];
        if (work.Unloading is { } scene)
        {
            RemoveScene(scene);
            Finish(work);
            return;
        }

        var definition = work.Definition!;
        work.Warm ??= Warm(definition);
        if (!work.Warm.IsDone)
        {
            work.Operation.Progress = 0.9f * work.Warm.Progress;
            return;
        }

        try
        {
            work.Operation.Scene = Build(definition);
        }
        catch (Exception e)
        {
            log.LogError(e, "Scene {Scene} could not be built: {Message}", definition.Name, e.Message);
        }

        Finish(work);
    }

    /// <summary>
    /// Prepares a scene's art on a worker thread, or at once when the game runs on a held clock, where a load must
    /// take the same frames every time.
    /// </summary>
    private Warmup Warm(SceneDefinition definition) =>
        runtime.Art.Warm(definition.Art(), runtime.Viewport.Scale, runtime.LoadsInBackground);

    private void Finish(PendingWork work)
    {
        work.Operation.Progress = 1f;
        work.Operation.IsDone = true;
        pending.RemoveAt(0);
    }

    private Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(runtime, definition.Name) { IsLoaded = true };
        loaded.Add(scene);
        Active ??= scene;
        try
        {
            definition.Build(scene);
        }
        catch
        {
            // Half a scene must not stay loaded and become the one the player sees.
            RemoveScene(scene);
            throw;
        }

        scene.IsAwake = true;
        foreach (var root in scene.Roots.ToArray())
        {
            runtime.Lifecycle.HierarchyChanged(root);
        }

        return scene;
    }

    private void RemoveScene(Scene scene)
    {
        if (!loaded.Remove(scene))
        {
            return;
        }

        foreach (var root in scene.Roots.ToArray())
        {
            runtime.Lifecycle.DestroyNow(root);
        }

        scene.IsLoaded = false;
        if (Active == scene)
        {
            Active = loaded.Count > 0 ? loaded[^1] : null;
        }
    }

    /// <summary>A scene load or unload asked for and not yet carried out.</summary>
    private sealed class PendingWork(SceneOperation operation, SceneDefinition? definition, Scene? unloading)
    {
        public SceneOperation Operation { get; } = operation;

        public SceneDefinition? Definition { get; } = definition;

        public Scene? Unloading { get; } = unloading;

        public Warmup? Warm { get; set; }
    }
}
