namespace Tavolen.Platform.Input;

/// <summary>Pointer and key events collected between frames and handed to the game at the start of the next.</summary>
public sealed class InputQueue
{
    private readonly List<PointerEvent> pointer = [];
    private readonly List<string> keys = [];
    private readonly List<PointerEvent> pointerFrame = [];
    private readonly List<string> keysFrame = [];

    /// <summary>Adds a pointer event for the next frame.</summary>
    public void Add(PointerEvent e) => pointer.Add(e);

    /// <summary>Adds a key press for the next frame, by key name ("Escape", "Space", "7").</summary>
    public void AddKey(string key) => keys.Add(key);

    /// <summary>Pointer events of the current frame.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => pointerFrame;

    /// <summary>Keys pressed in the current frame.</summary>
    public IReadOnlyList<string> KeysPressed => keysFrame;

    internal void BeginFrame()
    {
        pointerFrame.Clear();
        pointerFrame.AddRange(pointer);
        pointer.Clear();
        keysFrame.Clear();
        keysFrame.AddRange(keys);
        keys.Clear();
    }
}
