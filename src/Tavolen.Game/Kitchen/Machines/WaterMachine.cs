/*
 * Fills one drink at a time, hands it straight to a customer and starts the next fill. Configure
 * reads the station entry, SetUp may bring in a rig from elsewhere in the scene, and SetLook picks
 * the look by ingredient level. ServeFood closes the cycle by going from Completed to Standby and
 * refilling. The isRestaurant3 flag chooses a variant with two layer pictures, hidden on loading
 * and shown when the drink is ready.
 */
using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>A drink machine: one drink at a time, served to a waiting customer, the next started at once.</summary>
public sealed class WaterMachine : DrinkMachine
{
    /// <summary>The scene object whose rig the lantern house's drink machine plays.</summary>
    public const string TeapotName = "BinhTra";

    public Vector3 coffeeSpawnPos { get; set; }

    public IReadOnlyList<string> SkeDataMachine { get; set; } = [];

    public bool useSkin { get; set; }

    public bool isRestaurant3 { get; set; }

    public SpriteRenderer? layer1 { get; set; }

    public SpriteRenderer? layer2 { get; set; }

    public IReadOnlyList<string> layerSprites1 { get; set; } = [];

    public IReadOnlyList<string> layerSprites2 { get; set; } = [];

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        base.Configure(entry, build);
        isEvent = entry.Flag("isEvent");
        useSkin = entry.Flag("useSkin");
        isRestaurant3 = entry.Flag("isRestaurant3");
        coffeeSpawnPos = entry.Point("coffeeSpawnPos", Vector3.Zero);
        SkeDataMachine = entry.Art("rigs");
        layerSprites1 = entry.Art("layer1");
        layerSprites2 = entry.Art("layer2");
        if (isRestaurant3)
        {
            layer1 = StationLook.AddPicture(Node, entry, layerSprites1.FirstOrDefault());
            layer2 = StationLook.AddPicture(Node, entry, layerSprites2.FirstOrDefault());
        }
    }

    /// <summary>The lantern house's teapot stands apart from the machine and is the one that moves.</summary>
    protected override void SetUp()
    {
        if (isRestaurant3)
        {
            // Set before the base set-up runs, so that the base finds the teapot's controller in
            // place. Without that object in the scene the controller is null, and SetLook then
            // returns early, leaving the layers alone too.
            animationController = SceneWrapper(TeapotName);
        }

        base.SetUp();
    }

    /// <summary>The rig's look by the ingredient's level and, in the lantern house, the layer pictures too.</summary>
    protected override void SetLook()
    {
        if (animationController is null)
        {
            return;
        }

        var level = KitchenState.IngredientLevel(foodId, isEvent);
        // A skin changes the look within the present rig, while the other way replaces the rig's
        // data. If the list gives no rig for the level, the present one stays.
        if (useSkin)
        {
            SetSkin(level);
        }
        else if (KitchenState.ByLevel(SkeDataMachine, level) is { } rig)
        {
            animationController.SetMachineDataAsset(rig);
        }

        if (isRestaurant3)
        {
            SetLayers(level, false);
        }
    }

    protected override void OnLoaded()
    {
        if (isRestaurant3)
        {
            SetLayers(KitchenState.IngredientLevel(foodId, isEvent), false);
        }

        base.OnLoaded();
    }

    protected override void OnReady()
    {
        if (isRestaurant3)
        {
            Play("idle");
            SetLayers(KitchenState.IngredientLevel(foodId, isEvent), true);
        }
        else
        {
            Play("lv4");
        }
    }

    public override bool ServeFood()
    {
        // The hand-over comes last because it acts on the customer, so it is not tried while the
        // machine is stopped or still filling. If it fails, the state stays Completed and the same
        // drink can be offered again.
        if (!isPlaying || state != MachineStates.Completed
            || !HandToCustomer(foodId, StationPoint(coffeeSpawnPos)))
        {
            return false;
        }

        state = MachineStates.Standby;
        KitchenSfx.Play(Runtime, foodServeSfx);
        FillIngredent();
        return true;
    }

    private void SetLayers(int level, bool shown)
    {
        foreach (var (layer, looks) in new[] { (layer1, layerSprites1), (layer2, layerSprites2) })
        {
            if (layer is null)
            {
                continue;
            }

            // A level with no picture in the list keeps the art already shown.
            layer.ArtId = KitchenState.ByLevel(looks, level) ?? layer.ArtId;
            layer.Node.SetActive(shown);
        }
    }

    /// <summary>The rig wrapper on the named scene object, made for a plain rig; none without the object.</summary>
    private MachineAnimationController? SceneWrapper(string name)
    {
        // Takes the first match among the scene's roots. A wrapper already on that node is reused,
        // so a second one is not added.
        var node = Node.Scene.Roots.Select(r => r.Find(name)).FirstOrDefault(n => n is not null);
        if (node is null)
        {
            return null;
        }

        return node.GetComponent<MachineAnimationController>() ?? node.AddComponent(new MachineAnimationController
        {
            skeletonAnimation = node.GetComponent<Platform.Animation.Skeletal.SkeletonRenderer>(),
        });
    }
}
