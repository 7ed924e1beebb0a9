using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Tips;

/// <summary>
/// The first burned food outside a no-burn level: the hole sits over the machine, and two quick taps on it throw
/// the food away, as on the machine itself. The taps are timed on real time, since game time stands still.
/// </summary>
public sealed class FoodTossTutorialPanel : TipPanel
{
    public const string TextKey = "tut_toss";

    /// <summary>Longest gap between the two taps, in seconds of real time.</summary>
    public const double DoubleTap = 0.5;

    /// <summary>Real time of the last single tap; 0 before any.</summary>
    public double timeStamp { get; private set; }

    public Machine? burnMachine { get; private set; }

    /// <summary>Opens the hint over the machine, stopping game time.</summary>
    public static FoodTossTutorialPanel Spawn(Scene scene, Machine machine)
    {
        var panel = Create(scene, new FoodTossTutorialPanel { burnMachine = machine });
        panel.PlayPopUp();
        panel.Show(TextKey, () => machine.IsDestroyed ? null : StepTarget.Station(machine.Node), actsInHole: true);
        return panel;
    }

    public override void OnClick()
    {
        var now = Runtime.Clock.RealtimeSinceStartup;
        if (now - timeStamp > DoubleTap)
        {
            timeStamp = now;
            return;
        }

        Close();
        if (burnMachine is { IsDestroyed: false } machine && machine.state == MachineStates.Burned)
        {
            machine.TossFood();
        }
    }
}
