using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Widgets;

/// <summary>A switch that flips on each tap; its knob slides across and its track turns green when on.</summary>
public sealed class Toggle : Pressable
{
    private const float SlideSeconds = 0.15f;
    private static readonly SKColor OnColor = new(0x62, 0xc9, 0x4a);
    private static readonly SKColor OffColor = new(0xb8, 0xa8, 0x9c);
    private bool isOn;
    private float knobX;

    /// <summary>The knob that slides; it sits at minus <see cref="Travel"/> when off and plus when on.</summary>
    public Node? Knob { get; set; }

    /// <summary>The track, tinted by the state.</summary>
    public Image? Track { get; set; }

    /// <summary>How far the knob sits from the middle, in world units.</summary>
    public float Travel { get; set; } = 0.3f;

    /// <summary>Runs with the new state when a tap flips the switch.</summary>
    public event Action<bool>? Changed;

    /// <summary>Whether the switch is on; setting it moves the knob at once and raises nothing.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            Place(value ? Travel : -Travel);
        }
    }

    protected override void Clicked()
    {
        isOn = !isOn;
        var target = isOn ? Travel : -Travel;
        Tween("slide").Float(knobX, target, SlideSeconds, Ease.OutBack, Place).OnRealTime();
        Changed?.Invoke(isOn);
    }

    protected override void Start() => Place(isOn ? Travel : -Travel);

    private void Place(float x)
    {
        knobX = x;
        if (Knob is { } knob)
        {
            knob.LocalPosition = new Vector3(x, knob.LocalPosition.Y, knob.LocalPosition.Z);
        }

        if (Track is { } track)
        {
            track.Tint = isOn ? OnColor : OffColor;
        }
    }
}
