/*
 * Assembles the truck's node tree on the island, plus one canvas holding the claim panel, the
 * upgrade panel and the upgrade effect. Build makes the truck first, then the panels, then the
 * controller that takes both, and only then wires the buttons to it. The finished parts travel in
 * TruckOnMap and TruckPanels, through which IceCreamController changes them later. No saved
 * progress is read here: the looks, counts and texts set during building stand only until the
 * controller refreshes them.
 */
using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Truck;

/// <summary>Builds the truck on an island and its claim and upgrade panels over the map.</summary>
public static class IceCreamTruckLayout
{
    /// <summary>Above the header, below the menu's own pop-ups.</summary>
    private const int CanvasSort = 90;

    private static readonly Vector2 TruckSize = new(3.6f, 2.6f);
    private static readonly Vector2 VendorSize = new(0.95f, 1.05f);
    /// <summary>
    /// Offset of the vendor from the truck's centre at map size; Effect multiplies it by 2.3 to
    /// find the same spot on its larger truck.
    /// </summary>
    private static readonly Vector2 VendorAt = new(0.25f, 0.2f);
    private static readonly Vector2 CardSize = new(10.4f, 7f);
    private static readonly Vector2 PanelTruck = new(4.6f, 3.3f);
    private static readonly Vector2 ButtonSize = new(4.4f, 1.3f);

    /// <summary>Puts the truck at a point of the page's island; its panels go over the map.</summary>
    public static IceCreamController Build(Node page, Vector2 at)
    {
        var map = BuildTruck(page, at);
        var canvas = UiKit.Canvas(page.Scene, "TruckCanvas", CanvasSort);
        var panels = BuildPanels(canvas);
        // The controller sits on the canvas node itself, which is where the upgrade-open handler
        // in BuildPanels looks it up.
        var controller = canvas.AddComponent(new IceCreamController { Panels = panels, Map = map });
        map.iceCreamCar.GetComponent<TapArea>()!.Selected += controller.OnBtnIceCreamCarClick;
        Bind(controller);
        return controller;
    }

    /// <summary>
    /// Returns the root as iceCreamCar, so hiding that node for a locked truck hides the body,
    /// vendor, badge and tap area together.
    /// </summary>
    private static TruckOnMap BuildTruck(Node page, Vector2 at)
    {
        var truck = page.CreateChild("IceCreamTruck");
        truck.Tag = "IceCreamTruck";
        // Depth follows the height on the island, so y = 5 gives z = 0.05; the vendor and the
        // badge add their own small negative offsets to it.
        truck.LocalPosition = new Vector3(at, at.Y * 0.01f);
        // TruckMotion rewrites its node's position, tilt and scale on each update, so it goes on
        // this child; on the root it would drag the badge and the tap area along.
        var body = truck.CreateChild("Body");
        var car = body.AddComponent(new SpriteRenderer { ArtId = TruckArt.Look(1), Size = TruckSize });
        body.AddComponent(new TruckMotion());
        var vendor = body.CreateChild("Vendor");
        // Set before TruckMotion is added, because its Awake stores the current position as the
        // rest point that its loops move around.
        vendor.LocalPosition = new Vector3(VendorAt, -0.01f);
        vendor.AddComponent(new SpriteRenderer { ArtId = TruckArt.Vendor, Size = VendorSize });
        var human = vendor.AddComponent(new TruckMotion());
        var dot = truck.CreateChild("Badge");
        dot.LocalPosition = new Vector3(1.5f, 1.4f, -0.02f);
        dot.AddComponent(new SpriteRenderer { ArtId = TruckArt.Dot, Size = new Vector2(0.6f) });
        dot.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Pulse });
        // Stays hidden until the controller's countdown reaches zero with room left in the stock.
        dot.SetActive(false);
        truck.AddComponent(new TapArea { Size = TruckSize, SharesGestures = true });
        return new TruckOnMap { iceCreamCar = truck, CarPicture = car, iceCreamHuman = human, notification = dot };
    }

    private static TruckPanels BuildPanels(Node canvas)
    {
        var claim = MenuUi.Panel(canvas, "truck_title", "Ice-cream truck", CardSize);
        var upgrade = MenuUi.Panel(canvas, "truck_upgrade_title", "Better truck", CardSize);
        var claimTruck = UiKit.Picture(UiKit.Child(claim.Body, "Truck", -2.5f, 0.9f), TruckArt.Look(1), PanelTruck);
        var stock1 = Stock(claim.Body, new Vector2(2.4f, 1.6f));
        var (on, off, full, timer, batch) = ClaimArea(claim.Body);
        var upgradeOpen = MenuUi.SecondaryButton(UiKit.Child(claim.Body, "UpgradeAt", 2.4f, 0.2f), "truck_upgrade",
            "Upgrade", new Vector2(3.8f, 1.15f));
        upgradeOpen.Node.Tag = "Upgrade truck";
        var (stars, bar, line, cost, face, max) = UpgradeArea(upgrade.Body);
        var stock2 = Stock(upgrade.Body, new Vector2(3.3f, 2.35f));
        var effect = Effect(canvas);
        // Claimed ice creams fly from the claim area's own position (0, -2.2) to the icon of the
        // claim panel's stock: the stock is at x = 2.4 and its icon at -0.8, which gives 1.6.
        // Moving either one means changing PropFrom or PropTo as well.
        var panels = new TruckPanels
        {
            Panel0 = claim.Root.AddComponent(new MenuPopup { Parts = claim, Keep = true }),
            Panel1 = upgrade.Root.AddComponent(new MenuPopup { Parts = upgrade, Keep = true }),
            BtnClaimOff = off,
            BtnClaimOn = on,
            BtnFull = full,
            BtnUpgradeOpen = upgradeOpen.Node,
            txtTimeDisPlay = timer,
            StockLabels = [stock1, stock2],
            txtUpgradeCost = cost,
            txtClaim = batch,
            BatchLine = line,
            imgProgressBar = bar,
            LevelStars = stars,
            Panel1Max = max,
            Panel1Upgrade = face,
            EffectUpgradeIceCream = effect.Root,
            EffectCar = effect.Car,
            EffectCarPicture = effect.Picture,
            EffectHuman = effect.Human,
            EffectLevel = effect.Level,
            PanelTrucks = [claimTruck, effect.Picture],
            PropLayer = claim.Body,
            PropFrom = new Vector2(0f, -2.2f),
            PropTo = new Vector2(1.6f, 1.6f),
        };
        claim.Root.SetActive(false);
        upgrade.Root.SetActive(false);
        // The controller is looked up at the click because it does not exist yet here; Build adds
        // it to this canvas after the panels are returned.
        upgradeOpen.OnClick += () => canvas.GetComponent<IceCreamController>()!.OnSHowPanel1();
        return panels;
    }

    private static void Bind(IceCreamController controller)
    {
        var panels = controller.Panels;
        panels.Panel0.Parts.Close.OnClick += controller.OnHidePanel0;
        panels.Panel1.Parts.Close.OnClick += controller.OnHidePanel1;
        // The claim face was left inactive by ClaimArea, so the search has to include inactive
        // nodes to find its button.
        var claim = panels.BtnClaimOn.GetComponentInChildren<Button>(includeInactive: true)!;
        // OnBtnClaimClick does not check for a due batch itself. It switches the face to
        // CountingDown before it returns, so a second tap finds BtnClaimOn inactive and adds
        // nothing.
        claim.OnClick += () =>
        {
            // A batch is handed out once: the button hides itself as the claim restarts the countdown.
            if (panels.BtnClaimOn.ActiveSelf)
            {
                controller.OnBtnClaimClick();
            }
        };
        // Needs no such check, since OnBtnUpgradeClick itself returns while an upgrade is running
        // or at the top level.
        panels.Panel1Upgrade.GetComponentInChildren<Button>(includeInactive: true)!.OnClick +=
            controller.OnBtnUpgradeClick;
    }

    private static Label Stock(Node body, Vector2 at)
    {
        var node = UiKit.Child(body, "Stock", at.X, at.Y);
        UiKit.Picture(UiKit.Child(node, "Pill", 0.5f, 0f), "ui/pill", new Vector2(2.6f, 0.9f), 46f);
        UiKit.Picture(UiKit.Child(node, "Icon", -0.8f, 0.05f), TruckArt.IceCream, new Vector2(1.2f));
        return UiKit.Text(UiKit.Child(node, "Count", 0.75f, 0.02f), "0/15", 44f, UiKit.White, new Vector2(1.6f, 0.7f));
    }

    /// <summary>
    /// Stacks three faces in one place, of which ShowClaim activates exactly one.
    /// </summary>
    private static (Node On, Node Off, Node Full, Label Timer, Label Batch) ClaimArea(Node body)
    {
        var area = UiKit.Child(body, "ClaimArea", 0f, -2.2f);
        var on = UiKit.Child(area, "ClaimOn");
        MenuUi.MainButton(on, "truck_claim", "Claim", ButtonSize);
        UiKit.Picture(UiKit.Child(on, "Icon", -3f, 0.05f), TruckArt.IceCream, new Vector2(1.1f));
        var batch = UiKit.Text(UiKit.Child(on, "Batch", -3f, -0.5f), "3", 40f, UiKit.White, new Vector2(0.9f, 0.6f));
        var off = UiKit.Child(area, "ClaimOff");
        UiKit.Picture(off, "ui/button-plain", ButtonSize, 56f).Saturation = 0.3f;
        MenuUi.Text(UiKit.Child(off, "Next", 0f, 0.28f), "truck_next", "Next batch in", 32f, UiKit.Ink,
            new Vector2(3.8f, 0.45f), outline: false);
        var timer = UiKit.Text(UiKit.Child(off, "Timer", 0f, -0.2f), "00:30:00", 44f, UiKit.Ink,
            new Vector2(3.8f, 0.6f), outline: false);
        var full = UiKit.Child(area, "Full");
        UiKit.Picture(full, "ui/pill", ButtonSize, 46f);
        MenuUi.Text(full, "truck_full", "Stock full", 46f, UiKit.White, new Vector2(3.8f, 0.8f));
        // All three start hidden; the countdown's first step picks the face to show.
        off.SetActive(false);
        on.SetActive(false);
        full.SetActive(false);
        return (on, off, full, timer, batch);
    }

    private static (Image[] Stars, Image Bar, Label Line, Label Cost, Node Face, Node Max) UpgradeArea(Node body)
    {
        // One star per look: level 0 lights one and level 4 all five. They run from x = -3.6 to
        // 0.8, leaving the right side to the stock.
        var stars = new Image[TruckArt.Looks];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = UiKit.Picture(UiKit.Child(body, "Star", -3.6f + (i * 1.1f), 2.3f), TruckArt.StarOff,
                new Vector2(0.95f));
        }

        var barAt = UiKit.Child(body, "LevelBar", 0f, 1.1f);
        UiKit.Picture(barAt, "ui/bar-track", new Vector2(8f, 0.7f), 38f);
        var fill = UiKit.Picture(UiKit.Child(barAt, "Fill", 0f, 0.02f), "ui/bar-fill", new Vector2(7.8f, 0.46f), 27f);
        // The controller sets the filled share to level * 0.25, so level 2 fills half the bar.
        fill.Fill = FillMethod.Horizontal;
        // RefreshUpgrade swaps this face for MaxFace at the top level; the stars and the bar hang
        // on the body, so they stay visible with either.
        var face = UiKit.Child(body, "UpgradeFace");
        var line = UiKit.Text(UiKit.Child(face, "Batch", 0f, 0f), string.Empty, 48f, UiKit.Ink,
            new Vector2(8f, 0.8f), outline: false);
        UiKit.Picture(UiKit.Child(face, "Ruby", -0.6f, -1f), TruckArt.Ruby, new Vector2(0.8f));
        var cost = UiKit.Text(UiKit.Child(face, "Cost", 0.4f, -0.98f), "50", 52f, UiKit.Ink, new Vector2(1.5f, 0.8f),
            outline: false);
        // Bind finds this button by searching the face for a Button, so another one added there
        // could be picked instead.
        var buy = MenuUi.MainButton(UiKit.Child(face, "BuyAt", 0f, -2.2f), "truck_upgrade", "Upgrade", ButtonSize);
        buy.Node.Tag = "Buy upgrade";
        var max = UiKit.Child(body, "MaxFace");
        var done = MenuUi.Text(UiKit.Child(max, "Max", 0f, -0.6f), "truck_max",
            "Your truck is the finest on the island!", 50f, UiKit.Ink, new Vector2(8.4f, 1.8f), outline: false);
        done.Overflow = Platform.Text.TextOverflow.Wrap;
        return (stars, fill, line, cost, face, max);
    }

    private static (Node Root, TruckMotion Car, Image Picture, TruckMotion Human, Label Level) Effect(Node canvas)
    {
        var root = UiKit.Child(canvas, "UpgradeEffect");
        root.AddComponent(new ScreenBlocker());
        var car = UiKit.Child(root, "Car", 0f, 0.4f);
        // Plays on enable, so the entrance repeats whenever ShowEffect activates the root for an
        // upgrade.
        car.AddComponent(new Animator { UseRealTime = true, PlayOnEnable = BuiltInClips.Appear });
        var picture = UiKit.Picture(car, TruckArt.Look(2), new Vector2(8.4f, 6f));
        var carMotion = car.AddComponent(new TruckMotion());
        // The picture is about 2.3 times the map truck (8.4 / 3.6), so the vendor's offset grows
        // alike, from (0.25, 0.2) to (0.575, 0.46).
        var vendor = UiKit.Child(car, "Vendor", VendorAt.X * 2.3f, VendorAt.Y * 2.3f);
        UiKit.Picture(vendor, TruckArt.Vendor, VendorSize * 2.3f);
        var human = vendor.AddComponent(new TruckMotion());
        var level = UiKit.Text(UiKit.Child(root, "Level", 0f, -3.2f), "Level 2", 80f, UiKit.White,
            new Vector2(8f, 1.2f));
        // ShowEffect activates the root, blocker included, and the controller hides it again after
        // two waits of two seconds.
        root.SetActive(false);
        return (root, carMotion, picture, human, level);
    }
}
