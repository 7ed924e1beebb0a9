using Tavolen.Game.Core.Data;
using Tavolen.Game.Progress.Upgrades;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// When the first restaurant's guided upgrades apply: the player stands before its sixth level with gold to
/// spare, so a better toaster and more plates are what help next. Nothing records them; they come back as long
/// as this holds.
/// </summary>
public static class UpgradeGuide
{
    public const int Restaurant = 1;
    public const int Toaster = 110;
    public const int Plates = 100;

    /// <summary>The level the guides wait at: the first after the restaurant's opening group.</summary>
    public const int GuideLevel = 6;

    /// <summary>The guides stop once the machine has reached this level.</summary>
    public const int GuidedUpTo = 3;

    /// <summary>Whether the guide of a machine of the first restaurant applies now.</summary>
    public static bool Applies(int machineId)
    {
        var data = DataController.Instance;

        // The gold must be strictly above the cost: a guide that leaves the player with nothing helps nobody.
        return data.currentChapter == Restaurant && data.GetNextLevel(Restaurant) == GuideLevel
            && data.GetMachineLevel(machineId) < GuidedUpTo && data.GetMachineUpgradeCost(machineId) < data.Gold;
    }

    /// <summary>Reports the guided upgrade of a machine, the machine's id naming the event's parameter.</summary>
    public static void Report(Platform.GameRuntime runtime, int machineId) =>
        TutorialEvents.Report(runtime, TutorialEvents.ToolUpgrade,
            machineId.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);

    /// <summary>The tile of a machine on the screen; none when the screen lacks it.</summary>
    public static MachineBtnController? Tile(MachineUpgradeController screen, int machineId) =>
        screen.machinesBtn.FirstOrDefault(t => t.machineId == machineId && !t.IsDestroyed);
}
