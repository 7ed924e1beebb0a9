/*
 * Assembles the island picker's node tree: sea, carousel, title and back button. Build makes the
 * scroller and the IslandPanelController before the islands, because each cell takes its position
 * from the scroller and its context from the controller. BuildIsland then makes one cell per
 * threshold, and the elements enter the controller's pool in index order. An island's key
 * threshold is only handed to its element here, not compared with anything.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Menus.Settings;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Zones;

/// <summary>Builds the "Zones" scene: the sea, the two islands in a carousel, their keys and the way back.</summary>
public static class ZonesScene
{
    private static readonly SKColor Sea = new(0x6f, 0xb8, 0xd6);
    private static readonly Vector2 IslandSize = new(12.8f, 7.2f);
    private static readonly Vector2 KeyPill = new(3.6f, 0.9f);
    private const float CellWidth = 13.6f;
    /// <summary>
    /// One entry per island, by index. The length decides how many cells Build makes, so a third
    /// entry would also need island art for index 2 and a name of its own, as every index but 0
    /// falls back to "Coral Isle".
    /// </summary>
    private static readonly int[] Thresholds = [0, IslandElement.FirstZoneKeys];

    public static void Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "ZonesCanvas");
        UiKit.Picture(canvas, null!, new Vector2(40f, 20f)).Tint = Sea;
        var root = UiKit.Child(canvas, "Carousel");
        var animator = root.AddComponent(new Animator());
        var strip = UiKit.Child(root, "Strip", 0f, -0.2f);
        // The view is 40 wide, nearly three cells of 13.6, and clipping is off, so the
        // neighbouring island can be seen beside the current one.
        var scroller = strip.AddComponent(new SnapScroller
        {
            CellWidth = CellWidth,
            Size = new Vector2(40f, 9f),
            ClipsCells = false,
        });
        var content = UiKit.Child(strip, "Content");
        scroller.Content = content;
        var panel = canvas.AddComponent(new IslandPanelController { Scroller = scroller, Root = animator });
        for (var index = 0; index < Thresholds.Length; index++)
        {
            panel.pool.Add(BuildIsland(content, panel.Context, index, scroller.CellCentre(index).X));
        }

        var title = UiKit.Child(canvas, "Title");
        title.AddComponent(new Anchor { Vertical = Platform.Text.VerticalAlign.Top, Offset = new Vector2(0f, -0.9f) });
        UiKit.Picture(title, "ui/ribbon", new Vector2(7f, 1.3f), 64f);
        MenuUi.Text(UiKit.Child(title, "Text", 0f, 0.17f), "world", "World", 60f, UiKit.White, new Vector2(5f, 0.8f));
        var back = UiKit.Child(canvas, "Back");
        back.AddComponent(new Anchor
        {
            Horizontal = Platform.Text.HorizontalAlign.Left,
            Vertical = Platform.Text.VerticalAlign.Top,
            Offset = new Vector2(2f, -0.95f),
        });
        MenuUi.SecondaryButton(back, "back", "Back", new Vector2(3f, 1.1f)).OnClick += panel.OnClickBack;
        NoticeUI.AddTo(scene);
    }

    private static IslandElement BuildIsland(Node content, Context context, int index, float x)
    {
        var cell = UiKit.Child(content, $"Cell{index}", x, 0f);
        // Tags count from one, while node names and text keys count from zero: index 0 gives
        // Cell0, Island1 and zone_name_0.
        cell.Tag = $"Island{index + 1}";
        var face = UiKit.Child(cell, "Face");
        // Card and picture hang on the face, the name and key pill on the cell itself, so moving
        // or scaling the button's face leaves those two still.
        var button = MenuUi.WithFeedback(cell.AddComponent(new Button { Size = IslandSize, Face = face }));
        // The island's drawing is a square of sea; a card around it makes it a postcard of the zone.
        UiKit.Picture(face, "ui/card", IslandSize + new Vector2(0.7f), 60f);
        var picture = UiKit.Picture(face, MenuArt.Island(index), IslandSize);
        button.Graphic = picture;
        MenuUi.Text(UiKit.Child(cell, "Name", 0f, 3.3f), $"zone_name_{index}", index == 0 ? "Sunny Isle" : "Coral Isle",
            64f, UiKit.White, new Vector2(7f, 1f));
        var keys = UiKit.Child(cell, "Keys", 0f, -3.5f);
        UiKit.Picture(keys, "ui/pill", KeyPill, 46f);
        UiKit.Picture(UiKit.Child(keys, "Key", -1.5f, 0f), MenuArt.KeyBadge, new Vector2(0.9f));
        var text = UiKit.Text(UiKit.Child(keys, "Count", 0.3f, 0.02f), string.Empty, 44f, UiKit.White,
            new Vector2(2.6f, 0.8f));
        return cell.AddComponent(new IslandElement
        {
            Index = index,
            Context = context,
            button = button,
            Picture = picture,
            KeyText = text,
            unlockKeyThreshold = Thresholds[index],
        });
    }
}
