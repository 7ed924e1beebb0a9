using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Core.Audio;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus;

/// <summary>
/// The kit's pieces with localised texts and the click feedback that every menu button has. The English text is
/// the fallback and the button's tag, by which tools and tests find it.
/// </summary>
public static class MenuUi
{
    private const float CaptionDrop = -0.8f;
    private const float CaptionSize = 30f;
    private static readonly Vector2 CaptionBox = new(1.9f, 0.45f);

    /// <summary>A label that follows the language.</summary>
    public static Label Text(Node parent, string key, string english, float size, SKColor color, Vector2 box,
        bool outline = true)
    {
        var label = UiKit.Text(parent, english, size, color, box, outline);
        label.TextKey = key;
        return label;
    }

    /// <summary>
    /// The name under a round button of the map's corners. The box is narrower than the buttons' spacing, so that
    /// long names (shrunk to fit) never touch their neighbours'.
    /// </summary>
    public static Label Caption(Node button, string key, string english) =>
        Text(UiKit.Child(button, "Caption", 0f, CaptionDrop), key, english, CaptionSize, UiKit.White, CaptionBox);

    /// <summary>A green main button with a localised text.</summary>
    public static Button MainButton(Node parent, string key, string english, Vector2 size) =>
        WithFeedback(Localise(UiKit.MainButton(parent, english, size), key));

    /// <summary>A cream button with a localised text.</summary>
    public static Button SecondaryButton(Node parent, string key, string english, Vector2 size) =>
        WithFeedback(Localise(UiKit.SecondaryButton(parent, english, size), key));

    /// <summary>A round picture button, such as the settings gear; the tag names it for tools.</summary>
    public static Button IconButton(Node parent, string tag, string artId, float size)
    {
        var node = UiKit.Child(parent, tag);
        node.Tag = tag;
        var face = UiKit.Child(node, "Face");
        var button = node.AddComponent(new Button { Size = new Vector2(size), Face = face });
        button.Graphic = UiKit.Picture(face, artId, new Vector2(size));
        return WithFeedback(button);
    }

    /// <summary>A pop-up with a localised title whose close button sounds like every other button.</summary>
    public static UiPanel Panel(Node parent, string titleKey, string english, Vector2 size)
    {
        var panel = UiKit.Panel(parent, english, size);
        panel.Title.TextKey = titleKey;
        WithFeedback(panel.Close);
        return panel;
    }

    /// <summary>Adds the click sound and the press pulse.</summary>
    public static Button WithFeedback(Button button)
    {
        var click = button.Node.AddComponent<ButtonClickAudio>();
        var pulse = button.Node.AddComponent<ButtonScaler>();
        button.OnClick += click.OnClick;
        button.OnClick += pulse.OnClick;
        return button;
    }

    private static Button Localise(Button button, string key)
    {
        button.Node.GetComponentInChildren<Label>(includeInactive: true)!.TextKey = key;
        return button;
    }
}
