using System.Numerics;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// Keeps a HUD item at an edge or corner of the visible area, whatever the window's shape: on a wide window the
/// item moves out with the edge instead of anything stretching. The node must sit directly under the canvas root.
/// </summary>
public sealed class Anchor : Component
{
    public HorizontalAlign Horizontal { get; set; } = HorizontalAlign.Center;

    public VerticalAlign Vertical { get; set; } = VerticalAlign.Middle;

    /// <summary>Position relative to the anchored edge point, in world units, x right and y up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Places the node now; it is also placed every frame, after the updates.</summary>
    public void Apply()
    {
        var viewport = Runtime.Viewport;
        var x = Horizontal switch
        {
            HorizontalAlign.Left => -viewport.HalfWidthUnits,
            HorizontalAlign.Right => viewport.HalfWidthUnits,
            _ => 0f,
        };
        var y = Vertical switch
        {
            VerticalAlign.Top => viewport.HalfHeightUnits,
            VerticalAlign.Bottom => -viewport.HalfHeightUnits,
            _ => 0f,
        };
        Node.LocalPosition = new Vector3(x + Offset.X, y + Offset.Y, Node.LocalPosition.Z);
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();
}
