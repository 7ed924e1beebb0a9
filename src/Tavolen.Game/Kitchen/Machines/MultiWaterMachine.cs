/*
 * Groups drink machines so that one tap tries them in order. Configure links the machines, bodies
 * and colliders; Start reads the level and the count through the first machine's id and shows the
 * parts that match. OnSelect bounces the whole station and calls ServeFood, which leaves the
 * actual serving to each machine.
 */
using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>A row of drink machines under one tap area: a tap serves from the first machine that can.</summary>
public sealed class MultiWaterMachine : Component, IKitchenStation
{
    private const float BounceUp = 0.06f;
    private const float BounceDown = 0.12f;

    public Node[] machineBodies { get; set; } = [];

    public Machine[] machines { get; set; } = [];

    public Node[] machineColliders { get; set; } = [];

    public bool isEvent { get; set; }

    public bool isResaurant3 { get; set; }

    public int machineLevel { get; set; } = 1;

    public Vector2 originScale { get; set; } = Vector2.One;

    private LevelPlaces? places;

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        isEvent = entry.Flag("isEvent");
        isResaurant3 = entry.Flag("isResaurant3");
        machines = build.Links<Machine>(entry, "machines");
        machineBodies = [.. build.Links<Component>(entry, "bodies").Select(c => c.Node)];
        machineColliders = [.. build.Links<TapArea>(entry, "colliders").Select(c => c.Node)];
        places = LevelPlaces.Read(entry);
        StationLook.AddTap(this, entry, OnSelect);
    }

    protected override void Awake() => places?.Apply(machines);

    protected override void Start()
    {
        // Taken before the early return because OnSelect hands this resting scale to the bounce
        // even when the row is empty.
        originScale = Node.LocalScale;
        if (machines.Length == 0)
        {
            return;
        }

        machineLevel = KitchenState.MachineLevel(machines[0].id, isEvent);
        var count = KitchenState.MachineCount(machines[0].id, isEvent);
        for (var i = 0; i < machines.Length; i++)
        {
            // Units go by the count, while the bodies and colliders below go by the level.
            machines[i].Node.SetActive(i < count);
        }

        for (var i = 0; i < machineBodies.Length && !isResaurant3; i++)
        {
            // One body stands for each level: level 2 shows index 1 alone, and a level past the
            // end shows none. The flag in the loop condition leaves the bodies untouched.
            machineBodies[i].SetActive(machineLevel == i + 1);
        }

        for (var i = 0; i < machineColliders.Length; i++)
        {
            machineColliders[i].SetActive(machineLevel == i + 1);
        }
    }

    /// <summary>Serves from the first of the first machine-level machines that has a wanted drink.</summary>
    public bool ServeFood()
    {
        for (var i = 0; i < Math.Min(machineLevel, machines.Length); i++)
        {
            // Asking a machine to serve also hands the product on, so the loop must stop at the
            // first success or one tap would empty several.
            if (machines[i].ServeFood())
            {
                return true;
            }
        }

        return false;
    }

    public void OnSelect()
    {
        // The bounce answers the tap whether or not a drink leaves.
        StationBounce.Play(this, originScale, "Water", BounceUp, BounceDown);
        ServeFood();
    }
}
