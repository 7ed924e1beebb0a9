/*
 * Gathers the values of a clip's tracks at one time, so that they can be applied to the node
 * together. AnimationClip.Evaluate starts from None and calls Set once per track; the Has flags
 * then tell a property that was set from one that merely holds its neutral value. The animator
 * relies on this to leave its opacity alone when a clip has no opacity track.
 */
using System.Numerics;

namespace Tavolen.Platform.Animation;

/// <summary>What a clip asks of its node at one moment, and which of those things it sets at all.</summary>
public struct ClipPose
{
    /// <summary>A pose that changes nothing.</summary>
    public static ClipPose None => new() { Scale = Vector2.One, Opacity = 1f };

    public Vector2 Offset { get; set; }

    public Vector2 Scale { get; set; }

    public float Rotation { get; set; }

    public float Opacity { get; set; }

    public bool HasOffset { get; set; }

    public bool HasScale { get; set; }

    public bool HasRotation { get; set; }

    public bool HasOpacity { get; set; }

    /// <summary>Sets one property from a track's value.</summary>
    public void Set(ClipProperty property, float value)
    {
        // Later calls win: Scale after ScaleX overwrites both axes, while ScaleX after Scale
        // changes only x. An X track alone still sets HasOffset, with y left at 0.
        switch (property)
        {
            case ClipProperty.X:
                Offset = Offset with { X = value };
                HasOffset = true;
                break;
            case ClipProperty.Y:
                Offset = Offset with { Y = value };
                HasOffset = true;
                break;
            case ClipProperty.Scale:
                Scale = new Vector2(value);
                HasScale = true;
                break;
            case ClipProperty.ScaleX:
                Scale = Scale with { X = value };
                HasScale = true;
                break;
            case ClipProperty.ScaleY:
                Scale = Scale with { Y = value };
                HasScale = true;
                break;
            case ClipProperty.Rotation:
                Rotation = value;
                HasRotation = true;
                break;
            case ClipProperty.Opacity:
                // Clamped because easings such as OutBack run past their end value, which would
                // give an opacity above 1.
                Opacity = Math.Clamp(value, 0f, 1f);
                HasOpacity = true;
                break;
        }
    }
}
