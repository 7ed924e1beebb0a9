using SkiaSharp;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen;

/// <summary>
/// Greys a station's picture while the finger that pressed it is down. The release is watched for rather than
/// heard from the tap, so that a finger that slides off or drags away clears the tint as well as a tap does.
/// </summary>
public sealed class PressTint : Component
{
    private static readonly SKColor Pressed = new(0x9a, 0x9a, 0x9a);

    public SpriteRenderer? picture { get; set; }

    public TapArea? tap { get; set; }

    public bool IsTinted { get; private set; }

    public void Press()
    {
        if (picture is null)
        {
            return;
        }

        picture.Tint = Pressed;
        IsTinted = true;
    }

    public void Release()
    {
        picture?.Tint = SKColors.White;
        IsTinted = false;
    }

    protected override void LateUpdate()
    {
        if (IsTinted && tap?.IsHeld != true)
        {
            Release();
        }
    }

    protected override void OnDisable() => Release();
}
