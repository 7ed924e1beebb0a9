using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Progress;

/// <summary>
/// Stacks the side menu's rows under the settings button without gaps: the daily reward and the quests show only
/// from a point in the game, and the buttons below them move up while they are hidden.
/// </summary>
public sealed class SideColumnStack : Component
{
    public required IReadOnlyList<Node> Rows { get; init; }

    /// <summary>The distance from one row to the next, in design units.</summary>
    public required float Step { get; init; }

    protected override void LateUpdate()
    {
        var row = 0;
        foreach (var node in Rows)
        {
            if (node.ActiveSelf)
            {
                row++;
                node.LocalPosition = new Vector3(node.LocalPosition.X, -row * Step, node.LocalPosition.Z);
            }
        }
    }
}
