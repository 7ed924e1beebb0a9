using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Stations;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// A station that turns an ingredient into a product over a working time, holds it until it is taken and, on
/// most machines, burns it when left too long. The base keeps the state, the countdowns and the clock; each
/// family says how it is loaded and where its product goes.
/// </summary>
public abstract class Machine : Component, IKitchenStation, IMessageHandle
{
    /// <summary>Seconds within which a second tap throws a burned product away.</summary>
    public const double TossWindow = 0.5;

    /// <summary>The working time under the instant-cook booster.</summary>
    public const float InstantCookSeconds = 0.06f;

    /// <summary>The clock stands one unit nearer the camera than its point.</summary>
    private static readonly Vector3 ClockLift = new(0f, 0f, 1f);

    /// <summary>Where a burn is reported from: above the machine.</summary>
    protected static readonly Vector3 ReportLift = new(0f, 1f, 0f);

    public int id { get; set; } = 100;

    public int foodId { get; set; }

    public float workDuration { get; set; } = 5f;

    public float timeRemain { get; set; } = 5f;

    public double clickTimeStamp { get; set; } = double.NegativeInfinity;

    public float burnTime { get; set; }

    public bool isPlaying { get; set; } = true;

    public MachineStates state { get; set; } = MachineStates.Standby;

    public string? processSfx { get; set; } = KitchenSfx.MachineLoad;

    public string? completeSfx { get; set; } = KitchenSfx.MachineDone;

    public string? burnSfx { get; set; } = KitchenSfx.MachineBurn;

    public MachineAnimationController? animationController { get; set; }

    /// <summary>The point above which the clock stands, in the machine's local units.</summary>
    public Vector3 clockPos { get; set; } = new(0f, 1f, 0f);

    public MachineClockController? activeClock { get; set; }

    public ServePlateController[] plates { get; set; } = [];

    public string? instantCookEffect { get; set; } = TimedEffect.Steam;

    public TapArea? boxCollider2D { get; set; }

    public Vector2 originScale { get; set; } = Vector2.One;

    /// <summary>The entry this machine was built from; families read their own fields from it.</summary>
    protected StationEntry Entry { get; private set; } = new();

    private IReadOnlyList<string> clockFaces = [];
    private IReadOnlyList<string> clockFills = [];

    public virtual void Configure(StationEntry entry, KitchenBuild build)
    {
        Entry = entry;
        id = entry.id == 0 ? id : entry.id;
        foodId = entry.foodId;
        clockPos = entry.Point("clockPos", clockPos);
        clockFaces = entry.Art("clock");
        clockFills = entry.Art("clockFill");
        plates = build.Links<ServePlateController>(entry, "plates");
        animationController = MachineAnimationController.AddTo(Node, entry);
        boxCollider2D = StationLook.AddTap(this, entry, OnSelect, OnPress);
    }

    public void Handle(Message message) => isPlaying = false;

    /// <summary>Loads the machine; true when work started.</summary>
    public abstract bool FillIngredent();

    /// <summary>Hands the product on, or throws a burned one away on a double tap; true when it left.</summary>
    public abstract bool ServeFood();

    /// <summary>Throws the product held into the trash bin and empties the machine.</summary>
    public abstract void TossFood();

    /// <summary>The tap on the machine.</summary>
    public virtual void OnSelect()
    {
        if (!isPlaying)
        {
            return;
        }

        StationBounce.Play(this, originScale, "Machine");
        ServeFood();
    }

    /// <summary>The press on the machine; only the bun station tints itself.</summary>
    public virtual void OnPress()
    {
    }

    public virtual void OnSelectUp()
    {
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() =>
        MessageManager.Find()?.RemoveSubcriber(TavolenMessageType.OnGameEnd, this);

    protected override void OnDestroy() => activeClock?.Dispose();

    private void Subscribe() => MessageManager.Find()?.AddSubcriber(TavolenMessageType.OnGameEnd, this);

    protected override void Start()
    {
        // The bus may start after the machine in the scene's first frame; subscribing twice is harmless.
        Subscribe();
        originScale = Node.LocalScale;
        workDuration = KitchenState.WorkTime(id, workDuration, AsksEvents);
        SetUp();
    }

    /// <summary>The machine's own set-up once its work time is read: clock and look.</summary>
    protected virtual void SetUp()
    {
        SpawnClock();
        SetLook();
    }

    /// <summary>The look chosen at start; most machines take the skin of their ingredient's level.</summary>
    protected virtual void SetLook() => SetSkin(KitchenState.IngredientLevel(foodId));

    /// <summary>Whether this station is an event one, whose times come from the event's table.</summary>
    protected virtual bool AsksEvents => false;

    protected void SetSkin(int level) => animationController?.SetMachineSkin(level.ToString(
        System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The clock stands at its point in the machine's own units, so that a machine drawn smaller in a crowded
    /// kitchen keeps its clock at the same corner of its body.
    /// </summary>
    protected void SpawnClock() => activeClock ??=
        MachineClockController.Spawn(Node, StationPoint(clockPos) - ClockLift, clockFaces, clockFills);

    /// <summary>
    /// A point of the kitchen file given in the station's own units, in the world: it moves, grows and turns
    /// with the station's node, and its depth is added to the node's.
    /// </summary>
    protected Vector3 StationPoint(Vector3 local) =>
        new(Vector2.Transform(new Vector2(local.X, local.Y), Node.WorldMatrix), Node.WorldZ + local.Z);

    protected void Play(string? anim, bool loop = true)
    {
        if (anim is not null)
        {
            animationController?.PlayAnimation(anim, loop);
        }
    }

    protected void SetTap(bool on)
    {
        if (boxCollider2D is not null)
        {
            boxCollider2D.IsOn = on;
        }
    }

    /// <summary>Starts the working countdown, shortened by the instant-cook booster.</summary>
    protected void StartWork()
    {
        state = MachineStates.Working;
        timeRemain = workDuration;
        if (KitchenState.IsItemActive(ItemType.Instant_Cook))
        {
            workDuration = InstantCookSeconds;
            timeRemain = InstantCookSeconds;
            if (instantCookEffect is not null)
            {
                TimedEffect.Show(Node, instantCookEffect, Node.Position);
            }
        }
    }

    /// <summary>Counts the work down; true in the frame it ends.</summary>
    protected bool TickWork()
    {
        timeRemain -= Time.DeltaTime;
        activeClock?.SetFillAmount(1f - (timeRemain / workDuration), true);
        return timeRemain <= 0f;
    }

    /// <summary>Counts the burn window down; true in the frame the product burns.</summary>
    protected bool TickBurn()
    {
        timeRemain -= Time.DeltaTime;
        activeClock?.SetFillAmount(1f - (timeRemain / burnTime), false);
        return timeRemain <= 0f;
    }

    /// <summary>Starts the burn window; any overshoot of the work is dropped.</summary>
    protected void StartBurnWindow(float seconds)
    {
        burnTime = seconds;
        timeRemain = seconds;
    }

    /// <summary>The first active plate that takes the product, or none.</summary>
    protected bool StoreOnPlate()
    {
        foreach (var plate in plates)
        {
            if (plate.Node.ActiveInHierarchy && plate.StoreCookedFood(foodId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes the food at a point and hands it to the customer who waits longest for it.</summary>
    protected bool HandToCustomer(int food, Vector3 at)
    {
        var customers = CustomerFactory.Find();
        if (customers?.CheckFood(food) != true || FoodFactory.Find()?.SpawnFoodById(food, Node) is not { } made)
        {
            return false;
        }

        made.Node.Position = at;
        made.Node.SetActive(false);
        customers.ServeFood(made);
        made.DisposeFood();
        return true;
    }

    protected void ThrowAway(int food)
    {
        state = MachineStates.Standby;
        activeClock?.HideClock();
        TrashBinController.Find()?.TossTrash(food);
    }
}
