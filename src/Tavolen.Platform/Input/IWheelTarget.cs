namespace Tavolen.Platform.Input;

/// <summary>A tap target that also scrolls by the mouse wheel (a scroll view under the cursor).</summary>
public interface IWheelTarget : ITapTarget
{
    /// <summary>The wheel turned over the target by the given notches, positive away from the player.</summary>
    void OnWheel(PointerInfo pointer, float notches);
}
