/*
 * Assembles the node tree of the upgrade panel and hands back the UpgradePanel component that runs
 * it. Build makes the card, two tabs and an empty Content node where a tab's screen is later
 * placed, and leaves the whole panel inactive.
 */
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>Builds the upgrade panel: a card the size of the restaurant panel, its two tabs by the title.</summary>
public static class UpgradePanelLayout
{
    private const float CardY = -0.9f;
    private const float TabY = 4.55f;
    private static readonly Vector2 PanelSize = new(16.6f, 8.5f);
    private static readonly Vector2 TabSize = new(3.1f, 0.95f);

    public static UpgradePanel Build(Node overlay)
    {
        var parts = MenuUi.Panel(overlay, "upgrade_title", "Upgrades", PanelSize);
        parts.Root.Name = "UpgradePanel";
        parts.Card.LocalPosition = new Vector3(0f, CardY, 0f);
        var machines = Tab(parts.Card, "Machines", "upgrade_tab_machines", -5.75f);
        var ingredients = Tab(parts.Card, "Ingredients", "upgrade_tab_ingredients", 5.35f);
        var panel = parts.Root.AddComponent(new UpgradePanel
        {
            Root = parts.Root,
            Animator = parts.Animator,
            Content = UiKit.Child(parts.Card, "Screens"),
            MachineTab = machines,
            IngredientTab = ingredients,
            Close = parts.Close,
        });
        // UpgradePanel.IsOpen reads this flag, so the panel counts as closed until its root is
        // activated.
        parts.Root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes two buttons in the same spot with the same text and tag, one for the selected state
    /// and one for the other. UpgradeTab receives both, along with the dot.
    /// </summary>
    private static UpgradeTab Tab(Node card, string english, string key, float x)
    {
        var at = UiKit.Child(card, english + "Tab", x, TabY);
        var selected = MenuUi.MainButton(UiKit.Child(at, "On"), key, english, TabSize);
        var other = MenuUi.SecondaryButton(UiKit.Child(at, "Off"), key, english, TabSize);
        selected.Node.Tag = english + " tab";
        other.Node.Tag = english + " tab";
        // Half the tab size less a small inset puts the dot near the top right corner: 3.1 / 2 -
        // 0.1 = 1.45 across and 0.95 / 2 - 0.05 = 0.425 up.
        var dot = UiKit.Child(at, "Dot", (TabSize.X / 2f) - 0.1f, (TabSize.Y / 2f) - 0.05f);
        UiKit.Picture(dot, MenuArt.NoticeDot, new Vector2(0.45f));
        // Hidden until UpgradePanel.Update sets it from the upgrades the coins can pay for.
        dot.SetActive(false);
        return new UpgradeTab(selected, other, dot);
    }
}
