/*
 * Assembles the panel's node tree once and wires its controllers together. Build works in
 * dependency order: the detail yields the Play button, the starter needs both, and the list
 * controller needs the starter, the detail and the scroll parts. The texts are filled in later,
 * for instance the title by LevelSelectController.Init. Clicks on the arrows, the close button and
 * the upgrade button are not connected here, nor are the list's Menu and the starter's Helper;
 * Menu has to be set before the last group's key box is opened.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// Builds the restaurant panel: a cream card named after the restaurant, its level list on the left, the chosen
/// level's detail with boosters and Play on the right, and arrows to the neighbouring restaurants.
/// </summary>
public static class RestaurantPanelLayout
{
    /// <summary>
    /// Used for the card and again for the arrows, which are children of the root and would not
    /// follow the card if it moved alone.
    /// </summary>
    private const float CardY = -0.9f;
    /// <summary>
    /// With WellSize the list spans x from -8.0 to -0.3 on a card reaching 8.3 to each side; the
    /// detail's strips span 0.6 to 7.5, so the two halves stay apart.
    /// </summary>
    private const float ListX = -4.15f;
    private const float DetailX = 4.05f;
    private const float ArrowSize = 1.1f;
    private const float StripWidth = 6.9f;
    /// <summary>
    /// The info rows in BuildDetail are 0.95 apart, which leaves a gap of 0.03 between strips; a
    /// taller strip needs new row positions there.
    /// </summary>
    private const float StripHeight = 0.92f;
    private const float RowIconSize = 0.78f;
    private const float BoosterStep = 1.65f;
    private const float InfoTextSize = 42f;
    private const float DotSize = 0.45f;
    /// <summary>
    /// Relative to the hint, whose text box ends at -1.2; the button's top edge is at -2.1 + 0.625
    /// = -1.475, just below it.
    /// </summary>
    private const float GoOnY = -2.1f;
    private static readonly Vector2 UpgradeSize = new(3.1f, 0.95f);
    /// <summary>
    /// Equal to the size written out for Play in BuildBottom; changing one does not change the
    /// other.
    /// </summary>
    private static readonly Vector2 GoOnSize = new(4f, 1.25f);
    private static readonly Vector2 PanelSize = new(16.6f, 8.5f);
    private static readonly Vector2 WellSize = new(7.7f, 7.3f);
    /// <summary>
    /// Three rows of LevelSelectController.RowHeight take 6.81 and fit in the height of 7.0.
    /// GetContentScrollPos counts on three visible rows when it scrolls to the end of the list.
    /// </summary>
    private static readonly Vector2 ViewSize = new(7.5f, 7.0f);

    /// <summary>
    /// Sets the boosters' order from left to right, and their number sets how the row is centred.
    /// </summary>
    private static readonly ItemType[] BoosterOrder =
        [ItemType.Double_Coin, ItemType.Anti_OverCook, ItemType.Instant_Cook, ItemType.AutoServe];

    public static RestaurantPanel Build(Node overlay)
    {
        var parts = UiKit.Panel(overlay, string.Empty, PanelSize);
        parts.Root.Name = "RestaurantPanel";
        parts.Card.LocalPosition = new Vector3(0f, CardY, 0f);
        MenuUi.WithFeedback(parts.Close);
        // Given the overlay rather than the panel's root; this one message panel serves all the
        // boosters.
        var messages = ItemMessageLayout.Build(overlay);
        var detail = BuildDetail(parts.Card, messages, out var play);
        var starter = parts.Root.AddComponent(new LevelSelectorController { Detail = detail, PlayButton = play });
        play.OnClick += starter.OnTapPlay;
        var (scroller, content) = BuildList(parts.Card);
        var list = parts.Root.AddComponent(new LevelSelectController
        {
            Scroller = scroller,
            Content = content,
            Detail = detail,
            RestaurantName = parts.Title,
            Panel = parts.Root,
            Starter = starter,
            upgradeBtn = UpgradeButton(parts.Card, out var dot),
        });
        var previous = Arrow(parts.Root, "Previous restaurant", -1);
        var next = Arrow(parts.Root, "Next restaurant", 1);
        // Hidden only after everything is attached. The root is also the list controller's Panel,
        // so ShowPanel, which Init calls first, brings it back.
        parts.Root.SetActive(false);
        return new RestaurantPanel(parts.Root, parts.Animator, list, starter, previous, next, parts.Close, dot);
    }

    /// <summary>
    /// Both parts are returned because the list controller spawns its rows under the content and
    /// sets the scroller's ContentLength itself whenever rows are added.
    /// </summary>
    private static (ScrollView Scroller, Node Content) BuildList(Node card)
    {
        var at = UiKit.Child(card, "List", ListX, -0.3f);
        UiKit.Picture(at, LevelArt.ListWell, WellSize, 60f);
        var view = UiKit.Child(at, "View");
        var content = UiKit.Child(view, "Content");
        var scroller = view.AddComponent(new ScrollView { Size = ViewSize, Content = content });
        return (scroller, content);
    }

    /// <summary>The way to the upgrade screens, beside the title where the upgrade panel keeps its tabs.</summary>
    /// <remarks>Its dot tells from the level list that an upgrade can be paid for now.</remarks>
    private static Button UpgradeButton(Node card, out Node dot)
    {
        var at = UiKit.Child(card, "UpgradeAt", -5.75f, 4.55f);
        var button = MenuUi.MainButton(at, "upgrade_button", "Upgrade", UpgradeSize);
        button.Node.Tag = "Upgrade";
        // Lands at (1.45, 0.425), the button's upper right corner. It is a sibling of the button's
        // node and starts hidden, so it can be switched without touching the button.
        dot = UiKit.Child(at, "Dot", (UpgradeSize.X / 2f) - 0.1f, (UpgradeSize.Y / 2f) - 0.05f);
        UiKit.Picture(dot, MenuArt.NoticeDot, new Vector2(DotSize));
        dot.SetActive(false);
        return button;
    }

    /// <summary>
    /// The side, -1 or 1, does two jobs: it puts the arrow at x = -8.85 or 8.85 and mirrors the one
    /// shared picture. The 0.55 is half of ArrowSize, so the arrow's inner edge meets the card's
    /// edge at 8.3.
    /// </summary>
    private static Button Arrow(Node root, string tag, int side)
    {
        var at = UiKit.Child(root, tag + "At", side * ((PanelSize.X / 2f) + 0.55f), CardY);
        var button = MenuUi.IconButton(at, tag, LevelArt.Arrow, ArrowSize);
        button.Node.LocalScale = new Vector2(side, 1f);
        return button;
    }

    /// <summary>
    /// The hint and the body are siblings, so either can show without the other, and the go-on
    /// button hangs on the hint and disappears with it. The animator sits on the body and not on
    /// the hint.
    /// </summary>
    private static LevelDetailView BuildDetail(Node card, ItemMessagePanel messages, out Button play)
    {
        var at = UiKit.Child(card, "Detail", DetailX, 0f);
        var hint = MenuUi.Text(UiKit.Child(at, "Hint", 0f, 0f), "pick_level", "Pick a level to play.", 50f,
            UiKit.Ink, new Vector2(6.6f, 2.4f), outline: false);
        hint.Overflow = Platform.Text.TextOverflow.Wrap;
        var goOn = MenuUi.MainButton(UiKit.Child(hint.Node, "GoOnAt", 0f, GoOnY), "level_play", "Play", GoOnSize);
        goOn.Node.Tag = "Play on";
        var body = UiKit.Child(at, "Body");
        var animator = body.AddComponent(new Animator());
        var title = UiKit.Text(UiKit.Child(body, "Title", 0f, 3.0f), string.Empty, 60f, UiKit.Ink,
            new Vector2(6.8f, 0.8f), outline: false);
        var (stars, starKey) = BuildStars(body);
        var (objectiveIcon, objectiveText, _) = InfoRow(body, "Objective", 0.8f);
        var (limitIcon, limitText, _) = InfoRow(body, "Limit", -0.15f);
        // Only this row's node is kept, which lets the view switch the whole strip; the other two
        // rows expose just their icon and text.
        var (conditionIcon, conditionText, conditionRow) = InfoRow(body, "Condition", -1.1f);
        // Holds the boosters and the bottom row so that one switch hides both. The starter's
        // ShowDetailLevel shows either this group or the completion notice, which take up the same
        // area.
        var playGroup = UiKit.Child(body, "PlayGroup");
        var boosters = BuildBoosters(playGroup, messages);
        var reward = BuildBottom(playGroup, out play);
        var notice = MenuUi.Text(UiKit.Child(body, "Done", 0f, -3.1f), "level_done",
            "Level finished with three stars!", 48f, UiKit.Ink, new Vector2(6.6f, 1.2f), outline: false);
        notice.Overflow = Platform.Text.TextOverflow.Wrap;
        return at.AddComponent(new LevelDetailView
        {
            Body = body,
            Animator = animator,
            Title = title,
            Stars = stars,
            StarKey = starKey,
            ObjectiveIcon = objectiveIcon,
            ObjectiveText = objectiveText,
            LimitIcon = limitIcon,
            LimitText = limitText,
            ConditionRow = conditionRow,
            ConditionIcon = conditionIcon,
            ConditionText = conditionText,
            RewardText = reward,
            Boosters = boosters,
            PlayGroup = playGroup,
            CompletionNotice = notice.Node.Parent!,
            Hint = hint,
            HintButton = goOn,
        });
    }

    private static (List<Image> Stars, Node Key) BuildStars(Node body)
    {
        var row = UiKit.Child(body, "Stars", 0f, 1.95f);
        var stars = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            // Here the middle star is raised, while in the level list it is lowered.
            var y = i == 1 ? 0.15f : 0f;
            stars.Add(UiKit.Picture(UiKit.Child(row, "Star" + i, (i - 1) * 1.35f, y), LevelArt.BigStarOff,
                new Vector2(1.1f)));
        }

        var key = UiKit.Child(row, "Key");
        UiKit.Picture(key, LevelArt.Key, new Vector2(0.62f));
        return (stars, key);
    }

    private static (Image Icon, Label Text, Node Row) InfoRow(Node body, string name, float y)
    {
        var row = UiKit.Child(body, name, 0f, y);
        UiKit.Picture(row, LevelArt.InfoStrip, new Vector2(StripWidth, StripHeight), 40f);
        var icon = UiKit.Picture(UiKit.Child(row, "Icon", (-StripWidth / 2f) + 0.6f, 0.02f), LevelArt.Objective(1),
            new Vector2(RowIconSize));
        // The text box is 5.2 wide around 0.45, so it starts at -2.15, clear of the icon's right
        // edge at -2.46.
        var text = UiKit.Text(UiKit.Child(row, "Text", 0.45f, 0.02f), string.Empty, InfoTextSize, UiKit.Ink,
            new Vector2(StripWidth - 1.7f, StripHeight * 0.75f), outline: false);
        text.Horizontal = Platform.Text.HorizontalAlign.Left;
        return (icon, text, row);
    }

    private static List<ItemBtnController> BuildBoosters(Node group, ItemMessagePanel messages)
    {
        var row = UiKit.Child(group, "Boosters", 0f, -2.25f);
        var boosters = new List<ItemBtnController>();
        for (var i = 0; i < BoosterOrder.Length; i++)
        {
            // Centres the row: four boosters get x = -2.475, -0.825, 0.825 and 2.475. Dividing by
            // 2f matters, since whole-number division would turn 1.5 into 1 and shift the row
            // right.
            var x = (i - ((BoosterOrder.Length - 1) / 2f)) * BoosterStep;
            boosters.Add(BoosterLayout.Build(UiKit.Child(row, BoosterOrder[i].ToString(), x, 0f), BoosterOrder[i],
                messages));
        }

        return boosters;
    }

    private static Label BuildBottom(Node group, out Button play)
    {
        var row = UiKit.Child(group, "Bottom", 0f, -3.62f);
        var reward = UiKit.Child(row, "Reward", -2.55f, 0f);
        UiKit.Picture(UiKit.Child(reward, "Star", -0.55f, 0f), LevelArt.Experience, new Vector2(0.75f));
        var text = UiKit.Text(UiKit.Child(reward, "Text", 0.35f, 0f), "+0", 46f, UiKit.Ink, new Vector2(1.1f, 0.6f),
            outline: false);
        text.Horizontal = Platform.Text.HorizontalAlign.Left;
        var playAt = UiKit.Child(row, "PlayAt", 1.2f, 0f);
        play = MenuUi.MainButton(playAt, "level_play", "Play", new Vector2(4f, 1.25f));
        play.Node.Tag = "Play";
        // The cost icon is a child of the button's face and moves with it. The face must exist by
        // now, as the ! adds no check at run time.
        var cost = UiKit.Child(play.Face!, "Cost", -1.35f, 0.1f);
        UiKit.Picture(cost, LevelArt.Energy, new Vector2(0.7f));
        return text;
    }
}
