using System.Collections;
using Tavolen.Game.Core.Config;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// The body of the machines that load themselves, never burn, and hand their drink straight to a waiting
/// customer: each states what it shows at completion and how it serves.
/// </summary>
public abstract class DrinkMachine : Machine
{
    public bool isEvent { get; set; }

    protected override bool AsksEvents => isEvent;

    public string? foodServeSfx { get; set; } = KitchenSfx.Serve;

    public string? autoServeEffect { get; set; } = TimedEffect.Sparkle;

    protected override void SetUp()
    {
        base.SetUp();
        StartRoutine(LoadNextFrame());
    }

    public override bool FillIngredent()
    {
        if (state != MachineStates.Standby)
        {
            return false;
        }

        StartWork();
        OnLoaded();
        return true;
    }

    public override void TossFood()
    {
    }

    /// <summary>What the machine shows as it starts a drink.</summary>
    protected virtual void OnLoaded() => Play("lv1");

    /// <summary>What the machine shows when a drink is ready.</summary>
    protected abstract void OnReady();

    /// <summary>The ready machine's frame: auto-serve and, for bottles, the slots.</summary>
    protected virtual void WhileReady()
    {
        if (KitchenState.IsItemActive(ItemType.AutoServe) && ServeFood())
        {
            ShowAutoServe();
        }
    }

    protected void ShowAutoServe()
    {
        if (autoServeEffect is not null)
        {
            TimedEffect.Show(Node, autoServeEffect, Node.Position);
        }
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
            activeClock?.HideClock();
            state = MachineStates.Completed;
            KitchenSfx.Play(Runtime, completeSfx);
            OnReady();
        }
        else if (state == MachineStates.Completed)
        {
            WhileReady();
        }
    }

    private IEnumerator LoadNextFrame()
    {
        yield return null;
        FillIngredent();
    }
}
