using System.Numerics;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Tutorials.Steps;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>The parts of the level's bar at the top that the rule tips point at, boxed round what they show.</summary>
public static class HudTargets
{
    private static readonly Vector2 LimitBox = new(3.2f, 1.3f);
    private static readonly Vector2 LimitMiddle = new(0.6f, 0f);
    private static readonly Vector2 BadgeBox = new(1.3f, 1.3f);
    private static readonly Vector2 ObjectiveBox = new(6.8f, 1.4f);
    private static readonly Vector2 ObjectiveMiddle = new(-0.35f, 0f);

    /// <summary>The clock or guest count with what is left of it.</summary>
    public static StepTarget? Limit() =>
        GameController.Find()?.limitIcon?.Node.Parent is { ActiveInHierarchy: true } node
            ? new StepTarget(node, LimitBox, LimitMiddle) : null;

    /// <summary>The badge of the level's condition.</summary>
    public static StepTarget? Condition() =>
        GameController.Find()?.conditionIcon?.Node is { ActiveInHierarchy: true } node
            ? StepTarget.Around(node, BadgeBox) : null;

    /// <summary>The objective's icon and bar.</summary>
    public static StepTarget? Objective() =>
        GameController.Find()?.objectiveDisplay is { ActiveInHierarchy: true } node
            ? new StepTarget(node, ObjectiveBox, ObjectiveMiddle) : null;
}
