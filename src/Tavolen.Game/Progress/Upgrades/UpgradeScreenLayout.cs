/*
 * Builds the node tree of both upgrade screens through one generic Build, which the two public
 * methods feed with station ids, value rows and factories for the screen and its tiles. Build
 * makes the detail panel and tile hand first, because the screen component requires them, then the
 * tiles, which in turn hold the screen. Taps are wired last to the tile and screen methods. Text
 * and pictures made here are mostly placeholders, which UpgradeScreen fills when a tile is
 * selected.
 */
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>
/// Builds an upgrade screen from a restaurant's table and kitchen: a scrolling well of tiles on the left, three
/// to a row, and the chosen station's detail on the right, its look now and next, what improves, price and button.
/// </summary>
public static class UpgradeScreenLayout
{
    private const int Columns = 3;
    private const float WellX = -4.15f;
    private const float WellY = -0.3f;
    private const float DetailX = 4.05f;
    private const float TileStepX = 2.4f;
    /// <summary>
    /// Both the spacing of the tile rows and the scroll length use this step, so the length follows
    /// when it changes.
    /// </summary>
    private const float TileStepY = 2.3f;
    private const float StripWidth = 6.9f;
    private const float StripHeight = 0.92f;
    private static readonly Vector2 WellSize = new(7.7f, 7.3f);
    private static readonly Vector2 ViewSize = new(7.5f, 7.0f);
    private static readonly Vector2 DetailLook = new(2.1f);
    private static readonly Vector2 NextLook = new(2.5f);

    public static MachineUpgradeController BuildMachines(Node parent, int restaurant)
    {
        // A restaurant missing from the data gives an empty list, and the screen is built without
        // tiles.
        var ids = DataController.Instance.GetRestaurantById(restaurant)?.machines.Select(m => m.id).ToList() ?? [];
        // The order of these rows is fixed by UnitsRow and SecondsRow in MachineUpgradeController,
        // which index them as 0 and 1.
        return Build(parent, "MachineUpgrade", ids,
            [("upgrade_units", "Units", UpgradeArt.Units), ("upgrade_seconds", "Seconds", UpgradeArt.Seconds)],
            (detail, hand) => new MachineUpgradeController
            {
                Detail = detail,
                TileHand = hand,
                Restaurant = restaurant,
            },
            (id, screen, parts) => new MachineBtnController
            {
                Id = id,
                Screen = screen,
                Parts = parts,
                Pictures = StationPictures.OfMachine(parent.Runtime, restaurant, id),
            });
    }

    public static IngredientUpgradeController BuildIngredients(Node parent, int restaurant)
    {
        var ids = DataController.Instance.GetRestaurantById(restaurant)?.ingredients.Select(i => i.id).ToList() ?? [];
        // FillRows of the ingredient screen writes to Rows[0], so this list needs at least its one
        // entry.
        return Build(parent, "IngredientUpgrade", ids, [("upgrade_coins", "Coins each", UpgradeArt.Gold)],
            (detail, hand) => new IngredientUpgradeController
            {
                Detail = detail,
                TileHand = hand,
                Restaurant = restaurant,
            },
            (id, screen, parts) => new IngredientBtnController
            {
                Id = id,
                Screen = screen,
                Parts = parts,
                Pictures = StationPictures.OfIngredient(parent.Runtime, restaurant, id),
            });
    }

    /// <summary>
    /// TScreen lets each caller get its own screen type back and lets its tile factory take that
    /// type without a cast.
    /// </summary>
    private static TScreen Build<TScreen>(Node parent, string name, IReadOnlyList<int> ids,
        (string Key, string English, string Icon)[] rows, Func<UpgradeDetail, Node, TScreen> makeScreen,
        Func<int, TScreen, UpgradeTileParts, UpgradeTile> makeTile)
        where TScreen : UpgradeScreen
    {
        var root = UiKit.Child(parent, name);
        var content = BuildWell(root, ids.Count);
        // The detail and hand are built as arguments here because both are required init
        // properties of the screen.
        var screen = root.AddComponent(makeScreen(BuildDetail(root, rows), Hand(root)));
        for (var i = 0; i < ids.Count; i++)
        {
            var parts = TileParts(content, i, ids[i]);
            var tile = parts.Node.AddComponent(makeTile(ids[i], screen, parts));
            parts.Tap.OnClick += tile.OnTap;
            // Tiles keep the order of the data table. UpgradeScreen relies on it when it takes the
            // first affordable tile, both for the starting selection and for the hint hand.
            screen.Tiles.Add(tile);
        }

        screen.Detail.upgradeBtn.OnClick += screen.OnClickUpgrade;
        return screen;
    }

    /// <summary>
    /// Returns the inner Content node, not the well itself, so that tiles added to it belong to
    /// what the ScrollView moves.
    /// </summary>
    private static Node BuildWell(Node root, int count)
    {
        var at = UiKit.Child(root, "Tiles", WellX, WellY);
        UiKit.Picture(at, UpgradeArt.Well, WellSize, 60f);
        var view = UiKit.Child(at, "View");
        var content = UiKit.Child(view, "Content");
        // Integer division rounded up, so a part-filled row still counts: 7 tiles give (7 + 2) / 3
        // = 3 rows and a length of 6.9, while 8.0 would need a fourth row. No tiles give 0 rows.
        var rows = (count + Columns - 1) / Columns;
        view.AddComponent(new ScrollView { Size = ViewSize, Content = content, ContentLength = rows * TileStepY });
        return content;
    }

    private static UpgradeTileParts TileParts(Node content, int index, int id)
    {
        var column = index % Columns;
        var row = index / Columns;
        // Centres the columns on the content's middle: columns 0, 1 and 2 land at -2.4, 0 and 2.4.
        var x = (column - ((Columns - 1) / 2f)) * TileStepX;
        // Rows run downwards from the content's origin, and the half step leaves room for the
        // upper half of the first row. Index 4 is column 1 of row 1, so it sits at x 0 and y
        // -3.45.
        var y = -TileStepY * (row + 0.5f);
        var node = UiKit.Child(content, "Tile" + id, x, y);
        return UpgradeTileParts.Build(node);
    }

    private static Node Hand(Node root)
    {
        var hand = UiKit.Child(root, "TileHand");
        UiKit.Picture(hand, UpgradeArt.Hand, new Vector2(1.1f)).PreserveAspect = true;
        // Stays hidden until ShowUpgradeHelper moves it beside a tile and activates it.
        hand.SetActive(false);
        return hand;
    }

    private static UpgradeDetail BuildDetail(Node root, (string Key, string English, string Icon)[] rows)
    {
        var at = UiKit.Child(root, "Detail", DetailX, 0f);
        var panel = UiKit.Child(at, "Body");
        var name = UiKit.Text(UiKit.Child(panel, "Name", 0f, 3.0f), string.Empty, 60f, UiKit.Ink,
            new Vector2(6.8f, 0.8f), outline: false);
        var level = UiKit.Text(UiKit.Child(panel, "Level", 0f, 2.35f), string.Empty, 40f, UiKit.Ink,
            new Vector2(4f, 0.5f), outline: false);
        // The -1.9 equals CurrentLookX in UpgradeScreen, which FillDetail applies below the top
        // level, so the two must change together.
        var current = Look(panel, "Now", -1.9f, DetailLook);
        // Groups the arrow with the next look, so FillDetail can hide both at the top level with
        // one call.
        var nextLook = UiKit.Child(panel, "NextLook");
        UiKit.Picture(UiKit.Child(nextLook, "Arrow", -0.1f, 0.9f), UpgradeArt.Arrow, new Vector2(0.9f, 0.75f));
        var next = Look(nextLook, "Next", 1.7f, NextLook);
        // Each row sits 1.05 below the one before: the first at -0.75, the second at -1.8.
        var rowParts = rows.Select((r, i) => Row(panel, r, -0.75f - (i * 1.05f))).ToList();
        // Holds just the coin and the price. The button is a sibling under the panel, which is why
        // FillDetail switches it separately.
        var cost = UiKit.Child(panel, "Cost", -2.3f, -3.3f);
        UiKit.Picture(UiKit.Child(cost, "Coin", -0.6f, 0f), UpgradeArt.Gold, new Vector2(0.7f));
        var price = UiKit.Text(UiKit.Child(cost, "Price", 0.45f, 0f), "0", 50f, UiKit.Ink, new Vector2(1.4f, 0.7f),
            outline: false);
        var button = MenuUi.MainButton(UiKit.Child(panel, "UpgradeAt", 1.35f, -3.3f), "upgrade_button", "Upgrade",
            new Vector2(3.9f, 1.25f));
        button.Node.Tag = "Upgrade station";
        // Shares the height of the price and button; FillDetail shows either this notice or those
        // two, so they do not overlap.
        var max = MenuUi.Text(UiKit.Child(panel, "Max", 0f, -3.3f), "upgrade_fully", "Fully upgraded!", 50f,
            UiKit.Ink, new Vector2(6.6f, 1f), outline: false);
        // As a child of the button, the hand disappears with it at the top level.
        var buttonHand = UiKit.Child(button.Node, "Hand", 1.4f, -0.5f);
        UiKit.Picture(buttonHand, UpgradeArt.Hand, new Vector2(1.1f)).PreserveAspect = true;
        buttonHand.SetActive(false);
        return new UpgradeDetail
        {
            detailPanel = panel,
            costPanel = cost,
            Name = name,
            CurrentImage = current,
            NextImage = next,
            NextLook = nextLook,
            LevelText = level,
            Rows = rowParts,
            upgradePriceText = price,
            upgradeBtn = button,
            MaxNotice = max.Node,
            upgradeHelpingHand = buttonHand,
        };
    }

    /// <summary>
    /// Starts with the tile drawing, which FillDetail replaces through ArtId with the station's
    /// picture for its level.
    /// </summary>
    private static Image Look(Node panel, string name, float x, Vector2 size)
    {
        var image = UiKit.Picture(UiKit.Child(panel, name, x, 0.9f), UpgradeArt.Tile, size);
        image.PreserveAspect = true;
        return image;
    }

    private static UpgradeRow Row(Node panel, (string Key, string English, string Icon) entry, float y)
    {
        var row = UiKit.Child(panel, entry.English, 0f, y);
        UiKit.Picture(row, UpgradeArt.Strip, new Vector2(StripWidth, StripHeight), 40f);
        UiKit.Picture(UiKit.Child(row, "Icon", (-StripWidth / 2f) + 0.6f, 0.02f), entry.Icon, new Vector2(0.7f));
        var caption = MenuUi.Text(UiKit.Child(row, "Caption", -0.95f, 0.02f), entry.Key, entry.English, 40f,
            UiKit.Ink, new Vector2(2.6f, 0.6f), outline: false);
        caption.Horizontal = HorizontalAlign.Left;
        var now = UiKit.Text(UiKit.Child(row, "Now", 1.05f, 0.02f), string.Empty, 44f, UiKit.Ink,
            new Vector2(1.2f, 0.6f), outline: false);
        // Arrow and next figure share this node, so UpgradeRow.Show hides both when there is no
        // next value.
        var nextPart = UiKit.Child(row, "NextPart");
        UiKit.Picture(UiKit.Child(nextPart, "Arrow", 1.9f, 0.02f), UpgradeArt.Arrow, new Vector2(0.5f, 0.42f));
        var next = UiKit.Text(UiKit.Child(nextPart, "Next", 2.75f, 0.02f), string.Empty, 44f, Green,
            new Vector2(1.2f, 0.6f));
        return new UpgradeRow(row, now, nextPart, next);
    }

    /// <summary>
    /// Sets the figure after the upgrade apart from the current one, which is drawn in UiKit.Ink.
    /// </summary>
    private static readonly SkiaSharp.SKColor Green = new(0x4c, 0xc2, 0x3a);
}
