using System.Globalization;
using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// The toaster: one burn window for every tier, its tap area off while it works, and in the first restaurant
/// a second skeleton that shows the machine's upgrade.
/// </summary>
public sealed class BreadMachine : PlateMachine
{
    private const float BodyBehind = 0.01f;
    private const float BodyHeightShare = 0.8f;

    public const float DefaultBurnSeconds = 20f;

    public IReadOnlyList<string> machineSprites { get; set; } = [];

    public SpriteRenderer? machineSprite { get; set; }

    public bool isEvent { get; set; }

    protected override bool AsksEvents => isEvent;

    public float timeRemainBurn { get; set; } = DefaultBurnSeconds;

    public IReadOnlyList<string> SkeDataBread { get; set; } = [];

    public bool isRes1BreadMachine { get; set; }

    public bool isRes5 { get; set; }

    public MachineAnimationController? machineLvl1 { get; set; }

    public MachineAnimationController? machineLvl2 { get; set; }

    public MachineAnimationController? animationController2 { get; set; }

    protected override string LoadClip => "lv1";

    protected override string ReadyClip => "lv2";

    protected override bool TapOffWhileLoading => true;

    /// <summary>
    /// The broken rule is shown on the toaster's body: its drawing stands on the node's point, so the body is above
    /// it.
    /// </summary>
    protected override Vector3 ViolationPoint => Node.Position + (ReportLift * BodyHeightShare);

    protected override float BurnWindow(int tier) => timeRemainBurn;

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        base.Configure(entry, build);
        isEvent = entry.Flag("isEvent");
        isRes5 = entry.Flag("isRes5");
        isRes1BreadMachine = entry.Flag("isRes1BreadMachine");
        timeRemainBurn = entry.Number("timeRemainBurn", DefaultBurnSeconds);
        machineSprites = entry.Art("sprites");
        SkeDataBread = entry.Art("rigs");
        if (machineSprites.Count > 0)
        {
            machineSprite = StationLook.AddPicture(Node, entry, machineSprites[0]);
        }

        if (isRes1BreadMachine && entry.Art("upgradeRigs") is [var first, var second, ..])
        {
            machineLvl1 = MachineAnimationController.AddTo(BodyNode("MachineLvl1"), first);
            machineLvl2 = MachineAnimationController.AddTo(BodyNode("MachineLvl2"), second);
        }
    }

    protected override void SetLook()
    {
        var machineLevel = KitchenState.MachineLevel(id, isEvent);
        if (machineSprite is not null)
        {
            machineSprite.ArtId = KitchenState.ByLevel(machineSprites, machineLevel);
        }

        var level = KitchenState.IngredientLevel(foodId, isEvent);
        if (isRes5)
        {
            SetSkin(level);
        }
        else if (KitchenState.ByLevel(SkeDataBread, level) is { } rig)
        {
            animationController?.SetMachineDataAsset(rig);
        }

        if (isRes1BreadMachine && machineLvl1 is not null && machineLvl2 is not null)
        {
            machineLvl1.Node.SetActive(machineLevel == 2);
            machineLvl2.Node.SetActive(machineLevel != 2);
            animationController2 = machineLevel == 2 ? machineLvl1 : machineLvl2;

            // The body shows the machine's own level, whichever of the two drawings stands.
            animationController2.SetMachineSkin(machineLevel.ToString(CultureInfo.InvariantCulture));
            animationController2.PlayAnimation("idle", true);
        }

        Play("idle");
    }

    /// <summary>A body drawing stands just behind the bread, which the machine's own rig draws.</summary>
    private Node BodyNode(string name)
    {
        var node = Node.CreateChild(name);
        node.LocalPosition = new Vector3(0f, 0f, BodyBehind);
        return node;
    }

    protected override void OnLoaded() => animationController2?.PlayAnimation("lv1", true);

    protected override void OnEmptied() => animationController2?.PlayAnimation("idle", true);

    /// <summary>The toaster shows its burn before telling the tips about it.</summary>
    protected override void Burn()
    {
        state = MachineStates.Burned;
        GameController.Find()?.OnFoodBurned(foodId);
        ShowBurned();
        ReportBurn();
    }
}
