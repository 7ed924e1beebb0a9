namespace Tavolen.Game.Tutorials.Scripted;

/// <summary>A customer of a lesson scene: where it starts walking, its seat, look and order.</summary>
public sealed class TutorialCustomerEntry
{
    /// <summary>Index of the seat in the kitchen's seats.</summary>
    public int seat { get; set; }

    /// <summary>The x where it starts walking, near enough to sit before the lesson points at its order.</summary>
    public float startX { get; set; }

    /// <summary>The door it leaves by, 0 or 1.</summary>
    public int exitDoor { get; set; }

    /// <summary>The person rig's skin, one of the kitchen's customers.</summary>
    public string look { get; set; } = string.Empty;

    public List<int> order { get; set; } = [];

    /// <summary>True for a customer that the lesson brings in at a later step rather than at its start.</summary>
    public bool later { get; set; }

    /// <summary>Share of its patience it starts with.</summary>
    public float patience { get; set; } = 1f;
}
