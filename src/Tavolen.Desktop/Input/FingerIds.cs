namespace Tavolen.Desktop.Input;

/// <summary>
/// Gives each finger on a touch screen a small pointer id from 1 while it is down (the mouse is 0), reusing the
/// lowest free one, since systems report fingers with large ids that change with every touch.
/// </summary>
public sealed class FingerIds
{
    private readonly Dictionary<(ulong Device, ulong Finger), int> down = [];

    /// <summary>The id of a finger going down.</summary>
    public int Press(ulong device, ulong finger)
    {
        if (down.TryGetValue((device, finger), out var existing))
        {
            return existing;
        }

        var id = 1;
        while (down.ContainsValue(id))
        {
            id++;
        }

        down[(device, finger)] = id;
        return id;
    }

    /// <summary>The id of a finger that is down, or null for one that was never seen going down.</summary>
    public int? Find(ulong device, ulong finger) => down.TryGetValue((device, finger), out var id) ? id : null;

    /// <summary>Forgets every finger that is down and returns their ids.</summary>
    public IReadOnlyList<int> ReleaseAll()
    {
        var ids = down.Values.Order().ToArray();
        down.Clear();
        return ids;
    }

    /// <summary>The id of a finger being lifted, which is free again afterwards.</summary>
    public int? Release(ulong device, ulong finger) => down.Remove((device, finger), out var id) ? id : null;
}
