/*
 * Guards the kitchen station rigs in the real content folder, first as data and then as pictures.
 * The data tests parse rigs with Read and compare animations, skins, drawings and poses through
 * RigPose and Shown. The picture test boots a runtime with one scene holding a backdrop and a pool
 * of SkeletonRenderers. For each sheet, DrawSheet poses pool members from the Cell list, empties
 * the rest and has Picture paint and save a PNG. Pool members are reused from sheet to sheet, so
 * each sheet must set or clear all of them.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Driver;
using Tavolen.Platform.Animation.Loading;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>The shipped kitchen station rigs: what the machines play on them, their drawings and their loops.</summary>
public sealed class StationRigTests
{
    private const string Folder = "rigs/kitchens";
    private const int Width = 1280;
    private const int Height = 720;
    private const float SheetScale = 0.5f;

    /// <summary>
    /// Skin names of the station levels, which also end the ids of the toaster bread rigs, as in
    /// toaster_bread_2.
    /// </summary>
    private static readonly string[] Levels = ["1", "2", "3"];

    private static readonly ContentFolder Content = ContentFolder.Locate();

    /// <summary>Each rig the cafe's machines load, the animations they play and whether it has level skins.</summary>
    public static TheoryData<string, string[], bool> CafeRigs => new()
    {
        { "kitchens/r1/toaster_bread_1", ["idle", "lv1", "lv2", "lv3"], false },
        { "kitchens/r1/toaster_bread_2", ["idle", "lv1", "lv2", "lv3"], false },
        { "kitchens/r1/toaster_bread_3", ["idle", "lv1", "lv2", "lv3"], false },
        { "kitchens/r1/toaster_body_a", ["idle", "lv1"], true },
        { "kitchens/r1/toaster_body_b", ["idle", "lv1"], true },
        { "kitchens/r1/pan", ["lv1", "lv2", "lv3"], true },
        { "kitchens/r1/coffee_cup", ["idle", "lv1", "lv4"], true },
        { "kitchens/r1/coffee_body", ["idle"], true },
        { "kitchens/r1/bin", ["idle", "lv1"], false },
    };

    /// <summary>Every rig file under the kitchens' rig folder, as a rig id.</summary>
    public static TheoryData<string> AllRigs()
    {
        var root = Content.Resolve(Folder);
        // Paths are made relative to the rig root, not to the searched folder, so the ids keep
        // their "kitchens/" start. The slashes are made alike on all systems and the last five
        // characters, ".json", are cut: "kitchens/r1/pan.json" gives "kitchens/r1/pan". The
        // ordinal sort keeps the case order the same whatever order the file system lists.
        var ids = Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Content.Resolve(RigLibrary.RigFolder), f).Replace('\\', '/')[..^5])
            .Order(StringComparer.Ordinal);
        return [.. ids];
    }

    [Theory]
    [MemberData(nameof(CafeRigs))]
    public void A_machine_finds_its_animations_and_a_look_for_each_level(string id, string[] animations, bool levels)
    {
        var rig = Read(id);

        Assert.All(animations, name => Assert.NotNull(rig.FindAnimation(name)));
        // An idle may be a still pose with no duration, so it is let off, except on the coffee
        // body, whose idle has to move.
        Assert.All(animations.Where(name => name != "idle" || id.EndsWith("coffee_body", StringComparison.Ordinal)),
            name => Assert.True(rig.FindAnimation(name)!.Duration > 0f, $"{name} of {id} does nothing"));
        if (levels)
        {
            Assert.All(Levels, skin => Assert.True(rig.Skins.ContainsKey(skin), $"{id} has no skin {skin}"));
        }
    }

    [Theory]
    [MemberData(nameof(AllRigs))]
    public void Every_rig_loads_with_its_drawings_and_loops_without_a_jump(string id)
    {
        var rig = Read(id);

        Assert.All(rig.ArtIds(), art => Assert.True(Content.Exists($"art/{art}.svg"), $"{id} lacks the drawing {art}"));
        foreach (var animation in rig.Animations.Values)
        {
            // Each pose comes from a fresh skeleton, so the end pose can't inherit anything from
            // the start. Both use the same rig, so Zip pairs the same bones by position. Only the
            // two ends are compared, and an animation of no length passes by itself.
            var start = RigPose.At(rig, animation, 0f);
            var end = RigPose.At(rig, animation, animation.Duration);
            Assert.True(start.Bones.Zip(end.Bones).All(p => RigPose.Same(p.First, p.Second)),
                $"{animation.Name} of {id} moves a bone between its first and last key");
            Assert.True(start.Slots.SequenceEqual(end.Slots), $"{animation.Name} of {id} ends showing other parts");
        }
    }

    [Fact]
    public void Levels_of_a_station_look_different_and_the_working_looks_differ_from_the_ready_ones()
    {
        var pan = Read("kitchens/r1/pan");
        // The skins must put three different attachments in the pan slot; two levels sharing one
        // would give a count of two.
        Assert.Equal(3, Levels.Select(skin => pan.Skins[skin]["pan"]).Distinct().Count());

        var cup = Read("kitchens/r1/coffee_cup");
        Assert.NotEqual(Shown(cup, "lv1", 0f), Shown(cup, "lv4", 0f));
        Assert.Empty(Shown(cup, "idle", 0f));

        var bread = Read("kitchens/r1/toaster_bread_1");
        // The names are joined into one string because Distinct would compare arrays by reference
        // and find four different looks every time.
        var looks = new[] { "idle", "lv1", "lv2", "lv3" }.Select(name => string.Join('|', Shown(bread, name, 0.3f)));
        Assert.Equal(4, looks.Distinct().Count());
    }

    [Fact]
    public void The_cafe_stations_draw_over_the_kitchen_backdrop()
    {
        var log = new TestLogger();
        // Built by hand because TestGame runs on the fixture content and these pictures need the
        // shipped rigs. Drawing is on so that the art can be painted.
        using var runtime = new GameRuntime(new RuntimeOptions
        {
            Data = new MemoryDataFolder(),
            Content = Content,
            LoggerFactory = log,
            Seed = 1,
            Drawing = true,
        });
        var stations = new List<SkeletonRenderer>();
        runtime.Scenes.Catalog.Register("Sheet", scene => BuildSheet(scene, stations));
        runtime.Boot("Sheet");
        runtime.Step(TestGame.Frame);

        foreach (var (name, cells) in Sheets)
        {
            using var picture = DrawSheet(runtime, stations, name, cells);
            // The middle must differ from a point near the corner, which catches a blank or
            // one-coloured picture. Whether the stations look right is left to someone viewing the
            // saved file.
            Assert.NotEqual(picture.GetPixel(Width / 2, Height / 2), picture.GetPixel(4, 4));
        }

        // Checked after the last sheet, so a rig or animation that failed to load on any of them
        // fails the test here.
        Assert.Empty(log.Errors);
    }

    /// <summary>One station drawn in a cell: its layers back to front, the skin, the animation and the time.</summary>
    private sealed record Cell(string[] Rigs, string Skin, string Animation, float Time);

    private static IEnumerable<(string Name, Cell[] Cells)> Sheets =>
    [
        ("cafe-toasters", [.. Toasters()]),
        ("cafe-pans", [.. Pans()]),
        ("cafe-coffee", [.. Coffee()]),
    ];

    private static IEnumerable<Cell> Toasters()
    {
        // Each entry is an animation and the second to freeze it at. Seven entries fill one row of
        // the sheet, so each level gets its own row.
        string[] times = ["idle@0", "lv1@0.3", "lv1@1", "lv2@0.1", "lv2@0.9", "lv3@0.15", "lv3@1"];
        foreach (var level in Levels)
        {
            foreach (var at in times)
            {
                var (animation, time) = Split(at);
                var body = animation == "lv1" ? "lv1" : "idle";
                yield return new Cell(
                    [$"kitchens/r1/toaster_body_{(level == "2" ? "b" : "a")}@{body}",
                        $"kitchens/r1/toaster_bread_{level}@{animation}"], level, animation, time);
            }
        }
    }

    private static IEnumerable<Cell> Pans()
    {
        string[] times = ["idle@0", "lv1@0.1", "lv1@0.7", "lv2@0.5", "lv2@1.6", "lv3@0.4", "lv3@1.2"];
        foreach (var level in Levels)
        {
            foreach (var at in times)
            {
                var (animation, time) = Split(at);
                yield return new Cell([$"kitchens/r1/pan@{animation}"], level, animation, time);
            }
        }

        // The three rows of pans take 21 cells, so the four bins start a fourth row.
        foreach (var at in new[] { "idle@0", "lv1@0.05", "lv1@0.25", "idle@0" })
        {
            var (animation, time) = Split(at);
            yield return new Cell([$"kitchens/r1/bin@{animation}"], "1", animation, time);
        }
    }

    private static IEnumerable<Cell> Coffee()
    {
        string[] cups = ["idle@0", "lv1@0.5", "lv1@1.8", "lv4@0.6"];
        foreach (var level in Levels)
        {
            // The bare machine and its four cups make five cells a level, which the rows of five
            // in DrawSheet rely on.
            yield return new Cell(["kitchens/r1/coffee_body@idle"], level, "idle", 0.5f);
            foreach (var at in cups)
            {
                var (animation, time) = Split(at);
                yield return new Cell(["kitchens/r1/coffee_body@idle", $"kitchens/r1/coffee_cup@{animation}"], level,
                    animation, time);
            }
        }
    }

    private static (string Animation, float Time) Split(string at)
    {
        var parts = at.Split('@');
        // The invariant culture keeps "0.3" readable on a machine whose decimal sign is a comma.
        return (parts[0], float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void BuildSheet(Scene scene, List<SkeletonRenderer> stations)
    {
        var backdrop = scene.CreateNode("backdrop").AddComponent<SpriteRenderer>();
        backdrop.ArtId = "kitchens/r1/room/backdrop";
        backdrop.Size = new Vector2(Viewport.DesignWidth, Viewport.DesignHeight) / Viewport.PixelsPerUnit;
        // A larger z lies further back: the backdrop at 10 stays behind the stations, whose layers
        // sit at 0 and -1.
        backdrop.Node.LocalPosition = new Vector3(0f, 0f, 10f);
        // The pool has to cover the largest sheet. Toasters need 21 cells of two layers, 42 in
        // all; pans need 25 and coffee 27. A larger sheet would run past the end of the list.
        for (var i = 0; i < 48; i++)
        {
            var node = scene.CreateNode($"station-{i}");
            node.LocalScale = new Vector2(SheetScale, SheetScale);
            stations.Add(node.AddComponent<SkeletonRenderer>());
        }
    }

    private static SKBitmap DrawSheet(GameRuntime runtime, List<SkeletonRenderer> stations, string name, Cell[] cells)
    {
        const int Columns = 7;
        const float CellWidth = 2.6f;
        const float CellHeight = 2.6f;
        var used = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            var column = i % Columns;
            var row = i / Columns;
            // Centres the seven columns on x = 0, from -7.8 to 7.8, and goes down 2.6 a row from
            // 3.4.
            var at = new Vector2((column - ((Columns - 1) / 2f)) * CellWidth, 3.4f - (row * CellHeight));
            if (cell.Rigs[0].Contains("coffee", StringComparison.Ordinal))
            {
                // Coffee machines are wider spaced, five to a row, so x runs from -6.6 to 6.6 and
                // the three levels stand at 2.3, -0.8 and -3.9.
                at = new Vector2(((i % 5) - 2f) * 3.3f, 2.3f - ((i / 5) * 3.1f));
            }

            for (var layer = 0; layer < cell.Rigs.Length; layer++)
            {
                Pose(stations[used++], cell, layer, at);
            }
        }

        // Without this, stations of the sheet before would stay in the picture: pans use 25 where
        // toasters used 42, leaving 17 to empty.
        for (var i = used; i < stations.Count; i++)
        {
            stations[i].Data = null;
        }

        return Picture(runtime, name);
    }

    private static void Pose(SkeletonRenderer station, Cell cell, int layer, Vector2 at)
    {
        // The animation is taken from the layer's own string, so a body and its bread can play
        // different ones at the same time.
        var (id, animation) = (cell.Rigs[layer].Split('@')[0], cell.Rigs[layer].Split('@')[1]);
        var cupOffset = id.EndsWith("coffee_cup", StringComparison.Ordinal) ? CupSpout(cell.Skin) : Vector2.Zero;
        // The spout offset is in the rig's own units while the node's position is not scaled, so
        // it is shrunk to match: a level 3 cup moves 1.4 * 0.5 = 0.7 to the right.
        station.Node.LocalPosition = new Vector3(at + (cupOffset * SheetScale), -layer);
        // The rig has to be loaded before a skin or an animation can be chosen from it. The
        // results are not checked, as the bread and bin rigs need no level skins. Updating once by
        // the cell's time and applying it freezes the pose, since no game step runs before the
        // picture.
        station.Load(id);
        station.SetSkin(cell.Skin);
        station.Play(animation);
        station.State.Update(cell.Time);
        station.State.Apply(station.Skeleton!);
    }

    /// <summary>Where a cup stands from the coffee maker's root: under a spout of its level, on the tray.</summary>
    private static Vector2 CupSpout(string level) => new(level == "2" ? -0.7f : level == "3" ? 1.4f : 0f, 0.51f);

    private static SKBitmap Picture(GameRuntime runtime, string name)
    {
        runtime.Viewport = new Viewport(Width, Height);
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The canvas is closed before the bitmap is encoded, so the drawing is finished by then.
        // The caller owns the returned bitmap.
        using (var canvas = new SKCanvas(bitmap))
        {
            runtime.Render(canvas);
        }

        var folder = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        return bitmap;
    }

    /// <summary>
    /// Goes straight to the reader, so a malformed rig throws in the test that reads it instead of
    /// ending up in a log.
    /// </summary>
    private static SkeletonData Read(string id) => RigReader.Read(id, Content.ReadText($"rigs/{id}.json")!);

    private static string[] Shown(SkeletonData rig, string animation, float time)
    {
        var skeleton = new Skeleton(rig);
        rig.FindAnimation(animation)!.Apply(skeleton, time, 1f);
        // Keeps slot order and skips slots with no attachment to draw or with an alpha of zero, so
        // a part faded out entirely counts as not shown.
        return [.. skeleton.Slots.Where(s => skeleton.AttachmentOf(s) is not null && s.Color.W > 0f)
            .Select(s => s.AttachmentName!)];
    }
}
