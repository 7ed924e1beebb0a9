using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Truck;

/// <summary>
/// A one-time hint over the whole screen with one button: the first claim, then the first look at the upgrade.
/// The button does its step and the hint goes.
/// </summary>
public static class TruckTutorial
{
    private const int SortOrder = 200;
    private static readonly Vector2 BubbleSize = new(9f, 3.6f);
    private static readonly Vector2 MessageBox = new(7.8f, 1.5f);
    private static readonly Vector2 ActionSize = new(4.2f, 1.25f);

    public static readonly Hint Claim = new("truck_tut_claim", "Your first ice creams are ready. Take them!",
        "truck_claim", "Claim");

    public static readonly Hint Upgrade = new("truck_tut_upgrade",
        "Upgrade the truck and every batch holds more ice creams.", "truck_upgrade", "Upgrade");

    /// <summary>Shows the hint; its button runs the step and removes it.</summary>
    public static Node Spawn(Scene scene, Hint hint, Action step)
    {
        var root = UiKit.Canvas(scene, "TruckTutorial", SortOrder);
        root.AddComponent(new ScreenBlocker());
        var bubble = UiKit.Child(root, "Bubble", 0f, -1.2f);
        bubble.AddComponent(new Animator { UseRealTime = true, PlayOnEnable = BuiltInClips.Appear });
        UiKit.Picture(bubble, "ui/card", BubbleSize, 60f);
        UiKit.Picture(UiKit.Child(bubble, "IceCream", -BubbleSize.X / 2f + 0.4f, BubbleSize.Y / 2f), TruckArt.IceCream,
            new Vector2(1.6f));
        var message = MenuUi.Text(UiKit.Child(bubble, "Message", 0f, 0.65f), hint.Key, hint.English, 44f, UiKit.Ink,
            MessageBox, outline: false);
        message.Overflow = Platform.Text.TextOverflow.Wrap;
        var button = MenuUi.MainButton(UiKit.Child(bubble, "ActionAt", 0f, -0.9f), hint.ActionKey,
            hint.ActionEnglish, ActionSize);
        button.Node.Tag = hint.ActionEnglish + " now";
        var used = false;
        button.OnClick += () =>
        {
            if (used)
            {
                return;
            }

            used = true;
            step();
            root.Destroy();
        };
        return root;
    }

    /// <summary>A hint's text and its button's text, each with its English fallback.</summary>
    public sealed record Hint(string Key, string English, string ActionKey, string ActionEnglish);
}
