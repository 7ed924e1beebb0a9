namespace Tavolen.Platform.Input;

/// <summary>The kinds of pointer event.</summary>
public enum PointerEventKind
{
    Press,
    Move,
    Release,
    Cancel,
    Wheel,
}
