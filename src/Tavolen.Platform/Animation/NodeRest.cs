/*
 * Applies a ClipPose on top of a node's own transform and can undo it. For position, scale and
 * rotation separately, it keeps the rest value and the value it last wrote. Apply treats any
 * difference from the last written value as an outside move and adopts it as the new rest; Restore
 * puts back only what is still as written.
 */
using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Animation;

/// <summary>
/// The node's resting transform. When other code moves the node between frames, its new value becomes the
/// rest, so layouts and animations can share a node.
/// </summary>
internal sealed class NodeRest
{
    private Vector3 position;
    private Vector2 scale;
    private float rotation;
    /// <summary>
    /// Null means nothing has been written since creation or the last Restore, so the next Apply
    /// takes its rest from the node.
    /// </summary>
    private Vector3? writtenPosition;
    private Vector2? writtenScale;
    private float? writtenRotation;

    public void Apply(Node node, ClipPose pose)
    {
        if (pose.HasOffset)
        {
            // Working from the rest stops offsets from piling up: with rest 2, offsets 0.5 then 1
            // give 2.5 then 3, not 3.5. If a layout sets 4 in between, 4 becomes the rest and the
            // result is 5.
            position = writtenPosition == node.LocalPosition ? position : node.LocalPosition;
            node.LocalPosition = position + new Vector3(pose.Offset, 0f);
            writtenPosition = node.LocalPosition;
        }

        if (pose.HasScale)
        {
            scale = writtenScale == node.LocalScale ? scale : node.LocalScale;
            node.LocalScale = scale * pose.Scale;
            writtenScale = node.LocalScale;
        }

        if (pose.HasRotation)
        {
            rotation = writtenRotation == node.LocalRotation ? rotation : node.LocalRotation;
            node.LocalRotation = rotation + pose.Rotation;
            writtenRotation = node.LocalRotation;
        }
    }

    public void Restore(Node node)
    {
        if (writtenPosition == node.LocalPosition)
        {
            node.LocalPosition = position;
        }

        if (writtenScale == node.LocalScale)
        {
            node.LocalScale = scale;
        }

        if (writtenRotation == node.LocalRotation)
        {
            node.LocalRotation = rotation;
        }

        // Forgetting the written values makes a second Restore do nothing.
        writtenPosition = null;
        writtenScale = null;
        writtenRotation = null;
    }
}
