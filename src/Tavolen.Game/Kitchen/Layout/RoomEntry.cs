namespace Tavolen.Game.Kitchen.Layout;

/// <summary>The kitchen's room: backdrop, counter and the tunes it plays.</summary>
public sealed class RoomEntry
{
    /// <summary>Art of the room, 2560×1440 design pixels, centred.</summary>
    public string backdrop { get; set; } = string.Empty;

    /// <summary>Art of the counter drawn over the customers' lower bodies.</summary>
    public string counter { get; set; } = string.Empty;

    /// <summary>World y of the counter's top edge.</summary>
    public float counterTop { get; set; }

    /// <summary>Sound ids of the tunes; a level plays one of them.</summary>
    public List<string> music { get; set; } = [];
}
