/*
 * Draws a machine's countdown as three discs, of which Switch shows one at a time. Spawn makes the
 * node, under the world canvas when the scene has one, and builds the faces hidden. The machine
 * then calls SetFillAmount on each tick of a countdown, which picks the face before filling it,
 * and HideClock once the countdown is over. The node is not a child of the machine, so the machine
 * has to call Dispose when it is destroyed itself.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// The little clock above a machine: a working face, a burn face and a warning face for the burn window's last
/// quarter, each filling round like a clock hand.
/// </summary>
public sealed class MachineClockController : Component
{
    public const int WorkingFace = 0;
    public const int BurnFace = 1;
    public const int WarningFace = 2;

    /// <summary>Beyond this share of the burn window the warning face shows.</summary>
    public const float WarningFill = 0.75f;

    private const float FaceSize = 0.7f;
    private const float GrowSeconds = 0.5f;
    private const float RingInset = 0.12f;

    /// <summary>
    /// Fill tints in the order of the face constants; the length also sets how many faces MakeFaces
    /// builds.
    /// </summary>
    private static readonly SKColor[] FaceColours =
    [
        new(0x5c, 0xb8, 0x5c), new(0xf0, 0xa8, 0x30), new(0xe0, 0x44, 0x3c),
    ];

    public int currentActiveClock { get; private set; } = -1;

    public Node[] clocks { get; private set; } = [];

    public Image[] clockFillLayers { get; private set; } = [];

    public float fillThreshold { get; set; } = WarningFill;

    /// <summary>Makes a clock in the kitchen's world canvas; faces and fills may name art, else drawn discs.</summary>
    public static MachineClockController Spawn(Node near, Vector3 spawnPos, IReadOnlyList<string> faces,
        IReadOnlyList<string> fills)
    {
        var canvas = near.Scene.Roots.FirstOrDefault(n => n.Name == Layout.KitchenBuild.CanvasWorldName);
        var node = canvas is null ? near.Scene.CreateNode("Clock") : canvas.CreateChild("Clock");
        node.Position = spawnPos;
        var clock = node.AddComponent(new MachineClockController());
        clock.MakeFaces(faces, fills);
        return clock;
    }

    /// <summary>Shows the face for a working or a burning countdown and sets its fill.</summary>
    public void SetFillAmount(float fillAmount, bool working)
    {
        if (working)
        {
            Switch(WorkingFace, grow: true);
        }
        else if (fillAmount > WarningFill)
        {
            // With a burn window of 15 seconds the fill passes 0.75 when less than 3.75 seconds
            // remain; the warning face then appears at full size at once.
            Switch(WarningFace, grow: false);
        }
        else
        {
            Switch(BurnFace, grow: true);
        }

        clockFillLayers[currentActiveClock].FillAmount = fillAmount;
    }

    /// <summary>Shows a face, growing it from nothing.</summary>
    public void ShowClock(int index)
    {
        var face = clocks[index];
        face.SetActive(true);
        face.LocalScale = Vector2.Zero;
        // The face can be destroyed within the half second of growth, so each step checks it
        // before writing the scale.
        Tween(TweenKeys.Of(this, $"Clock{index}")).Float(0f, 1f, GrowSeconds, Ease.OutQuint, s =>
        {
            if (!face.IsDestroyed)
            {
                face.LocalScale = new Vector2(s);
            }
        });
    }

    public void HideClock()
    {
        foreach (var face in clocks)
        {
            face.SetActive(false);
        }

        // Without this reset Switch would take the face as still shown and return early, and the
        // next countdown would run with a hidden clock if it began on the same face.
        currentActiveClock = -1;
    }

    public void Dispose() => Node.Destroy();

    private void Switch(int face, bool grow)
    {
        // SetFillAmount comes here on every tick; without this return the growth would start again
        // each frame.
        if (currentActiveClock == face)
        {
            return;
        }

        if (currentActiveClock >= 0)
        {
            clocks[currentActiveClock].SetActive(false);
        }

        currentActiveClock = face;
        if (grow)
        {
            ShowClock(face);
        }
        else
        {
            clocks[face].LocalScale = Vector2.One;
            clocks[face].SetActive(true);
        }
    }

    private void MakeFaces(IReadOnlyList<string> faces, IReadOnlyList<string> fills)
    {
        clocks = new Node[FaceColours.Length];
        clockFillLayers = new Image[FaceColours.Length];
        for (var i = 0; i < FaceColours.Length; i++)
        {
            var face = Node.CreateChild($"Face{i}");
            face.AddComponent(Disc(faces.ElementAtOrDefault(i), new SKColor(0xff, 0xfa, 0xf0), FaceSize, 1f));
            var fill = face.CreateChild("Fill");
            // A smaller z is nearer the camera, so the fill lies over its face; with sizes of 0.58
            // and 0.7 a rim of 0.06 stays visible around it.
            fill.LocalPosition = new Vector3(0f, 0f, -0.001f);
            clockFillLayers[i] = fill.AddComponent(Disc(fills.ElementAtOrDefault(i), FaceColours[i],
                FaceSize - RingInset, 0f));
            clockFillLayers[i].Fill = FillMethod.Radial360;
            clockFillLayers[i].FillOrigin = FillOrigin.Top;
            face.SetActive(false);
            clocks[i] = face;
        }
    }

    /// <summary>
    /// A corner radius of half the size turns the square into a circle, and named art is tinted
    /// white so that it keeps its own colours.
    /// </summary>
    private static Image Disc(string? art, SKColor colour, float size, float fill) => new()
    {
        ArtId = art,
        Tint = art is null ? colour : SKColors.White,
        Size = new Vector2(size),
        CornerRadius = size / 2f,
        FillAmount = fill,
    };
}
