namespace Tavolen.Platform.Input;

/// <summary>A tap target that shows when the mouse is over it (a button's hover look).</summary>
public interface IHoverTarget
{
    /// <summary>The mouse entered (true) or left (false) the target.</summary>
    void OnHover(bool over);
}
