/*
 * Assembles the end-of-level and pause panels under the build's panel node and stores most of them
 * on the GameController. Each panel is added to its node first and then told to Create its
 * contents, because Create works on the panel's own node. Event levels get two more panels beside
 * the normal pair. The instant items are built last: their components sit in the HUD, and a column
 * of tappable icons calls into them.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Hud;
using Tavolen.Game.Kitchen.Items;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>
/// Builds the level's pop-ups (pause, quit, win, lose, rescue offers) and the HUD's pudding and ice-cream
/// controls, and hands them to the level controller.
/// </summary>
public sealed class PanelsPart : IKitchenPart
{
    /// <summary>
    /// Items offered on the pause panel, left to right in this order.
    /// </summary>
    private static readonly int[] PauseBoosters =
        [(int)ItemType.Double_Coin, (int)ItemType.Anti_OverCook, (int)ItemType.Instant_Cook, (int)ItemType.AutoServe];

    public int Order => 45;

    public void Build(KitchenBuild build)
    {
        // The GameController node and its component must exist by now; a missing one fails here
        // with a null reference.
        var level = build.Root.Find("GameController")!.GetComponent<GameController>()!;
        var panels = build.Panels;
        level.pausePanel = panels.CreateChild("PausePanel").AddComponent(new PausePanelController());
        level.pausePanel.Create(PauseBoosters);
        panels.CreateChild("QuitPanel").AddComponent(new QuitPanelController()).Create();
        level.winPanel = panels.CreateChild("WinPanel").AddComponent(new WinPanelController());
        level.winPanel.Create();
        level.losePanel = panels.CreateChild("LosePanel").AddComponent(new LosePanelController());
        level.losePanel.Create(HudArt.Objectives, HudArt.Conditions);
        // Outside event levels both event panels stay unset on the controller, so code that uses
        // them must allow for null.
        if (build.File.isEvent)
        {
            level.eventWinPanel = panels.CreateChild("EventWinPanel").AddComponent(new EventWinPanelController());
            level.eventWinPanel.Create();
            level.eventLosePanel = panels.CreateChild("EventLosePanel").AddComponent(new EventLosePanel());
            level.eventLosePanel.Create();
        }

        level.itemPanel = panels.CreateChild("EndGameItemPanel").AddComponent(new EndGameItemPanel());
        BuildInstantItems(build, panels);
    }

    /// <summary>The items' own buttons hide; the HUD's controls call them once the item is unlocked.</summary>
    private static void BuildInstantItems(KitchenBuild build, Node panels)
    {
        var pudding = build.Hud.CreateChild("PuddingItem").AddComponent(new PuddingItemController
        {
            overlayCanvas = panels,
        });
        var iceCream = build.Hud.CreateChild("IceCreamItem").AddComponent(new IceCreamItem());
        var column = HudPart.Anchored(build.Hud, "InstantItems", HorizontalAlign.Left, VerticalAlign.Bottom, 0.85f,
            1f);
        // Set after construction because the column is made later than the ice-cream item.
        iceCream.launchPoint = column;
        Control(column, ItemType.Pudding, 0f, pudding.OnClickPudding);
        Control(column, ItemType.IceCream, 1.3f, iceCream.OnClickIceCream);
    }

    /// <summary>
    /// Stacks a badge and the item's icon at the given height in the column. The tap belongs to the
    /// icon, and UnlockedOnly gets the item id on the node that holds both pictures.
    /// </summary>
    private static void Control(Node column, ItemType item, float y, Action onClick)
    {
        var node = UiKit.Child(column, item.ToString(), 0f, y);
        UiKit.Picture(node, ItemArt.Badge, new Vector2(1.1f));
        var icon = UiKit.Picture(node, ItemArt.Of((int)item)!, new Vector2(0.9f));
        HudPart.Tap(icon, item.ToString(), onClick);
        node.AddComponent(new UnlockedOnly { itemId = (int)item });
    }
}
