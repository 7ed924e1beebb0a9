using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Drawing;

/// <summary>Marks a subtree drawn over the world in design space, ignoring the camera, in tree order.</summary>
public sealed class ScreenCanvas : Component
{
    /// <summary>Higher orders draw on top of lower ones and get taps first.</summary>
    public int SortOrder { get; set; }
}
