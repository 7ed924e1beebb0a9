using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>Dims the kitchen round where a level's condition was broken, with a message; a tap closes it.</summary>
public sealed class ConditionViolatePanelController : Component
{
    private const int OverlayOrder = 60;
    private const float SpotSize = 3.2f;
    private const float SparkleSize = 1.3f;
    private static readonly Vector2 CardSize = new(11f, 1.9f);
    private static readonly Vector2 TextBox = new(10f, 1.5f);
    private static readonly SKColor SpotLight = new(0xff, 0xfa, 0xf0, 0x38);

    /// <summary>The message stands on the far side of the counter from the broken rule's spot.</summary>
    private const float CardAbove = 1.6f;
    private const float CardBelow = -2.6f;

    public Node? mask { get; private set; }

    public Label? tutorialMessage { get; private set; }

    public Node? mainCanvas { get; private set; }

    /// <summary>Opens a new overlay at the scene's root, stopping game time.</summary>
    public static ConditionViolatePanelController Spawn(Scene scene, Vector3 maskPos, string message)
    {
        var root = UiKit.Canvas(scene, "ConditionViolate", OverlayOrder);
        var overlay = root.AddComponent(new ConditionViolatePanelController());
        var blocker = root.AddComponent(new ScreenBlocker { Color = new SKColor(0x2a, 0x18, 0x10, 0xb0) });
        blocker.Tapped += overlay.OnClick;
        // The point is in the world; the overlay draws on the screen, where the camera has put it.
        var spot = scene.Runtime.Camera.WorldToDesign(new Vector2(maskPos.X, maskPos.Y));
        overlay.mask = UiKit.Child(root, "Mask", spot.X, spot.Y);
        overlay.mask.AddComponent(
            new Image { Tint = SpotLight, Size = new Vector2(SpotSize), CornerRadius = SpotSize / 2f });
        var sparkle = UiKit.Child(overlay.mask, "Sparkle", SpotSize * 0.4f, SpotSize * 0.4f);
        UiKit.Picture(sparkle, "kitchen/props/sparkle", new Vector2(SparkleSize));
        var card = UiKit.Child(root, "Card", 0f, spot.Y < 0f ? CardAbove : CardBelow);
        UiKit.Picture(card, "ui/card", CardSize, 60f);
        overlay.tutorialMessage = UiKit.Text(UiKit.Child(card, "Message"), message, 52f, UiKit.Ink, TextBox,
            outline: false);
        overlay.Open();
        return overlay;
    }

    /// <summary>Closes the overlay; game time runs again unless a tip or another pop-up still holds it.</summary>
    public void OnClick()
    {
        Node.SetActive(false);
        Node.Destroy();
        mainCanvas?.SetActive(true);
        GameTimeStop.Of(Node.Scene).Release(this);
    }

    private void Open()
    {
        mainCanvas = Node.Scene.Roots.FirstOrDefault(n => n.Name == KitchenBuild.HudName);
        mainCanvas?.SetActive(false);
        KitchenSfx.Play(Runtime, Core.Audio.Sounds.PopUp);
        GameTimeStop.Of(Node.Scene).Hold(this);
    }
}
