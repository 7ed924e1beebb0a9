/*
 * Builds the node tree of one upgrade tile and returns the references through which UpgradeTile
 * changes it later. The visible parts hang under one Face node, which is also the button's face.
 * Build sets only starting contents: apart from the focus frame nothing is hidden here, so
 * UpgradeTile.Init has to run to pick the open or the locked look. The unlock text, the price and
 * the top badge share one spot, and UpgradeTile shows at most one of them at a time.
 */
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>The drawn parts of one upgrade tile, and the builder that lays them out on a cream card.</summary>
public sealed record UpgradeTileParts(Node Node, Button Tap, Image Background, Image Picture, Node PipRow,
    IReadOnlyList<Image> Pips, Node Focus, Node Recommend, Node PriceView, Label Price, Node Max, Node Box,
    Label Unlock)
{
    public static readonly Vector2 TileSize = new(2.2f, 2.2f);

    /// <summary>
    /// Tied to the (i - 1) offset in BuildPips, which centres a row of exactly three; another count
    /// needs that offset changed too.
    /// </summary>
    private const int PipCount = 3;
    private const float PipSize = 0.3f;
    private const float PipStep = 0.36f;
    private static readonly Vector2 PictureSize = new(1.45f, 1.2f);

    /// <summary>Lays out a tile's parts under its node; the whole card takes the tap.</summary>
    public static UpgradeTileParts Build(Node node)
    {
        node.Tag = node.Name;
        var face = UiKit.Child(node, "Face");
        var tap = node.AddComponent(new Button { Size = TileSize, Face = face });
        MenuUi.WithFeedback(tap);
        var background = UiKit.Picture(face, UpgradeArt.Tile, TileSize);
        var focus = UiKit.Child(face, "Focus");
        UiKit.Picture(focus, UpgradeArt.Focus, TileSize + new Vector2(0.2f));
        focus.SetActive(false);
        // The tile art is only a starting value: UpgradeTile.ShowOpen sets the picture for the
        // station's level, fitted into this box without stretching.
        var picture = UiKit.Picture(UiKit.Child(face, "Picture", 0f, 0.08f), UpgradeArt.Tile, PictureSize);
        picture.PreserveAspect = true;
        var (pipRow, pips) = BuildPips(face);
        // UpgradeTile.OpenBox scales this node and fades the Image it finds beneath it, so the box
        // needs an Image there.
        var box = UiKit.Child(face, "MysteryBox", 0f, 0.2f);
        UiKit.Picture(box, UpgradeArt.MysteryBox, new Vector2(1.35f));
        var unlock = UiKit.Text(UiKit.Child(face, "Unlock", 0f, -0.72f), string.Empty, 30f, UiKit.Ink,
            new Vector2(1.95f, 0.42f), outline: false);
        var (priceView, price) = BuildPrice(face);
        var max = UiKit.Child(face, "Max", 0f, -0.72f);
        UiKit.Picture(max, UpgradeArt.MaxBadge, new Vector2(1.3f, 0.52f));
        MenuUi.Text(UiKit.Child(max, "Text", 0f, 0.03f), "upgrade_max", "MAX", 30f, UiKit.White,
            new Vector2(1.1f, 0.4f));
        var recommend = UiKit.Child(face, "Recommend", 0.82f, 0.82f);
        UiKit.Picture(recommend, UpgradeArt.Recommend, new Vector2(0.62f, 0.56f));
        return new UpgradeTileParts(node, tap, background, picture, pipRow, pips, focus, recommend, priceView, price,
            max, box, unlock);
    }

    private static (Node Row, List<Image> Pips) BuildPips(Node face)
    {
        // Offsets come out as -0.36, 0 and 0.36; with pips 0.3 wide that leaves gaps of 0.06.
        var row = UiKit.Child(face, "Pips", 0f, 0.86f);
        var pips = Enumerable.Range(0, PipCount)
            .Select(i => UiKit.Picture(UiKit.Child(row, "Pip" + i, (i - 1) * PipStep, 0f), UpgradeArt.PipOff,
                new Vector2(PipSize)))
            .ToList();
        return (row, pips);
    }

    private static (Node View, Label Price) BuildPrice(Node face)
    {
        var view = UiKit.Child(face, "Price", 0f, -0.72f);
        UiKit.Picture(view, UpgradeArt.Strip, new Vector2(1.8f, 0.5f), 20f);
        UiKit.Picture(UiKit.Child(view, "Coin", -0.62f, 0f), UpgradeArt.Gold, new Vector2(0.4f));
        var price = UiKit.Text(UiKit.Child(view, "Text", 0.18f, 0f), "0", 32f, UiKit.Ink, new Vector2(1.2f, 0.42f),
            outline: false);
        return (view, price);
    }
}
