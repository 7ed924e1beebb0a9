using System.Collections;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// The body of the machines that fill every free plate at once and never burn: batch machines loaded by a tap
/// on themselves and self-running ones that reload whenever a plate is free. Each states only its clips, its
/// pause before delivery, and how it is loaded.
/// </summary>
public abstract class PlateFillerMachine : Machine
{
    /// <summary>The short rest in the completed state before the plates are filled.</summary>
    public const double DeliveryPause = 0.1;

    public bool isMachineUnlock { get; set; }

    protected virtual string LoadClip => "lv1";

    /// <summary>A clip played once when the work ends, before the pause.</summary>
    protected virtual string? FinishClip => null;

    protected virtual bool PausesBeforeDelivery => true;

    /// <summary>Self-running machines load themselves; batch machines wait for a tap.</summary>
    protected virtual bool SelfLoads => false;

    protected override void SetUp()
    {
        isMachineUnlock = KitchenState.IsMachineUnlocked(id);
        var count = KitchenState.MachineCount(id);
        for (var i = 0; i < plates.Length; i++)
        {
            plates[i].Node.SetActive(isMachineUnlock && i < count);
        }

        base.SetUp();
        if (SelfLoads)
        {
            StartRoutine(LoadNextFrame());
        }
    }

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        StartWork();
        Play(LoadClip);
        return true;
    }

    public override bool ServeFood() => false;

    public override void TossFood()
    {
    }

    public override void OnSelect()
    {
        if (SelfLoads || !isPlaying || !isMachineUnlock)
        {
            return;
        }

        StationBounce.Play(this, originScale, "Machine");
        FillIngredent();
    }

    protected override void Update()
    {
        if (!isPlaying)
        {
            animationController?.Pause();
            return;
        }

        if (state == MachineStates.Working && TickWork())
        {
            state = MachineStates.Completed;
            activeClock?.HideClock();
            Play(FinishClip, loop: false);
            StartRoutine(DeliverAfterPause());
        }
        else if (state == MachineStates.Standby && SelfLoads && plates.Any(IsEmptyActivePlate))
        {
            FillIngredent();
        }
    }

    private static bool IsEmptyActivePlate(Stations.ServePlateController plate) =>
        plate.Node.ActiveInHierarchy && plate.activeFood is null;

    private IEnumerator DeliverAfterPause()
    {
        if (PausesBeforeDelivery)
        {
            yield return Wait.Seconds(DeliveryPause);
        }

        foreach (var plate in plates.Where(p => p.Node.ActiveInHierarchy))
        {
            plate.StoreCookedFood(foodId);
        }

        KitchenSfx.Play(Runtime, completeSfx);
        Play("idle", loop: false);
        state = MachineStates.Standby;
    }

    private IEnumerator LoadNextFrame()
    {
        yield return null;
        FillIngredent();
    }
}
