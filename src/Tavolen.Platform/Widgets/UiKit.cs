using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;

namespace Tavolen.Platform.Widgets;

/// <summary>
/// Builds the pieces that every screen is made of, in the game's look: pop-up cards with a ribbon title over a
/// dimmed scene, green main buttons, red round close buttons, plain buttons, counter pills, bars and switches.
/// Sizes are in world units (100 design pixels).
/// </summary>
public static class UiKit
{
    public static readonly SKColor Cream = new(0xff, 0xfa, 0xf0);
    public static readonly SKColor Ink = TextStyle.Ink;
    public static readonly SKColor White = SKColors.White;

    private const string CardArt = "ui/card";
    private const string RibbonArt = "ui/ribbon";
    private const string GreenButtonArt = "ui/button-green";
    private const string PlainButtonArt = "ui/button-plain";
    private const string CloseButtonArt = "ui/button-close";
    private const string PillArt = "ui/pill";
    private const string TrackArt = "ui/bar-track";
    private const string FillArt = "ui/bar-fill";
    private const string SwitchArt = "ui/switch-track";
    private const string KnobArt = "ui/knob";

    private const float CardBorder = 60f;
    private const float RibbonBorder = 64f;
    private const float ButtonBorder = 56f;
    private const float PillBorder = 46f;
    private const float TrackBorder = 38f;
    private const float FillBorder = 27f;

    /// <summary>The button art's face sits above its lip; labels are raised by this share of the height.</summary>
    private const float FaceRaise = 0.075f;

    private const float ButtonTextSize = 54f;
    private const float TitleTextSize = 60f;
    private const float CounterTextSize = 46f;
    private const float CloseSize = 1.2f;
    private const float RibbonHeight = 1.3f;
    private const float PillHeight = 0.84f;

    /// <summary>Makes a root node drawn as screen-space UI; higher sort orders draw on top.</summary>
    public static Node Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var root = scene.CreateNode(name);
        root.AddComponent(new ScreenCanvas { SortOrder = sortOrder });
        return root;
    }

    /// <summary>Makes a child node at a position in its parent's units.</summary>
    public static Node Child(Node parent, string name, float x = 0f, float y = 0f)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    /// <summary>A label in a box; outlined in ink when it stands on art.</summary>
    public static Label Text(Node parent, string text, float size, SKColor color, Vector2 box, bool outline = true)
    {
        return Child(parent, "Label").AddComponent(new Label
        {
            Text = text,
            Size = size,
            Color = color,
            Box = box,
            Outline = outline,
        });
    }

    /// <summary>A picture of art, sliced so that it stretches with its corners kept when a border is given.</summary>
    public static Image Picture(Node parent, string artId, Vector2 size, float sliceBorder = 0f)
    {
        return Child(parent, artId).AddComponent(new Image
        {
            ArtId = artId,
            Size = size,
            SliceBorder = sliceBorder,
            PreserveAspect = sliceBorder <= 0f,
        });
    }

    /// <summary>The green button of a screen's main action.</summary>
    public static Button MainButton(Node parent, string text, Vector2 size) =>
        TextButton(parent, text, size, GreenButtonArt, White, outline: true);

    /// <summary>A plain cream button for the other choices.</summary>
    public static Button SecondaryButton(Node parent, string text, Vector2 size) =>
        TextButton(parent, text, size, PlainButtonArt, Ink, outline: false);

    /// <summary>The red round button with a white cross that closes a pop-up.</summary>
    public static Button CloseButton(Node parent)
    {
        var (button, face) = ButtonBase(parent, "Close", new Vector2(CloseSize));
        button.Graphic = Picture(face, CloseButtonArt, new Vector2(CloseSize));
        return button;
    }

    /// <summary>
    /// A pop-up: a dimmer over the whole window that takes every tap, a cream card with a ribbon title, a body for
    /// the caller's content and a close button on the card's corner. It eases in when shown.
    /// </summary>
    public static UiPanel Panel(Node parent, string title, Vector2 size)
    {
        var root = Child(parent, "Panel");
        var blocker = root.AddComponent(new ScreenBlocker());
        var card = Child(root, "Card");
        var animator = card.AddComponent(new Animator { UseRealTime = true, PlayOnEnable = BuiltInClips.Appear });
        Picture(card, CardArt, size, CardBorder);
        var ribbonWidth = Math.Min(size.X * 0.78f, 7.4f);
        var ribbon = Child(card, "Ribbon", 0f, (size.Y / 2f) + 0.08f);
        Picture(ribbon, RibbonArt, new Vector2(ribbonWidth, RibbonHeight), RibbonBorder);
        var titleBox = new Vector2(ribbonWidth - 1.8f, 0.8f);
        var label = Text(Child(ribbon, "Title", 0f, 0.17f), title, TitleTextSize, White, titleBox);
        var body = Child(card, "Body", 0f, -0.3f);
        var close = CloseButton(card);
        close.Node.LocalPosition = new Vector3((size.X / 2f) - 0.3f, (size.Y / 2f) - 0.3f, 0f);
        return new UiPanel(root, blocker, card, animator, label, body, close);
    }

    /// <summary>A dark pill with an icon at its left and a count, for gold, rubies or energy.</summary>
    public static CounterPill Counter(Node parent, string iconArt, long value, float width = 2.8f)
    {
        var node = Child(parent, "Counter");
        var pill = Child(node, "Pill", PillHeight * 0.3f, 0f);
        Picture(pill, PillArt, new Vector2(width, PillHeight), PillBorder);
        Picture(Child(node, "Icon", (-width / 2f) + 0.2f, 0.02f), iconArt, new Vector2(1.05f));
        var textBox = new Vector2(width - 1.1f, PillHeight * 0.9f);
        var caption = Text(Child(pill, "Count", 0.35f, 0.03f), string.Empty, CounterTextSize, White, textBox);
        var counter = node.AddComponent(new CounterPill { Caption = caption });
        counter.Value = value;
        return counter;
    }

    /// <summary>A dark track with a golden fill that grows from the left, and an optional caption over it.</summary>
    public static ProgressBar Bar(Node parent, Vector2 size, bool caption = true)
    {
        var node = Child(parent, "Bar");
        Picture(node, TrackArt, size, TrackBorder);
        var inset = size.Y * 0.13f;
        var fullWidth = size.X - (2f * inset);
        var fill = Picture(Child(node, "Fill", 0f, size.Y * 0.02f), FillArt, new Vector2(fullWidth, size.Y * 0.64f),
            FillBorder);
        var label = caption ? Text(Child(node, "Caption"), string.Empty, 40f, White, size * 0.92f) : null;
        return node.AddComponent(new ProgressBar { Fill = fill, FullWidth = fullWidth, Caption = label });
    }

    /// <summary>An on and off switch.</summary>
    public static Toggle Switch(Node parent, bool isOn)
    {
        var size = new Vector2(1.5f, 0.81f);
        var (toggle, face) = ButtonBase<Toggle>(parent, "Switch", size);
        var track = Picture(face, SwitchArt, size, 0f);
        var knob = Child(face, "Knob", 0f, 0.04f);
        // The track's tint tells on from off, so only the knob darkens when pressed.
        toggle.Graphic = Picture(knob, KnobArt, new Vector2(0.7f));
        toggle.Track = track;
        toggle.Knob = knob;
        toggle.Travel = 0.34f;
        toggle.IsOn = isOn;
        return toggle;
    }

    /// <summary>A slider: a track, a golden fill up to the value and a round handle.</summary>
    public static Slider ValueSlider(Node parent, float length, float value)
    {
        var node = Child(parent, "Slider");
        var height = 0.5f;
        Picture(node, TrackArt, new Vector2(length + height, height), TrackBorder);
        var fill = Picture(node, FillArt, new Vector2(length + (height * 0.6f), height * 0.62f), FillBorder);
        fill.Fill = FillMethod.Horizontal;
        var handle = Child(node, "Handle");
        Picture(handle, KnobArt, new Vector2(0.72f));
        var slider = node.AddComponent(new Slider { Length = length, Handle = handle, Fill = fill });
        slider.Value = value;
        return slider;
    }

    private static Button TextButton(Node parent, string text, Vector2 size, string art, SKColor color, bool outline)
    {
        var (button, face) = ButtonBase(parent, text, size);
        button.Graphic = Picture(face, art, size, ButtonBorder);
        var box = new Vector2(size.X - 0.5f, size.Y * 0.62f);
        Text(Child(face, "Text", 0f, size.Y * FaceRaise), text, ButtonTextSize, color, box, outline);
        return button;
    }

    private static (Button Button, Node Face) ButtonBase(Node parent, string name, Vector2 size) =>
        ButtonBase<Button>(parent, name, size);

    private static (T Widget, Node Face) ButtonBase<T>(Node parent, string name, Vector2 size)
        where T : Pressable, new()
    {
        var node = Child(parent, name);
        node.Tag = name;
        var face = Child(node, "Face");
        var widget = node.AddComponent(new T { Size = size, Face = face });
        return (widget, face);
    }
}
