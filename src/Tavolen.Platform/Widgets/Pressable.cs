using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// Something tapped like a button: it shows hover, pressed and disabled looks on its face, and acts when the finger
/// is lifted over it without having dragged. A scroll view around it takes over drags (through the dispatcher).
/// </summary>
public abstract class Pressable : Component, ITapTarget, IHoverTarget
{
    private const float LookSeconds = 0.08f;
    private static readonly Vector2 PressedSquash = new(1.05f, 0.9f);
    private static readonly Vector2 HoverGrow = new(1.04f, 1.04f);
    private static readonly SKColor PressedShade = new(0xd8, 0xd0, 0xcc);
    private static readonly SKColor HoverShade = new(0xff, 0xff, 0xff);
    private const float DisabledSaturation = 0.1f;
    private const float DisabledOpacity = 0.75f;

    private bool interactable = true;
    private bool hovered;
    private bool pressed;
    private ButtonLook shown = ButtonLook.Normal;
    private Vector2 faceScale = Vector2.One;

    /// <summary>Width and height of the tap area in world units, centred on the node.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The node that squashes and grows with the looks; the tap area itself stays put.</summary>
    public Node? Face { get; set; }

    /// <summary>The picture darkened when pressed and greyed when disabled.</summary>
    public Image? Graphic { get; set; }

    /// <summary>Whether the widget acts on taps; when false it shows greyed.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ShowLook();
        }
    }

    /// <summary>The look shown now.</summary>
    public ButtonLook Look => shown;

    public bool AcceptsInput => IsActiveAndEnabled && interactable && CanvasGroup.AllowsInput(Node);

    public bool HitTest(Vector2 localPoint) => LocalSpace.InBox(localPoint, Size);

    public void OnPress(PointerInfo pointer)
    {
        pressed = true;
        ShowLook();
    }

    public void OnDrag(PointerInfo pointer)
    {
        pressed = pointer.IsOver;
        ShowLook();
    }

    public void OnRelease(PointerInfo pointer)
    {
        pressed = false;
        ShowLook();
        if (pointer.IsOver && !pointer.IsDrag && AcceptsInput)
        {
            Clicked();
        }
    }

    public void OnHover(bool over)
    {
        hovered = over;
        ShowLook();
    }

    /// <summary>The widget was tapped.</summary>
    protected abstract void Clicked();

    protected override void OnEnable() => ShowLook();

    protected override void OnDisable()
    {
        hovered = false;
        pressed = false;
    }

    private ButtonLook Wanted() => !interactable ? ButtonLook.Disabled
        : pressed ? ButtonLook.Pressed
        : hovered ? ButtonLook.Hover
        : ButtonLook.Normal;

    private void ShowLook()
    {
        var look = Wanted();
        if (Graphic is { } graphic)
        {
            graphic.Tint = look switch
            {
                ButtonLook.Pressed => PressedShade,
                _ => HoverShade,
            };
            graphic.Saturation = look == ButtonLook.Disabled ? DisabledSaturation : 1f;
            graphic.Opacity = look == ButtonLook.Disabled ? DisabledOpacity : 1f;
        }

        if (look != shown || Face?.LocalScale != TargetScale(look))
        {
            shown = look;
            AnimateFace(TargetScale(look));
        }
    }

    private static Vector2 TargetScale(ButtonLook look) => look switch
    {
        ButtonLook.Pressed => PressedSquash,
        ButtonLook.Hover => HoverGrow,
        _ => Vector2.One,
    };

    private void AnimateFace(Vector2 target)
    {
        if (Face is not { } face || Node.IsDestroyed)
        {
            return;
        }

        var from = faceScale;
        // Menus run while game time stands still, so the looks move on real time.
        Tween("look").Vector(from, target, LookSeconds, Ease.OutQuad, s =>
        {
            faceScale = s;
            face.LocalScale = s;
        }).OnRealTime();
    }
}
