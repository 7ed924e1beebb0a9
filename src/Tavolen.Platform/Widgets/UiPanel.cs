using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// The parts of a pop-up made by the kit: root, dimmer, card with its animator, title, body and close button.
/// </summary>
public sealed record UiPanel(
    Node Root, ScreenBlocker Blocker, Node Card, Animator Animator, Label Title, Node Body, Button Close);
