using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.KeyBox;

/// <summary>The parts of a key box as drawn: the box to tap, its key and the count of keys in.</summary>
/// <param name="Node">The box's node, placed in its row.</param>
/// <param name="Button">Takes the taps on the box.</param>
/// <param name="Picture">The box, closed or open.</param>
/// <param name="Counter">Keys in, "/", keys asked.</param>
/// <param name="KeyTarget">Where a flying key lands, drawn over the count.</param>
/// <param name="KeyAnimator">Pulses the key.</param>
/// <param name="BoxAnimator">Pops the box in and pulses it.</param>
public sealed record KeyBoxFace(Node Node, Button Button, Image Picture, Label Counter, Node KeyTarget,
    Animator KeyAnimator, Animator BoxAnimator);
