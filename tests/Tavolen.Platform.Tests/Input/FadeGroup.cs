using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Tests.Input;

/// <summary>A faded group that can be told to let taps through, as a dimmed scene behind a pop-up.</summary>
internal sealed class FadeGroup : Component, IOpacityGroup, IInputGroup
{
    public float Opacity { get; set; } = 1f;

    public bool TakesInput { get; set; } = true;
}
