namespace Tavolen.Platform.Input;

/// <summary>A tap target whose fingers also pan and pinch the map, such as a building that can be tapped.</summary>
public interface IGestureSharing
{
    /// <summary>Whether the fingers that press this target count for the map's gestures.</summary>
    bool SharesGestures { get; }
}
