/*
 * Builds the screen of an event map once, as a hidden panel, and supplies its level rows later on
 * demand. Build makes the frame and the scrolling list, has Detail fill the right side, then hands
 * everything to an EventLevelSelectorController as one EventMapView and wires Play and close to
 * it. The panel stays inactive until the selector's Init shows it. Row is called back through
 * EventLevelBtnContainer.Spawn each time the selector rebuilds its list, so rows come and go while
 * the frame stays. Texts and pictures set here are mostly starting values that the controllers
 * overwrite.
 */
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Events;

/// <summary>
/// Builds an event's map: a card named after the event, its rows of levels on the left, and on the right the
/// chosen level's wins, objective, limit, condition, boosters and Play.
/// </summary>
public static class EventMapLayout
{
    private const float CardY = -0.9f;
    /// <summary>
    /// The two columns share the 16.6-wide panel: the 7.7-wide well centred here spans -8.0 to
    /// -0.3, and the 6.9-wide strips centred on DetailX span 0.6 to 7.5.
    /// </summary>
    private const float ListX = -4.15f;
    private const float DetailX = 4.05f;
    private const float SlotStep = 2.3f;
    private const float DiscSize = 1.7f;
    private const float StripWidth = 6.9f;
    private const float StripHeight = 0.92f;
    private const float BoosterStep = 1.65f;
    private static readonly Vector2 PanelSize = new(16.6f, 8.5f);
    private static readonly Vector2 WellSize = new(7.7f, 7.3f);
    /// <summary>
    /// Slightly smaller than the well, leaving a 0.1 margin sideways. At the selector's RowHeight
    /// of 2.27, three rows (6.81) fit in the 7.0 height at once.
    /// </summary>
    private static readonly Vector2 ViewSize = new(7.5f, 7.0f);
    /// <summary>
    /// Kept below SlotStep (2.3) and the row height (2.27), so that the tap areas of neighbouring
    /// levels do not overlap.
    /// </summary>
    private static readonly Vector2 TapSize = new(2f, 2.1f);

    /// <summary>
    /// Boosters stand from left to right in this order, and each name also becomes its node's name.
    /// </summary>
    private static readonly ItemType[] BoosterOrder =
        [ItemType.Double_Coin, ItemType.Anti_OverCook, ItemType.Instant_Cook, ItemType.AutoServe];

    public static EventLevelSelectorController Build(Node overlay, int chapter, ItemMessagePanel messages)
    {
        var parts = UiKit.Panel(overlay, string.Empty, PanelSize);
        parts.Root.Name = "EventMap" + chapter;
        parts.Card.LocalPosition = new Vector3(0f, CardY, 0f);
        MenuUi.WithFeedback(parts.Close);
        parts.Close.Node.Tag = "CloseEventMap";
        var list = UiKit.Child(parts.Card, "List", ListX, -0.3f);
        UiKit.Picture(list, LevelArt.ListWell, WellSize, 60f);
        var viewNode = UiKit.Child(list, "View");
        var content = UiKit.Child(viewNode, "Content");
        // Rows go under the content node, and the selector sets ContentLength after placing them,
        // since the rows vary with the group reached.
        var scroller = viewNode.AddComponent(new ScrollView { Size = ViewSize, Content = content });
        var view = Detail(parts, scroller, content, messages);
        // The view must exist first because the selector requires it at creation. The chapter is
        // fixed here too: ReopenAfterLevel compares it with the chapter of the level last chosen.
        var map = parts.Root.AddComponent(new EventLevelSelectorController { eventResId = chapter, View = view });
        view.PlayButton.OnClick += map.OnClickPlay;
        parts.Close.OnClick += map.HidePanel;
        parts.Root.SetActive(false);
        return map;
    }

    /// <summary>A row of three level buttons under the map's content.</summary>
    public static EventLevelBtnContainer Row(Node content, EventLevelSelectorController map)
    {
        var node = UiKit.Child(content, "Row");
        node.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Appear });
        var buttons = new List<EventLevelBtnController>();
        // Slots are made even when a row has fewer levels: the container's Init hides the spare
        // ones and puts the key box at the first spare slot's position. Subtracting 1 centres
        // three slots, at -2.3, 0 and 2.3.
        for (var slot = 0; slot < EventMapRows.RowLength; slot++)
        {
            var button = LevelButton(UiKit.Child(node, "Slot" + slot, (slot - 1) * SlotStep, 0f));
            // Set before the container's Init runs, because each button reads the selector's focus
            // level shortly after its own Init and reports its tap to it.
            button.levelSelector = map;
            buttons.Add(button);
        }

        return node.AddComponent(new EventLevelBtnContainer { levelBtns = buttons, levelSelector = map });
    }

    private static EventLevelBtnController LevelButton(Node node)
    {
        var face = UiKit.Child(node, "Face");
        var button = MenuUi.WithFeedback(node.AddComponent(new Button { Size = TapSize, Face = face }));
        var focus = UiKit.Child(face, "Focus");
        // At 1.28 times the disc, about 2.18 against 1.7, the ring shows as a rim around the
        // button.
        UiKit.Picture(focus, LevelArt.SelectRing, new Vector2(DiscSize * 1.28f));
        var background = UiKit.Picture(face, LevelArt.ButtonCurrent, new Vector2(DiscSize));
        button.Graphic = background;
        var number = UiKit.Text(UiKit.Child(face, "Number", 0f, 0.04f), "01", 64f, UiKit.White,
            new Vector2(1.1f, 0.8f));
        // The button's Init hides the key, then shows it after a short delay if the level has been
        // won.
        var key = UiKit.Child(face, "Key", 0.62f, 0.6f);
        UiKit.Picture(key, LevelArt.Key, new Vector2(0.72f));
        return node.AddComponent(new EventLevelBtnController
        {
            Button = button,
            cakeBackground = background,
            focusFrame = focus,
            key = key,
            levelIndex = number,
        });
    }

    private static EventMapView Detail(UiPanel parts, ScrollView scroller, Node content, ItemMessagePanel messages)
    {
        var at = UiKit.Child(parts.Card, "Detail", DetailX, 0f);
        var hint = MenuUi.Text(UiKit.Child(at, "Hint"), "pick_level", "Pick a level to play.", 50f, UiKit.Ink,
            new Vector2(6.6f, 2.4f), outline: false);
        hint.Overflow = TextOverflow.Wrap;
        var body = UiKit.Child(at, "Body");
        var title = UiKit.Text(UiKit.Child(body, "Title", 0f, 3.0f), string.Empty, 60f, UiKit.Ink,
            new Vector2(6.8f, 0.8f), outline: false);
        var stars = new List<Image>();
        var starRow = UiKit.Child(body, "Stars", 0f, 1.95f);
        // Left to right at -1.35, 0 and 1.35, with the middle star raised by 0.15; the list keeps
        // that order.
        for (var i = 0; i < 3; i++)
        {
            stars.Add(UiKit.Picture(UiKit.Child(starRow, "Star" + i, (i - 1) * 1.35f, i == 1 ? 0.15f : 0f),
                LevelArt.BigStarOff, new Vector2(1.1f)));
        }

        var starKey = UiKit.Child(starRow, "Key");
        UiKit.Picture(starKey, LevelArt.Key, new Vector2(0.62f));
        // The strips are 1.02 apart and 0.92 high, which leaves a gap of 0.1. Only the condition's
        // row node is kept, so it alone can be handled as a whole through the view.
        var (objectiveIcon, objectiveText, _) = InfoRow(body, "Objective", 0.75f);
        var (limitIcon, limitText, _) = InfoRow(body, "Limit", -0.27f);
        var (conditionIcon, conditionText, conditionRow) = InfoRow(body, "Condition", -1.29f);
        var playGroup = UiKit.Child(body, "PlayGroup");
        var boosters = new List<ItemBtnController>();
        var boosterRow = UiKit.Child(playGroup, "Boosters", 0f, -2.45f);
        for (var i = 0; i < BoosterOrder.Length; i++)
        {
            // Centres the row for whatever number of boosters: four give -2.475, -0.825, 0.825 and
            // 2.475.
            var x = (i - ((BoosterOrder.Length - 1) / 2f)) * BoosterStep;
            boosters.Add(BoosterLayout.Build(UiKit.Child(boosterRow, BoosterOrder[i].ToString(), x, 0f),
                BoosterOrder[i], messages));
        }

        var play = MenuUi.MainButton(UiKit.Child(playGroup, "PlayAt", 0f, -3.6f), "level_play", "Play",
            new Vector2(4f, 1.25f));
        play.Node.Tag = "EventPlay";
        // Hung on the button's face rather than its node, so the energy picture follows whatever
        // moves the face.
        UiKit.Picture(UiKit.Child(play.Face!, "Cost", -1.35f, 0.1f), LevelArt.Energy, new Vector2(0.7f));
        // Its height lies between the boosters (-2.45) and Play (-3.6), so it takes up the play
        // group's space and the two would overlap if shown together.
        var won = MenuUi.Text(UiKit.Child(body, "Won", 0f, -3.0f), "event_level_won",
            "Level won! Its key is yours.", 48f, UiKit.Ink, new Vector2(6.6f, 1.2f), outline: false);
        won.Overflow = TextOverflow.Wrap;
        return new EventMapView
        {
            Root = parts.Root,
            Animator = parts.Animator,
            Title = parts.Title,
            Scroller = scroller,
            Content = content,
            Body = body,
            Hint = hint,
            LevelTitle = title,
            subLevelBtns = stars,
            StarKey = starKey,
            objectiveIcon = objectiveIcon,
            objectiveText = objectiveText,
            limitIcon = limitIcon,
            limitText = limitText,
            conditionRow = conditionRow,
            conditionIcon = conditionIcon,
            conditionText = conditionText,
            Boosters = boosters,
            PlayGroup = playGroup,
            PlayButton = play,
            WonNotice = won.Node.Parent!,
            WonText = won,
        };
    }

    private static (Image Icon, Label Text, Node Row) InfoRow(Node body, string name, float y)
    {
        var row = UiKit.Child(body, name, 0f, y);
        UiKit.Picture(row, LevelArt.InfoStrip, new Vector2(StripWidth, StripHeight), 40f);
        // The icon's centre falls at -2.85, near the strip's left end, and the text is 1.7
        // narrower than the strip to leave it room.
        var icon = UiKit.Picture(UiKit.Child(row, "Icon", (-StripWidth / 2f) + 0.6f, 0.02f), LevelArt.Objective(1),
            new Vector2(0.78f));
        var text = UiKit.Text(UiKit.Child(row, "Text", 0.45f, 0.02f), string.Empty, 42f, UiKit.Ink,
            new Vector2(StripWidth - 1.7f, StripHeight * 0.75f), outline: false);
        text.Horizontal = HorizontalAlign.Left;
        return (icon, text, row);
    }
}
