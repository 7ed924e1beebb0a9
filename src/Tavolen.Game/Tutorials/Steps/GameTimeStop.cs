using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tutorials.Steps;

/// <summary>
/// Keeps game time stopped while any tip or lesson step of the scene is open. Pop-ups that set the time scale
/// themselves (the pause, the rescue offers) may start it again under an open tip; this puts it back at the end of
/// the frame, and the last tip to close lets time run only when no other pop-up still covers the kitchen.
/// </summary>
public sealed class GameTimeStop : Component
{
    private const string NodeName = "GameTimeStop";
    private readonly List<Component> holders = [];

    /// <summary>True while a tip or step holds game time.</summary>
    public bool IsHeld => holders.Exists(h => !h.IsDestroyed);

    /// <summary>The keeper of the scene, made on first use.</summary>
    public static GameTimeStop Of(Scene scene) =>
        scene.Roots.FirstOrDefault(n => n.Name == NodeName)?.GetComponent<GameTimeStop>()
        ?? scene.CreateNode(NodeName).AddComponent(new GameTimeStop());

    /// <summary>Stops game time until the owner lets go.</summary>
    public void Hold(Component owner)
    {
        if (!holders.Contains(owner))
        {
            holders.Add(owner);
        }

        Time.TimeScale = 0f;
    }

    /// <summary>The owner lets go; time runs again once nobody else holds it.</summary>
    public void Release(Component owner)
    {
        if (!holders.Remove(owner))
        {
            return;
        }

        holders.RemoveAll(h => h.IsDestroyed);
        if (holders.Count == 0 && !OtherPopUpOpen())
        {
            Time.TimeScale = 1f;
        }
    }

    protected override void LateUpdate()
    {
        holders.RemoveAll(h => h.IsDestroyed);
        if (holders.Count > 0)
        {
            Time.TimeScale = 0f;
        }
    }

    /// <summary>A pause, a rescue offer or a broken-rule overlay still open keeps time stopped for itself.</summary>
    private bool OtherPopUpOpen()
    {
        var level = GameController.Find();
        if (level is { isEnded: true })
        {
            return false;
        }

        if (level is { waiting: true })
        {
            return true;
        }

        var blockers = new List<ScreenBlocker>();
        foreach (var root in Node.Scene.Roots)
        {
            root.GetComponentsInChildren(blockers);
        }

        return blockers.Exists(b => b.IsActiveAndEnabled);
    }
}
