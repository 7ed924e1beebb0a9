using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>Fades a subtree and switches its input; not blocking lets taps through to what lies below.</summary>
public sealed class CanvasGroup : Component, IOpacityGroup, IInputGroup
{
    /// <summary>Below this opacity a group counts as hidden and takes no input.</summary>
    private const float VisibleOpacity = 0.01f;

    public float Opacity { get; set; } = 1f;

    /// <summary>Whether widgets below may act on taps.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether widgets below stop taps at all; false makes the subtree transparent to input.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Whether every group from the node up lets its widgets act.</summary>
    public static bool AllowsInput(Node node) =>
        Groups(node).All(g => g.Interactable && g.BlocksInput && g.Opacity >= VisibleOpacity);

    /// <summary>The dispatcher lets taps fall through a group that does not block them.</summary>
    public bool TakesInput => BlocksInput;

    private static IEnumerable<CanvasGroup> Groups(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            foreach (var component in n.Components)
            {
                if (component is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    yield return group;
                }
            }
        }
    }
}
