using System.Numerics;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>A value from 0 to 1 chosen by pressing on the track or dragging its handle across it.</summary>
public sealed class Slider : Component, ITapTarget
{
    /// <summary>The tap area is taller than the track so that the handle is easy to catch.</summary>
    private const float GrabHeight = 0.9f;

    private float value;

    /// <summary>Length of the track in world units; the value runs along it.</summary>
    public float Length { get; set; } = 4f;

    /// <summary>The handle node, placed along the track by the value.</summary>
    public Node? Handle { get; set; }

    /// <summary>The filled part of the track, shown up to the value.</summary>
    public Image? Fill { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Runs with the new value whenever a drag changes it.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    public bool AcceptsInput => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInput(Node);

    public bool HitTest(Vector2 localPoint) =>
        LocalSpace.InBox(localPoint, new Vector2(Length + GrabHeight, GrabHeight));

    public void OnPress(PointerInfo pointer) => Follow(pointer);

    public void OnDrag(PointerInfo pointer) => Follow(pointer);

    public void OnRelease(PointerInfo pointer) => Follow(pointer);

    protected override void Start() => Place();

    private void Follow(PointerInfo pointer)
    {
        var local = LocalSpace.ToLocal(Node, pointer.Position);
        var next = Math.Clamp((local.X / Length) + 0.5f, 0f, 1f);
        if (MathF.Abs(next - value) < 1e-5f)
        {
            return;
        }

        Value = next;
        Changed?.Invoke(value);
    }

    private void Place()
    {
        if (Handle is { } handle)
        {
            handle.LocalPosition = new Vector3((value - 0.5f) * Length, 0f, handle.LocalPosition.Z);
        }

        if (Fill is { } fill)
        {
            fill.FillAmount = value;
        }
    }
}
