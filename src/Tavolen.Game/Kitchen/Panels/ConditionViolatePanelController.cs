using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>
/// Dims the kitchen round where a level's condition was broken, the hand pointing there and the chef saying why;
/// a tap anywhere closes it. Game time stands still meanwhile.
/// </summary>
public sealed class ConditionViolatePanelController : Component
{
    private static readonly Vector2 SpotSize = new(2.6f, 2.6f);

    /// <summary>Where the rule was broken, in the world.</summary>
    public Node? mask { get; private set; }

    public Label? tutorialMessage { get; private set; }

    public Node? mainCanvas { get; private set; }

    /// <summary>The dimming, hand and chef, on a canvas of their own.</summary>
    public TutorialOverlay? View { get; private set; }

    /// <summary>Opens a new overlay at the scene's root, stopping game time.</summary>
    public static ConditionViolatePanelController Spawn(Scene scene, Vector3 maskPos, string message)
    {
        var root = scene.CreateNode("ConditionViolate");
        var overlay = root.AddComponent(new ConditionViolatePanelController());
        var spot = root.CreateChild("Mask");
        spot.Position = maskPos with { Z = 0f };
        overlay.mask = spot;

        // The message is already in the player's language; as its own key it is shown as it stands.
        var step = new TutorialStep(() => 0, () => StepTarget.Around(spot, SpotSize), message);
        overlay.View = TutorialOverlay.Open(scene, step, overlay.OnClick);
        overlay.tutorialMessage = overlay.View.Message;
        overlay.Open();
        return overlay;
    }

    /// <summary>Closes the overlay; game time runs again unless a tip or another pop-up still holds it.</summary>
    public void OnClick()
    {
        View?.Node.SetActive(false);
        View?.Node.Destroy();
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
