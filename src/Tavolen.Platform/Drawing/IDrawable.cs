namespace Tavolen.Platform.Drawing;

/// <summary>A component that paints itself; the canvas is already in the node's local units.</summary>
public interface IDrawable
{
    /// <summary>Paints in the node's local space: one unit is one world unit, y up.</summary>
    void Draw(DrawContext context);
}
