/*
 * Runs a group of machines as one station whose look and reach depend on the upgrade level.
 * Configure links the machines, colliders, lids and pictures from the station entry; Start then
 * reads the level through the first machine's id, switches the units in use on and dresses the
 * station by its flags. After that a tap walks the machines in order and stops at the first that
 * serves. The machines keep their own state and countdowns, and this class only asks them to
 * serve.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>A row of machines under one tap area, laid out and drawn by the machine's level.</summary>
public sealed class MultiMachineController : Component, IKitchenStation
{
    /// <summary>
    /// Local positions by look index: row 0 places one machine, row 1 two and row 2 three.
    /// </summary>
    private static readonly Vector3[][] IceCreamLayouts =
    [
        [new(-0.019f, -0.929f, -0.11f)],
        [new(-0.55f, -0.887f, -0.11f), new(0.583f, -0.953f, -0.11f)],
        [new(-0.814f, -0.883f, -0.11f), new(0.13f, -0.907f, -0.11f), new(1.021f, -0.968f, -0.11f)],
    ];

    public Machine[] machines { get; set; } = [];

    public Node[] machineColliders { get; set; } = [];

    public int machineLevel { get; set; } = 1;

    public bool isEvent { get; set; }

    public bool isRestaurant3BepChien { get; set; }

    public SpriteRenderer? bepChienRes3 { get; set; }

    public IReadOnlyList<string> bepChienSprites { get; set; } = [];

    public bool isRestaurant3BepNuong { get; set; }

    public Node[] napBepNuongRes3 { get; set; } = [];

    public bool isRestaurant4BepKem { get; set; }

    public SpriteRenderer? bepKemRes4 { get; set; }

    public IReadOnlyList<string> bepKemSprites { get; set; } = [];

    private LevelPlaces? places;

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        machines = build.Links<Machine>(entry, "machines");
        machineColliders = [.. build.Links<TapArea>(entry, "colliders").Select(c => c.Node)];
        isEvent = entry.Flag("isEvent");
        isRestaurant3BepChien = entry.Flag("isRestaurant3BepChien");
        isRestaurant3BepNuong = entry.Flag("isRestaurant3BepNuong");
        isRestaurant4BepKem = entry.Flag("isRestaurant4BepKem");
        napBepNuongRes3 = [.. build.Links<Component>(entry, "lids").Select(c => c.Node)];
        var sprites = entry.Art("sprites");
        // Only one picture is made: if both flags are set, the first branch wins and the ice cream
        // picture stays null, which SetLooks allows for.
        if (isRestaurant3BepChien)
        {
            bepChienSprites = sprites;
            bepChienRes3 = StationLook.AddPicture(Node, entry, sprites.FirstOrDefault());
        }
        else if (isRestaurant4BepKem)
        {
            bepKemSprites = sprites;
            bepKemRes4 = StationLook.AddPicture(Node, entry, sprites.FirstOrDefault());
        }

        places = LevelPlaces.Read(entry);
        StationLook.AddTap(this, entry, OnSelect);
    }

    protected override void Awake() => places?.Apply(machines);

    protected override void Start()
    {
        // An empty row has no first machine to take the id from, so the level and looks keep their
        // defaults.
        if (machines.Length == 0)
        {
            return;
        }

        // The first machine's id stands for the whole row, so the level, the unlock and the count
        // are looked up once.
        var id = machines[0].id;
        var unlocked = KitchenState.IsMachineUnlocked(id, isEvent);
        machineLevel = KitchenState.MachineLevel(id, isEvent);
        Runtime.Log.LogInformation("{Name} Multi machine controller current level: {Unlocked}", Node.Name,
            unlocked ? "True" : "False");
        MachineRow.Activate(machines, id);
        if (machineColliders.Length > 0)
        {
            // Only this level's collider is switched on here; the others keep the state they
            // already had.
            machineColliders[KitchenState.LookIndex(machineLevel)].SetActive(true);
        }

        SetLooks();
    }

    private void SetLooks()
    {
        // When no sprite is found for the level, the picture keeps the art it already shows.
        bepChienRes3?.ArtId = KitchenState.ByLevel(bepChienSprites, machineLevel) ?? bepChienRes3.ArtId;
        for (var i = 0; isRestaurant3BepNuong && i < napBepNuongRes3.Length; i++)
        {
            // Lids cover the places not yet reached: at level 2 with three lids, the first two are
            // hidden and the third stays on.
            napBepNuongRes3[i].SetActive(i >= machineLevel);
        }

        if (!isRestaurant4BepKem)
        {
            return;
        }

        bepKemRes4?.ArtId = KitchenState.ByLevel(bepKemSprites, machineLevel) ?? bepKemRes4.ArtId;
        var layout = IceCreamLayouts[KitchenState.LookIndex(machineLevel)];
        // The smaller length bounds the loop, so machines beyond the layout keep their place and a
        // short row does not overrun.
        for (var i = 0; i < Math.Min(layout.Length, machines.Length); i++)
        {
            machines[i].Node.LocalPosition = layout[i];
        }
    }

    /// <summary>Serves from the first of the first machine-level machines that can hand its product on.</summary>
    public void OnSelect()
    {
        for (var i = 0; i < Math.Min(machineLevel, machines.Length); i++)
        {
            // A refusal can still have an effect: a burned plate machine notes the time of the tap
            // and returns false, so the loop goes on and may serve from the next one. A second tap
            // within half a second then throws the burned product away, which counts as served and
            // ends the loop.
            if (machines[i].ServeFood())
            {
                return;
            }
        }
    }
}
