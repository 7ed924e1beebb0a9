using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Level;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// The body of every machine that an ingredient holder loads and a tap empties onto a serve plate; left too
/// long its product burns. Each machine of the family states only how it differs: its clips, its burn window,
/// whether it bounces, and where its product goes.
/// </summary>
public abstract class PlateMachine : Machine
{
    /// <summary>The burn window for the middle tier.</summary>
    public const float BurnSeconds = 15f;

    /// <summary>The burn window for struggling players.</summary>
    public const float EasyBurnSeconds = 23f;

    /// <summary>The burn window for skilled players.</summary>
    public const float HardBurnSeconds = 12f;

    private const int NoBurnCondition = 1;

    protected virtual string LoadClip => "lv2";

    protected virtual string ReadyClip => "lv4";

    protected virtual string BurnedClip => "lv3";

    protected virtual string? EmptiedClip => "idle";

    /// <summary>Whether a tap bounces the machine and the tap area follows the product.</summary>
    protected virtual bool Bounces => true;

    /// <summary>Whether the tap area is switched off while the machine works.</summary>
    protected virtual bool TapOffWhileLoading => false;

    /// <summary>Machines that never burn keep their clock hidden once the product is ready.</summary>
    protected virtual bool NeverBurns => KitchenState.IsItemActive(ItemType.Anti_OverCook);

    /// <summary>The burn window for the player's tier, asked at each completion.</summary>
    protected virtual float BurnWindow(int tier) => tier switch
    {
        -1 => EasyBurnSeconds,
        1 => HardBurnSeconds,
        _ => BurnSeconds,
    };

    /// <summary>Where the no-burn violation is shown.</summary>
    protected virtual Vector3 ViolationPoint => Node.Position + ReportLift;

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        StartWork();
        if (TapOffWhileLoading)
        {
            SetTap(false);
        }

        Play(LoadClip);
        OnLoaded();
        KitchenSfx.Play(Runtime, processSfx);
        return true;
    }

    public override void OnSelect()
    {
        if (Bounces)
        {
            base.OnSelect();
        }
        else if (isPlaying)
        {
            ServeFood();
        }
    }

    public override bool ServeFood()
    {
        var now = Time.Time;
        switch (state)
        {
            case MachineStates.Completed when Deliver():
                state = MachineStates.Standby;
                Play(EmptiedClip);
                OnEmptied();
                activeClock?.HideClock();
                SwitchTap(false);
                return true;
            case MachineStates.Burned when now - clickTimeStamp < TossWindow:
                TossFood();
                SwitchTap(false);
                return true;
            default:
                clickTimeStamp = now;
                return false;
        }
    }

    public override void TossFood()
    {
        ThrowAway(foodId);
        Play(EmptiedClip ?? "idle");
        OnEmptied();
    }

    /// <summary>Puts the ready product where it goes; false when nothing takes it.</summary>
    protected virtual bool Deliver() => StoreOnPlate();

    /// <summary>Extra work of a machine at loading.</summary>
    protected virtual void OnLoaded()
    {
    }

    /// <summary>Extra work of a machine when the product is ready.</summary>
    protected virtual void OnReady()
    {
    }

    /// <summary>Extra work of a machine when the product left or was thrown away.</summary>
    protected virtual void OnEmptied()
    {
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
            Complete();
        }
        else if (state == MachineStates.Completed && !NeverBurns && TickBurn())
        {
            Burn();
        }
    }

    private void Complete()
    {
        SwitchTap(true);
        state = MachineStates.Completed;
        Play(ReadyClip);
        StartBurnWindow(BurnWindow(KitchenState.Tier));
        OnReady();
        KitchenSfx.Play(Runtime, completeSfx);
        if (NeverBurns)
        {
            activeClock?.HideClock();
        }
    }

    /// <summary>The product burns: reported, recorded with the level, shown.</summary>
    protected virtual void Burn()
    {
        state = MachineStates.Burned;
        ReportBurn();
        GameController.Find()?.OnFoodBurned(foodId);
        ShowBurned();
    }

    protected void ShowBurned()
    {
        activeClock?.HideClock();
        Play(BurnedClip);
        KitchenSfx.Play(Runtime, burnSfx);
    }

    /// <summary>Tells the tips that a product burned, or that the no-burn condition broke.</summary>
    protected void ReportBurn()
    {
        var condition = KitchenState.ConditionType;
        var message = condition == NoBurnCondition
            ? new Message(TavolenMessageType.OnConditionViolate, [condition, ViolationPoint])
            : new Message(TavolenMessageType.OnFoodBurned, [condition, Node.Position + ReportLift, this]);
        MessageManager.Find()?.SendMessage(message);
    }

    private void SwitchTap(bool on)
    {
        if (Bounces)
        {
            SetTap(on);
        }
    }
}
