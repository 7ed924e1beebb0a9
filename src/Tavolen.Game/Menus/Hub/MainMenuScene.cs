/*
 * Builds the main menu's node tree in code and wires its controllers together. Build makes the
 * world first (camera, one page per island, sky), then two canvases: MenuCanvas for the header and
 * the edge buttons, Overlay for the panels. Each helper returns what it made and Build hands that
 * to later helpers, so the calls must keep their order. Where two objects need each other, as the
 * menu and the zone picker do, the second link is set once both exist. Only the sizes and the
 * cloud table are shared between the helpers.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Menus.Settings;
using Tavolen.Game.Menus.Zones;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Hub;

/// <summary>Builds the main menu: the two islands with their buildings, the header, the side menu and panels.</summary>
public static class MainMenuScene
{
    private const int MenuSort = 10;
    private const int OverlaySort = 100;
    private const float StartZoom = 0.8f;
    private const float MaxZoom = 1.8f;
    /// <summary>
    /// A smaller Z is nearer to the viewer: the islands at 10 lie behind the buildings near 0, the
    /// clouds at -5 pass in front, and the airplane goes one step nearer still, at -6.
    /// </summary>
    private const float IslandDepth = 10f;
    private const float CloudDepth = -5f;
    private static readonly Vector2 CloudSize = new(6f, 2.6f);
    private static readonly Vector2 AirplaneSize = new(4.2f, 2f);
    private static readonly Vector2 BuildingTap = new(4f, 4f);
    private static readonly Vector2 PickerSize = new(13f, 7.6f);
    private static readonly Vector2 ThumbSize = new(5.2f, 2.93f);
    /// <summary>
    /// Start place, speed and picture number of each cloud. A picture number may repeat, as 1 does
    /// here.
    /// </summary>
    private static readonly (float X, float Y, float Speed, int Art)[] Clouds =
        [(-14f, 6.5f, 0.35f, 1), (-3f, 8f, 0.25f, 2), (8f, 5.8f, 0.45f, 3), (17f, 7.4f, 0.3f, 1)];

    /// <summary>Fills an empty scene with the main menu.</summary>
    public static void Build(Scene scene)
    {
        // The camera and the pages come before the picker, which takes both.
        var zoomer = BuildCamera(scene);
        var pages = BuildPages(scene);
        BuildSky(scene);
        var canvas = UiKit.Canvas(scene, "MenuCanvas", MenuSort);
        var overlay = UiKit.Canvas(scene, "Overlay", OverlaySort);
        var header = BuildHeader(canvas);
        var zones = BuildPicker(overlay, pages, zoomer);
        var unlock = BuildUnlockButton(canvas);
        var restaurant = RestaurantPanelLayout.Build(overlay);
        var upgrades = Progress.Upgrades.UpgradePanelLayout.Build(overlay);
        Progress.Upgrades.UpgradeWithRubyLayout.Build(overlay);
        // Later siblings are drawn on top, so the item message is moved above the panels built so
        // far. The search includes inactive nodes, so a message that starts hidden is found too,
        // and nothing happens if there is none.
        overlay.GetComponentInChildren<ItemMessagePanel>(includeInactive: true)?.Node.SetAsLastSibling();
        // The first page shown is the saved zone, clamped to the pages there are: with two pages a
        // saved 5 opens page 1 and a saved -1 opens page 0. The picker, the panels and the unlock
        // button must exist by now, because the menu takes them as it is created.
        var menu = canvas.AddComponent(new MainMenuController
        {
            Header = header,
            Overlay = overlay,
            Zoomer = zoomer,
            Zones = zones,
            UnlockButton = unlock.Node.Parent,
            DetailPanel = restaurant,
            upgradePanel = upgrades,
            keyBanner = BuildKeyBanner(scene),
            UnlockEffect = BuildUnlockEffect(scene),
            activeRestaurantCollection = pages[Math.Clamp(CurrentZone(), 0, pages.Count - 1)],
        });
        // The helper and the starter refer to each other, so the starter gets its helper only
        // after the panel has been built.
        restaurant.Starter.Helper = restaurant.Root.AddComponent(new LevelSelectHelper
        {
            Canvas = overlay,
            Starter = restaurant.Starter,
        });
        // The picker was made before the menu, so its link back and the unlock button's click are
        // set here.
        zones.Menu = menu;
        unlock.OnClick += menu.OnClickUnlock;
        // Hidden pages get their buildings too. Then every page but the menu's active one is
        // switched off, so one island shows at a time.
        foreach (var page in pages)
        {
            page.Menu = menu;
            AddBuildings(page, menu, zoomer);
            page.Node.SetActive(page == menu.activeRestaurantCollection);
        }

        // The settings panel must exist before the side menu, whose gear button opens it.
        var settings = SettingPanelController.Build(overlay, zoomer);
        Progress.ProgressMenu.Build(overlay, BuildSideMenu(canvas, settings), menu);
        Store.Shop.ShopMenu.Build(canvas, overlay, zoomer);
        BuildZoneButtons(canvas, menu, zones, pages);
        Events.EventMenu.Build(canvas, overlay, menu);
        canvas.AddComponent(new DeveloperAids { Zones = zones, Menu = menu });
        // The prop layer was made with the header, before the other children of this canvas.
        // Moving it to the end draws it over them, so a new builder that adds to MenuCanvas
        // belongs above this line.
        header.PropLayer.SetAsLastSibling();
        NoticeUI.AddTo(scene);
    }

    /// <summary>
    /// The banner stands in the scene itself, not on a canvas. It starts hidden, and its "0/0" is
    /// only a first text: KeyBanner holds the label to write the real count.
    /// </summary>
    private static KeyBanner BuildKeyBanner(Scene scene)
    {
        var node = scene.CreateNode("KeyBanner");
        UiKit.Picture(node, "ui/pill", new Vector2(3.2f, 1.05f), 46f);
        UiKit.Picture(UiKit.Child(node, "Key", -1.25f, 0.02f), MenuArt.KeyBadge, new Vector2(1.15f));
        var count = UiKit.Text(UiKit.Child(node, "Count", 0.35f, 0.03f), "0/0", 50f, UiKit.White,
            new Vector2(2f, 0.8f));
        node.SetActive(false);
        return node.AddComponent(new KeyBanner { Count = count });
    }

    /// <summary>
    /// Activating the node is what starts the pulse, so it is left inactive here and handed to the
    /// menu.
    /// </summary>
    private static Node BuildUnlockEffect(Scene scene)
    {
        var node = scene.CreateNode("UnlockEffect");
        node.AddComponent(new SpriteRenderer { ArtId = MenuArt.ExperienceStar, Size = new Vector2(2.4f) });
        node.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Pulse });
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Gives 0 when there is no data controller yet. The value is not checked against the number of
    /// pages; the caller clamps it.
    /// </summary>
    private static int CurrentZone() => DataController.Find()?.CurrentZone ?? 0;

    private static ZoomResController BuildCamera(Scene scene)
    {
        var node = scene.CreateNode("MapCamera");
        var half = MapLayout.IslandSize / 2f;
        // World Y grows upwards, so the rectangle's top is the larger number: an island of 40 by
        // 20 gives left -20, top 10, right 20, bottom -10. SKRect.Height is therefore negative
        // here.
        var pan = node.AddComponent(new PanZoomCamera
        {
            Bounds = new SKRect(-half.X, half.Y, half.X, -half.Y),
            MaxZoom = MaxZoom,
        });
        var cinematic = node.AddComponent(new CinematicCamera());
        var zoomer = node.AddComponent(new ZoomResController { PanZoom = pan, Cinematic = cinematic });
        // The view starts at the first restaurant's X but at mid-height of the island, whichever
        // zone is active.
        scene.Runtime.Camera.Position = MapLayout.PlotOf(1) with { Y = 0f };
        scene.Runtime.Camera.Zoom = StartZoom;
        return zoomer;
    }

    /// <summary>
    /// A page's place in the list equals its zone number, and both Build and the picker index by
    /// it. The buildings are added later by AddBuildings, because their buttons need the menu.
    /// </summary>
    private static List<RestaurantCollection> BuildPages(Scene scene)
    {
        var pages = new List<RestaurantCollection>();
        for (var zone = 0; zone < MapLayout.FirstRestaurant.Count; zone++)
        {
            var node = scene.CreateNode($"Zone{zone}");
            var island = node.CreateChild("Island");
            island.LocalPosition = new Vector3(0f, 0f, IslandDepth);
            island.AddComponent(new SpriteRenderer { ArtId = MenuArt.Island(zone), Size = MapLayout.IslandSize });
            pages.Add(node.AddComponent(new RestaurantCollection { Zone = zone }));
        }

        return pages;
    }

    private static void AddBuildings(RestaurantCollection page, MainMenuController menu, ZoomResController zoomer)
    {
        foreach (var restaurant in MapLayout.RestaurantsOf(page.Zone))
        {
            // The factor 0.01 turns height into a small depth: a plot at Y 3 gets Z 0.03 and one
            // at Y -2 gets -0.02, which is nearer. The steps stay far inside the gap between
            // island and clouds.
            var plot = MapLayout.PlotOf(restaurant);
            var node = page.Node.CreateChild($"Restaurant{restaurant}");
            // Lower buildings stand in front of higher ones.
            node.LocalPosition = new Vector3(plot, plot.Y * 0.01f);
            var picture = node.AddComponent(new SpriteRenderer
            {
                ArtId = MenuArt.Building(restaurant, false),
                Size = MapLayout.BuildingSize,
            });
            // Taps are taken in a square of its own size, independent of the size of the
            // building's picture.
            var area = node.AddComponent(new TapArea { Size = BuildingTap, SharesGestures = true });
            node.Tag = $"Restaurant{restaurant}";
            page.Buttons.Add(node.AddComponent(new RestaurantButton
            {
                resIndex = restaurant,
                Picture = picture,
                Area = area,
                Menu = menu,
                Zoomer = zoomer,
            }));
        }
    }

    /// <summary>
    /// The sky hangs on its own node and not on a page, so it stays when the shown island changes.
    /// </summary>
    private static void BuildSky(Scene scene)
    {
        var sky = scene.CreateNode("Sky");
        foreach (var (x, y, speed, art) in Clouds)
        {
            var cloud = sky.CreateChild("Cloud");
            cloud.LocalPosition = new Vector3(x, y, CloudDepth);
            cloud.AddComponent(new SpriteRenderer { ArtId = MenuArt.Cloud(art), Size = CloudSize, Opacity = 0.9f });
            cloud.AddComponent(new CloudMovementController { speed = speed });
        }

        var plane = sky.CreateChild("Airplane");
        plane.LocalPosition = new Vector3(0f, 0f, CloudDepth - 1f);
        plane.AddComponent(new SpriteRenderer { ArtId = MenuArt.Airplane, Size = AirplaneSize });
        // The airplane's span runs from the island's left edge to its right edge, as the lowest
        // and the highest X.
        var half = MapLayout.IslandSize.X / 2f;
        plane.AddComponent(new AirPlaneAnimationController { Span = new Vector2(-half, half) });
    }

    private static HeaderView BuildHeader(Node canvas)
    {
        var level = Anchored(canvas, "Level", HorizontalAlign.Left, VerticalAlign.Top, new Vector2(0.95f, -0.8f));
        var bar = UiKit.Bar(UiKit.Child(level, "ExpAt", 2.55f, 0f), new Vector2(3.4f, 0.72f));
        UiKit.Picture(level, MenuArt.LevelBadge, new Vector2(1.3f));
        var levelText = UiKit.Text(UiKit.Child(level, "LevelText", 0f, 0.06f), "1", 50f, UiKit.White,
            new Vector2(0.8f, 0.7f));
        var gold = Counter(canvas, "Gold", MenuArt.Gold, -2.1f, 2.8f);
        var gem = Counter(canvas, "Rubies", MenuArt.Ruby, 1.4f, 2.8f);
        var energy = Counter(canvas, "Energy", MenuArt.Energy, 4.9f, 2.2f);
        var props = UiKit.Child(canvas, "Props");
        // The icons are looked up by name inside the pills that UiKit.Counter built. If that child
        // were no longer called "Icon", Find would give null here and the "!" would only hide it
        // from the compiler.
        return new HeaderView(levelText, bar, gold, gem, energy, gold.Node.Find("Icon")!, gem.Node.Find("Icon")!,
            props);
    }

    /// <summary>
    /// The place is measured from the middle of the top edge, so a negative x lies left of the
    /// centre. The pill starts at 0.
    /// </summary>
    private static CounterPill Counter(Node canvas, string name, string icon, float x, float width)
    {
        var at = Anchored(canvas, name, HorizontalAlign.Center, VerticalAlign.Top, new Vector2(x, -0.8f));
        return UiKit.Counter(at, icon, 0, width);
    }

    /// <summary>
    /// The toggle and its dot sit on the outer node; the gear and its dot sit in the column, so
    /// they fold away with it. The column is left active here: SandwichPanelController hides it and
    /// sets both dots in its Start.
    /// </summary>
    private static SandwichPanelController BuildSideMenu(Node canvas, SettingPanelController settings)
    {
        var at = Anchored(canvas, "SideMenu", HorizontalAlign.Right, VerticalAlign.Top, new Vector2(-0.85f, -0.85f));
        var toggle = MenuUi.IconButton(at, "Menu", MenuArt.MenuButton, 1.2f);
        var menuDot = Dot(at);
        var column = UiKit.Child(at, "Column", 0f, -1.5f);
        // OnToggle looks for this animator to play the column's appearance; without it the column
        // would just switch on.
        column.AddComponent(new Animator());
        var gear = MenuUi.IconButton(column, "Settings", MenuArt.SettingsButton, 1.2f);
        var settingsDot = Dot(column);
        var side = at.AddComponent(new SandwichPanelController
        {
            Column = column,
            MenuDot = menuDot,
            SettingsDot = settingsDot,
            Settings = settings,
        });
        toggle.OnClick += side.OnToggle;
        gear.OnClick += side.OnClickSettings;
        return side;
    }

    /// <summary>
    /// Call this after the button is made, so that the dot is drawn over the button's upper right
    /// corner.
    /// </summary>
    private static Node Dot(Node parent)
    {
        var dot = UiKit.Child(parent, "Dot", 0.42f, 0.42f);
        UiKit.Picture(dot, MenuArt.NoticeDot, new Vector2(0.45f));
        return dot;
    }

    private static void BuildZoneButtons(Node canvas, MainMenuController menu, ZoneMainMenuController zones,
        List<RestaurantCollection> pages)
    {
        var world = Anchored(canvas, "World", HorizontalAlign.Left, VerticalAlign.Bottom, new Vector2(0.95f, 1.05f));
        MenuUi.IconButton(world, "World", MenuArt.ZonesButton, 1.3f).OnClick += menu.OnClickZoneBtn;
        MenuUi.Caption(world, "world", "World");
        var islands = Anchored(canvas, "Islands", HorizontalAlign.Left, VerticalAlign.Bottom,
            new Vector2(3.05f, 1.05f));
        MenuUi.IconButton(islands, "Islands", MenuArt.MenuButton, 1.3f).OnClick += zones.OnOpen;
        MenuUi.Caption(islands, "islands", "Islands");
        var next = Anchored(canvas, "NextIsland", HorizontalAlign.Left, VerticalAlign.Bottom,
            new Vector2(5.15f, 1.05f));
        var sail = MenuUi.IconButton(next, "Next island", MenuArt.ZonesButton, 1.3f);
        MenuUi.Caption(next, "next_island", "Next island");

        // The pages grey the picture while the next island is closed; the button's own shading would undo that.
        var picture = sail.Graphic;
        sail.Graphic = null;
        // All pages share this one button and picture, so whichever page is active can update
        // them.
        foreach (var page in pages)
        {
            page.SwitchZoneButton = next;
            page.SwitchZoneImage = picture;
        }

        // The lambda reads the active page at each click. Binding the page's method directly would
        // keep calling the page that was active at start.
        sail.OnClick += () => menu.activeRestaurantCollection.OnClickSwitchZone();
    }


    /// <summary>
    /// The click is connected in Build, since the menu does not exist yet at this point.
    /// </summary>
    private static Button BuildUnlockButton(Node canvas)
    {
        var at = Anchored(canvas, "Unlock", HorizontalAlign.Center, VerticalAlign.Bottom, new Vector2(0f, 0.95f));
        return MenuUi.SecondaryButton(at, "unlock_all", "Unlock all", new Vector2(3.6f, 1.1f));
    }

    /// <summary>
    /// Works in two passes. The first draws the thumbnails and collects their parts, from which the
    /// picker's controller is made; the second gives each thumbnail a button controller, which
    /// needs that picker.
    /// </summary>
    private static ZoneMainMenuController BuildPicker(Node overlay, List<RestaurantCollection> pages,
        ZoomResController zoomer)
    {
        var parts = MenuUi.Panel(overlay, "islands", "Islands", PickerSize);
        var popup = MenuPopup.For(parts, keep: true);
        var bars = new List<ProgressBar>();
        var thumbs = new List<(Button Button, Image Island, Animator Animator)>();
        for (var zone = 0; zone < pages.Count; zone++)
        {
            // The layout holds two islands: zone 0 on the left and any other zone on the right.
            // With a tap width of 5.4 they reach from -5.8 to 5.8 and leave 0.8 between them.
            var x = zone == 0 ? -3.1f : 3.1f;
            var at = UiKit.Child(parts.Body, $"Zone{zone}At", x, 0.5f);
            var button = MenuUi.WithFeedback(at.AddComponent(new Button { Size = ThumbSize + new Vector2(0.2f) }));
            // The tag counts from one while the node's name counts from zero: zone 0 is "Island1"
            // on "Zone0At".
            at.Tag = $"Island{zone + 1}";
            var face = UiKit.Child(at, "Face");
            button.Face = face;
            var island = UiKit.Picture(face, MenuArt.Island(zone), ThumbSize);
            button.Graphic = island;
            MenuUi.Text(UiKit.Child(at, "Name", 0f, 1.9f), $"zone_name_{zone}", zone == 0 ? "Sunny Isle" : "Coral Isle",
                46f, UiKit.Ink, new Vector2(5f, 0.7f), outline: false);
            var barAt = UiKit.Child(at, "KeysAt", 0.3f, -2.1f);
            UiKit.Picture(UiKit.Child(barAt, "Key", -2.3f, 0f), MenuArt.KeyBadge, new Vector2(0.8f));
            bars.Add(UiKit.Bar(barAt, new Vector2(3.8f, 0.66f)));
            thumbs.Add((button, island, at.AddComponent(new Animator())));
        }

        var marker = UiKit.Child(parts.Body, "Focus", 0f, 1.95f);
        UiKit.Picture(UiKit.Child(marker, "Star", -2.5f, 0f), MenuArt.StarOn, new Vector2(0.7f));
        // The cover is added to the overlay after the picker's panel and is therefore drawn over
        // it.
        var cloud = BuildCloudCover(overlay);
        var zones = parts.Root.AddComponent(new ZoneMainMenuController
        {
            Picker = popup,
            zones = pages,
            KeyBars = bars,
            Cloud = cloud,
            FocusMarker = marker,
            Zoomer = zoomer,
        });
        for (var zone = 0; zone < thumbs.Count; zone++)
        {
            var (button, island, animator) = thumbs[zone];
            var controller = button.Node.AddComponent(new ZoneBtnController
            {
                index = zone,
                Island = island,
                Animator = animator,
                Picker = zones,
            });
            // The buttons are added in zone order, so their places match the pages and the key
            // bars.
            zones.Buttons.Add(controller);
            button.OnClick += controller.ChangeZone;
        }

        parts.Close.OnClick += zones.OnClose;
        // Hidden only after everything is wired; the Islands button opens it through OnOpen.
        parts.Root.SetActive(false);
        return zones;
    }

    private static Node BuildCloudCover(Node overlay)
    {
        var cover = UiKit.Child(overlay, "CloudCover");
        // Switching the cover on is enough to play its appearance, which runs on real time instead
        // of game time.
        cover.AddComponent(new Animator { UseRealTime = true, PlayOnEnable = BuiltInClips.Appear });
        (float X, float Y, int Art)[] puffs =
            [(-6f, 2f, 1), (5f, 3f, 2), (0f, -1f, 3), (-4f, -3.5f, 2), (7f, -2.5f, 1)];
        // The puffs are 14 by 6 and overlap: together they reach from -13 to 14 across and from
        // -6.5 to 6 in height.
        foreach (var (x, y, art) in puffs)
        {
            UiKit.Picture(UiKit.Child(cover, "Puff", x, y), MenuArt.Cloud(art), new Vector2(14f, 6f));
        }

        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// The offset is counted from the chosen edge or corner, with Y upwards, so nodes at the top
    /// use a negative Y and nodes at the bottom a positive one. Children are placed relative to
    /// this node and move with it.
    /// </summary>
    private static Node Anchored(Node canvas, string name, HorizontalAlign h, VerticalAlign v, Vector2 offset)
    {
        var node = UiKit.Child(canvas, name);
        node.AddComponent(new Anchor { Horizontal = h, Vertical = v, Offset = offset });
        return node;
    }
}
