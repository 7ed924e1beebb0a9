using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Core.Audio;

/// <summary>A short press pulse on a button: down to 85 % and back; bind <see cref="OnClick"/> to the button.</summary>
public sealed class ButtonScaler : Component
{
    private const float PressedScale = 0.85f;
    private const float DownSeconds = 0.03f;
    private const float UpSeconds = 0.1f;
    private const int KeySpread = 101;

    private Vector2? rest;

    public void OnClick()
    {
        var node = Node;

        // The scale at rest is taken once: a second press during a pulse would otherwise keep the button small.
        var rest = this.rest ??= node.LocalScale;
        var key = $"BtnScale{Runtime.Random.Next(KeySpread)}{Time.Time}";
        var down = Tween(key).Float(1f, PressedScale, DownSeconds, Ease.OutQuint, s => node.LocalScale = rest * s);
        Tween(key).FloatAfter(down, PressedScale, 1f, UpSeconds, Ease.InQuint, s => node.LocalScale = rest * s);
    }
}
