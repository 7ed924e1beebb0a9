/*
 * Bakes whichever pizza activeFoodId names, so that id has to be set before FillIngredent is
 * called. The base class runs the baking and burning countdowns and calls OnReady at completion.
 * ServeFood replaces the base version: it hands the pizza straight to a waiting customer instead
 * of using a plate, and it leaves the tap area alone.
 */
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Layout;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The event kitchen's oven: loaded from its pizza plate, it bakes and serves the customer itself.</summary>
public sealed class PizzaMachine : PlateMachine
{
    public Vector3 foodPos { get; set; }

    public int[] cookableFoodIds { get; set; } = [];

    /// <summary>The pizza being baked, 0 when none.</summary>
    public int activeFoodId { get; set; }

    /// <summary>The oven stands only in event kitchens and always asks the events.</summary>
    protected override bool AsksEvents => true;

    protected override string LoadClip => "lv1";

    protected override string ReadyClip => "lv2";

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        base.Configure(entry, build);
        foodPos = entry.Point("foodPos", Vector3.Zero);
        cookableFoodIds = [.. entry.Ids("cookableFoodIds")];
    }

    protected override void SetLook() => SetSkin(KitchenState.MachineLevel(id, isEvent: true));

    public override bool FillIngredent()
    {
        // An id outside the list gives -1 and the load is refused; otherwise the skin is the
        // position plus one, so the second pizza wears skin 2.
        var index = Array.LastIndexOf(cookableFoodIds, activeFoodId);
        if (state != MachineStates.Standby || index < 0)
        {
            return false;
        }

        animationController?.SetMachineSkin((index + 1).ToString(CultureInfo.InvariantCulture));
        return base.FillIngredent();
    }

    protected override void OnReady()
    {
        if (KitchenState.IsItemActive(ItemType.AutoServe))
        {
            // When no customer wants the pizza this returns false, and it stays in the oven with
            // the burn window running.
            ServeFood();
        }
    }

    public override bool ServeFood()
    {
        var now = Time.Time;
        var served = false;
        // Taps at 10.0 and 10.4 seconds throw a burned pizza away; at 10.0 and 10.6 they do not,
        // but the later tap starts a new window because every call stores its time.
        if (state == MachineStates.Burned && now - clickTimeStamp < TossWindow)
        {
            TossFood();
            served = true;
        }
        else if (state == MachineStates.Completed && HandToCustomer(activeFoodId, StationPoint(foodPos)))
        {
            state = MachineStates.Standby;
            Play("idle");
            activeClock?.HideClock();
            activeFoodId = 0;
            served = true;
        }

        clickTimeStamp = now;
        return served;
    }

    public override void TossFood()
    {
        ThrowAway(activeFoodId);
        Play("idle");
    }
}
