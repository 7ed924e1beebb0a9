/*
 * Builds the HUD's nodes and hands the ones that change during play to the controllers that drive
 * them. Build looks up the GameController, then passes it to the helper methods, which store their
 * texts, pictures and badges in its fields. The tooltip is made first because the limit and
 * objective icons open it when tapped. Anchored and Tap are the shared steps for placing a node at
 * a window edge and making a picture clickable.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Combo;
using Tavolen.Game.Kitchen.Items;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Kitchen.Props;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Kitchen.Hud;

/// <summary>
/// Builds the kitchen's HUD on the window's edges: the limit's pill top left, the objective's bar top centre with
/// the condition's badge, the combo pill and the pause button top right, the equipped boosters down the left.
/// </summary>
public sealed class HudPart : IKitchenPart
{
    private const float PillTextSize = 56f;
    /// <summary>
    /// The order here is the order down the screen, first at the top.
    /// </summary>
    private static readonly int[] Boosters =
        [(int)ItemType.Double_Coin, (int)ItemType.Anti_OverCook, (int)ItemType.Instant_Cook, (int)ItemType.AutoServe];

    public int Order => 40;

    public void Build(KitchenBuild build)
    {
        // The root must already have a "GameController" node carrying its component; otherwise
        // this fails on null before any of the HUD is built.
        var level = build.Root.Find("GameController")!.GetComponent<GameController>()!;
        var music = build.File.room.music;
        // Picks one track at random; the upper bound is exclusive, so three tracks give index 0 to
        // 2. An empty list leaves the level without music.
        level.backgroundMusic = music.Count == 0 ? null : music[build.Root.Runtime.Random.Next(0, music.Count)];
        level.isEvent = build.File.isEvent;
        build.Root.CreateChild("PropFactory").AddComponent(new PropFactory { propParent = build.CanvasWorld });
        var hud = build.Hud;
        var tip = TipPanel(hud);
        BuildLimit(hud, level, tip);
        BuildObjective(hud, level, tip);
        BuildCombo(hud);
        var pause = UiKit.Picture(Anchored(hud, "Pause", HorizontalAlign.Right, VerticalAlign.Top, -0.85f, -0.8f),
            HudArt.Pause, new Vector2(1.1f));
        Tap(pause, "Pause", level.OnClickPause);
        BuildBoosters(hud, level);
        BuildCheat(hud, level);
    }

    /// <summary>A node kept at an edge point of the window.</summary>
    public static Node Anchored(Node canvas, string name, HorizontalAlign h, VerticalAlign v, float x, float y)
    {
        var node = canvas.CreateChild(name);
        node.AddComponent(new Anchor { Horizontal = h, Vertical = v, Offset = new Vector2(x, y) });
        return node;
    }

    /// <summary>Makes a HUD picture a button; the tag is what the test driver taps.</summary>
    public static Button Tap(Image picture, string tag, Action onClick)
    {
        var node = picture.Node;
        node.Tag = tag;
        var button = node.AddComponent(new Button { Size = picture.Size, Graphic = picture });
        button.OnClick += onClick;
        return button;
    }

    /// <summary>
    /// Starts with the first limit icon and "0"; the level gets the text, the icon and both sprites
    /// so that it can change them.
    /// </summary>
    private static void BuildLimit(Node hud, GameController level, TooltipController tip)
    {
        var node = Anchored(hud, "Limit", HorizontalAlign.Left, VerticalAlign.Top, 1.15f, -0.7f);
        UiKit.Picture(UiKit.Child(node, "Pill", 0.9f, 0f), HudArt.Pill, new Vector2(2.4f, 0.8f), 38f);
        level.limitText = UiKit.Text(UiKit.Child(node, "Left", 1.2f, 0.02f), "0", PillTextSize, UiKit.White,
            new Vector2(1.5f, 0.7f));
        level.limitIcon = UiKit.Picture(UiKit.Child(node, "Icon", -0.3f, 0.05f), HudArt.Limits[0],
            new Vector2(1.1f, 1.2f));
        level.limitSprites = HudArt.Limits;
        // The icon is read from the level when the tap comes, not when the handler is made.
        Tap(level.limitIcon, "LimitTip", () => Show(tip, level.limitIcon, tip.OnClickLimitTips));
    }

    /// <summary>
    /// The objective's bar, count, icon and condition badge all hang from one anchored node, which
    /// the level also holds as objectiveDisplay, so moving or hiding that node takes them all
    /// along.
    /// </summary>
    private static void BuildObjective(Node hud, GameController level, TooltipController tip)
    {
        var node = Anchored(hud, "Objective", HorizontalAlign.Center, VerticalAlign.Top, 0.3f, -0.7f);
        level.objectiveDisplay = node;
        UiKit.Picture(node, HudArt.Track, new Vector2(5.6f, 0.6f), 28f);
        var fill = UiKit.Picture(UiKit.Child(node, "Fill", 0f, 0f), HudArt.Fill, new Vector2(5.4f, 0.42f), 20f);
        // The fill picture is cut horizontally and starts at 0, so the bar is empty until
        // FillAmount is raised.
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        level.objectiveProgress = fill;
        level.objectiveProgressText = UiKit.Text(UiKit.Child(node, "Progress", 0.2f, 0.02f), "0/0", 46f,
            UiKit.White, new Vector2(3f, 0.56f));
        var icon = UiKit.Child(node, "IconHolder", -2.9f, 0f);
        level.objectiveIcon = icon;
        level.objectiveIconImage = UiKit.Picture(icon, HudArt.Objectives[0], new Vector2(1.2f));
        level.objectiveSprites = HudArt.Objectives;
        Tap(level.objectiveIconImage, "ObjectiveTip",
            () => Show(tip, level.objectiveIconImage, tip.OnClickObjectiveTips));
        var badge = UiKit.Child(node, "ConditionBadge", 3.55f, 0f);
        level.conditionIcon = UiKit.Picture(badge, HudArt.Conditions[0], new Vector2(1f));
        level.conditionSprites = HudArt.Conditions;
        Tap(level.conditionIcon, "ConditionTip", () => Show(tip, level.conditionIcon, tip.OnClickConditionTips));
        // The badge is hidden as a whole, together with its tap target, until it is switched on.
        badge.SetActive(false);
    }

    /// <summary>
    /// The controller sits on the anchored node and the visible pieces on its child "Bar", so the
    /// bar can be switched off without deactivating the controller.
    /// </summary>
    private static void BuildCombo(Node hud)
    {
        var node = Anchored(hud, "Combo", HorizontalAlign.Right, VerticalAlign.Top, -3.7f, -0.55f);
        var bar = UiKit.Child(node, "Bar");
        UiKit.Picture(bar, HudArt.ComboPill, new Vector2(2.6f, 0.65f));
        var text = UiKit.Text(UiKit.Child(bar, "Text", 0f, 0.02f), "", 44f, new SkiaSharp.SKColor(0xff, 0xe0,
            0x6a), new Vector2(2.2f, 0.5f));
        // Five pips centred on the bar: (i - 2) * 0.42 puts them at x -0.84, -0.42, 0, 0.42 and
        // 0.84, each starting with the off picture.
        var pips = Enumerable.Range(0, 5).Select(i => UiKit.Picture(UiKit.Child(bar, $"Pip{i}", (i - 2) * 0.42f,
            -0.5f), ComboBarController.PipOffArt, new Vector2(0.34f))).ToArray();
        var gauge = UiKit.Picture(UiKit.Child(bar, "Countdown", 0f, -0.82f), HudArt.Fill, new Vector2(2f, 0.12f));
        gauge.Fill = FillMethod.Horizontal;
        node.AddComponent(new ComboBarController
        {
            comboBar = bar,
            TxtCombo = text,
            comboLevels = pips,
            comboCountDown = gauge,
        });
    }

    /// <summary>
    /// Makes a badge for every booster in the list, whether equipped or not, and registers it with
    /// the level under its item id. All start hidden, and each keeps its own slot: the offsets are
    /// 0, -1.2, -2.4 and -3.6, so showing only some of them leaves gaps.
    /// </summary>
    private static void BuildBoosters(Node hud, GameController level)
    {
        var column = Anchored(hud, "Boosters", HorizontalAlign.Left, VerticalAlign.Top, 0.75f, -2.1f);
        for (var i = 0; i < Boosters.Length; i++)
        {
            var badge = UiKit.Child(column, $"Booster{Boosters[i]}", 0f, -1.2f * i);
            UiKit.Picture(badge, ItemArt.Badge, new Vector2(1f));
            UiKit.Picture(badge, ItemArt.Of(Boosters[i])!, new Vector2(0.8f));
            badge.SetActive(false);
            level.boosterItems.Add(new BoosterItem { id = Boosters[i], booster = badge });
        }
    }

    /// <summary>
    /// The button is fully wired to OnClickCompleteLevel but starts inactive, so it cannot be used
    /// until its node is switched on.
    /// </summary>
    private static void BuildCheat(Node hud, GameController level)
    {
        var node = Anchored(hud, "Cheat", HorizontalAlign.Right, VerticalAlign.Bottom, -1.4f, 0.6f);
        var label = hud.Runtime.Text.Get("cheat_complete", "Complete");
        level.btnCheat = UiKit.SecondaryButton(node, label, new Vector2(2.4f, 0.8f));
        level.btnCheat.OnClick += level.OnClickCompleteLevel;
        level.btnCheat.Node.SetActive(false);
    }

    /// <summary>
    /// The controller is added to the HUD node rather than to the panel, so it stays active while
    /// the panel is hidden. The panel is switched off only after its icon and texts are in place.
    /// </summary>
    private static TooltipController TipPanel(Node hud)
    {
        var panel = Anchored(hud, "Tip", HorizontalAlign.Center, VerticalAlign.Top, 0f, -2.4f);
        UiKit.Picture(panel, "ui/card", new Vector2(7f, 2f), 60f);
        var tip = hud.AddComponent(new TooltipController
        {
            tipPanel = panel,
            icon = UiKit.Picture(UiKit.Child(panel, "Icon", -2.7f, 0f), HudArt.Objectives[0], new Vector2(1.1f)),
            amountText = UiKit.Text(UiKit.Child(panel, "Amount", -2.7f, -0.7f), "", 40f, UiKit.Ink,
                new Vector2(1.4f, 0.5f), outline: false),
            descriptionText = UiKit.Text(UiKit.Child(panel, "Text", 0.6f, 0f), "", 40f, UiKit.Ink,
                new Vector2(5f, 1.6f), outline: false),
        });
        panel.SetActive(false);
        return tip;
    }

    /// <summary>
    /// The source is set before the tooltip opens, so the opening method already finds the picture
    /// that was tapped.
    /// </summary>
    private static void Show(TooltipController tip, Image? source, Action open)
    {
        tip.source = source;
        open();
    }
}
