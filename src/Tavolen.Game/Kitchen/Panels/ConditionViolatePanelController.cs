using System.Collections;
using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>Dims the kitchen round where a level's condition was broken, with a message; a tap closes it.</summary>
public sealed class ConditionViolatePanelController : Component
{
    private const int OverlayOrder = 60;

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
        overlay.mask = UiKit.Child(root, "Mask", maskPos.X, maskPos.Y);
        UiKit.Picture(overlay.mask, "kitchen/props/sparkle", new Vector2(2.4f));
        overlay.tutorialMessage = UiKit.Text(UiKit.Child(root, "Message", 0f, -2.5f), message, 56f, UiKit.White,
            new Vector2(12f, 1.6f));
        overlay.Open();
        return overlay;
    }

    public void OnClick()
    {
        Time.TimeScale = 1f;
        Node.Destroy();
        mainCanvas?.SetActive(true);
    }

    private void Open()
    {
        mainCanvas = Node.Scene.Roots.FirstOrDefault(n => n.Name == KitchenBuild.HudName);
        mainCanvas?.SetActive(false);
        KitchenSfx.Play(Runtime, Core.Audio.Sounds.PopUp);
        StartRoutine(StopTimeNextFrame());
    }

    private IEnumerator StopTimeNextFrame()
    {
        yield return null;
        Time.TimeScale = 0f;
    }
}
