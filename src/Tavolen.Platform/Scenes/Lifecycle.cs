/*
 * Runs component hooks when the node tree changes, on each frame pass, and on destruction. Changes
 * to nodes and components go through Wake, Enable and Disable, which record progress in flags on
 * the component and keep two lists: live for the frame passes and toStart for first starts.
 * RunUpdates and RunLateUpdates skip a component until RunStarts has marked it Started, so starts
 * must run first for it to update in the same frame. Destroy only queues; FlushDestroyed does the
 * work. Hooks run synchronously and may call back in here, so flags are set before each hook.
 */
using Microsoft.Extensions.Logging;

namespace Tavolen.Platform.Scenes;

/// <summary>Calls the components' hooks in the engine's order and keeps the per-frame list.</summary>
public sealed class Lifecycle(GameRuntime runtime, ILogger log)
{
    /// <summary>
    /// Holds the components whose IsEnabledCalled is true; Enable and Disable change both together.
    /// Updates follow the order of enabling.
    /// </summary>
    private readonly List<Component> live = [];
    /// <summary>
    /// May hold a component twice: enabled, disabled and enabled again before RunStarts gives two
    /// entries, the first starts it and the second is skipped through Started.
    /// </summary>
    private readonly List<Component> toStart = [];
    private readonly List<Component> startNow = [];
    private readonly List<Node> nodesToDestroy = [];
    private readonly List<Component> componentsToDestroy = [];
    /// <summary>
    /// Shared scratch list. A hook can re-enter and clear it, so callers copy it to an array before
    /// running hooks.
    /// </summary>
    private readonly List<Component> walk = [];

    internal void ComponentAdded(Component component)
    {
        if (component.Node.ActiveInHierarchy && component.Node.Scene.IsAwake)
        {
            Wake(component);
            // Read after Wake, because Awake may have switched the component off; it then gets no
            // OnEnable.
            if (component.Enabled)
            {
                Enable(component);
            }
        }
    }

    internal void RefreshEnabled(Component component)
    {
        if (!component.Node.ActiveInHierarchy || component.IsDestroyed || !component.Node.Scene.IsAwake)
        {
            return;
        }

        Wake(component);
        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    /// <summary>Re-evaluates activity below a node whose activity or parent changed.</summary>
    internal void HierarchyChanged(Node node)
    {
        walk.Clear();
        CollectComponents(node, walk);
        node.RecomputeActive();
        if (!node.Scene.IsAwake)
        {
            return;
        }

        var snapshot = walk.ToArray();
        foreach (var component in snapshot)
        {
            // A hook of an earlier component in the snapshot may have destroyed this one.
            if (component.IsDestroyed)
            {
                continue;
            }

            if (component.Node.ActiveInHierarchy)
            {
                Wake(component);
                // Activity is checked again because Awake may have switched the node off.
                if (component.Enabled && !component.Node.IsDestroyed && component.Node.ActiveInHierarchy)
                {
                    Enable(component);
                }
            }
            else
            {
                Disable(component);
            }
        }
    }

    internal void Destroy(Node node)
    {
        if (!node.IsDestroyed && !nodesToDestroy.Contains(node))
        {
            nodesToDestroy.Add(node);
        }
    }

    internal void Destroy(Component component)
    {
        if (!component.IsDestroyed && !componentsToDestroy.Contains(component))
        {
            componentsToDestroy.Add(component);
        }
    }

    /// <summary>Destroys a node and its subtree at once (scene unloading, quitting).</summary>
    internal void DestroyNow(Node node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        walk.Clear();
        CollectComponents(node, walk);
        var snapshot = walk.ToArray();
        // Two passes, so OnDisable has run across the whole subtree before the first OnDestroy.
        foreach (var component in snapshot)
        {
            Disable(component);
        }

        foreach (var component in snapshot)
        {
            DestroyComponent(component);
        }

        // Comes after the hooks, which can therefore still reach the node's parent and children.
        MarkDestroyed(node);
        node.DetachFromParent();
    }

    internal void RunStarts()
    {
        if (toStart.Count == 0)
        {
            return;
        }

        // Moving the entries out lets a Start hook enable other components, which append to
        // toStart, without changing the list being enumerated; those start on the next call.
        startNow.AddRange(toStart);
        toStart.Clear();
        foreach (var component in startNow)
        {
            if (component.Started || component.IsDestroyed)
            {
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                // Still inactive, so it waits for a later pass rather than losing its Start.
                toStart.Add(component);
                continue;
            }

            component.Started = true;
            Call(component, static c => c.CallStart());
        }

        startNow.Clear();
    }

    internal void RunUpdates()
    {
        // Fixed beforehand so components appended by hooks don't lengthen the pass; the second
        // bound keeps the index valid when hooks shrink the list.
        var count = live.Count;
        for (var i = 0; i < count && i < live.Count; i++)
        {
            var component = live[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                Call(component, static c => c.CallUpdate());
            }
        }
    }

    internal void RunLateUpdates()
    {
        var count = live.Count;
        for (var i = 0; i < count && i < live.Count; i++)
        {
            var component = live[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                Call(component, static c => c.CallLateUpdate());
            }
        }
    }

    internal void FlushDestroyed()
    {
        // Hooks may queue further destruction, so rounds repeat until one leaves both queues
        // empty.
        while (componentsToDestroy.Count > 0 || nodesToDestroy.Count > 0)
        {
            var components = componentsToDestroy.ToArray();
            componentsToDestroy.Clear();
            foreach (var component in components)
            {
                Disable(component);
                DestroyComponent(component);
                component.Node.RemoveComponent(component);
            }

            var nodes = nodesToDestroy.ToArray();
            nodesToDestroy.Clear();
            foreach (var node in nodes)
            {
                DestroyNow(node);
            }
        }
    }

    internal void Quit(IEnumerable<Node> roots)
    {
        walk.Clear();
        foreach (var root in roots)
        {
            CollectComponents(root, walk);
        }

        foreach (var component in walk.ToArray())
        {
            if (component.Awoken && !component.IsDestroyed)
            {
                Call(component, static c => c.CallOnApplicationQuit());
            }
        }
    }

    private void Wake(Component component)
    {
        if (component.Awoken)
        {
            return;
        }

        component.Awoken = true;
        Call(component, static c => c.CallAwake());
    }

    private void Enable(Component component)
    {
        if (component.IsEnabledCalled || component.IsDestroyed)
        {
            return;
        }

        // Flag and lists are set before OnEnable, so a hook that disables its own component finds
        // it in live and is undone properly.
        component.IsEnabledCalled = true;
        live.Add(component);
        if (!component.Started)
        {
            toStart.Add(component);
        }

        Call(component, static c => c.CallOnEnable());
    }

    private void Disable(Component component)
    {
        if (!component.IsEnabledCalled)
        {
            return;
        }

        component.IsEnabledCalled = false;
        live.Remove(component);
        runtime.Routines.StopOwnedBy(component);
        Call(component, static c => c.CallOnDisable());
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.IsDestroyed = true;
        // Catches routines that OnDisable started, after Disable had already stopped the earlier
        // ones.
        runtime.Routines.StopOwnedBy(component);
        runtime.Tweens.KillOwnedBy(component);
        // A component that never woke gets no OnDestroy.
        if (component.Awoken)
        {
            Call(component, static c => c.CallOnDestroy());
        }
    }

    private static void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var child in node.ChildList)
        {
            MarkDestroyed(child);
        }

        node.RecomputeActive();
    }

    private static void CollectComponents(Node node, List<Component> into)
    {
        // A node's own components come before its children's, so parents wake first.
        into.AddRange(node.ComponentList);
        foreach (var child in node.ChildList)
        {
            CollectComponents(child, into);
        }
    }

    /// <summary>
    /// A throwing hook is logged and the pass goes on; flags set beforehand stay, so a failed Awake
    /// or Start isn't retried.
    /// </summary>
    private void Call(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            log.LogError(e, "{Component} on {Node} failed: {Message}",
                component.GetType().Name, component.Node, e.Message);
        }
    }
}
