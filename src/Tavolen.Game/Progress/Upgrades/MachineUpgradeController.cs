/*
 * Supplies the machine side of the shared upgrade screen. UpgradeScreen drives selection, payment
 * and refills, and asks the overrides here for a machine's level, price, name and figures, which
 * come from DataController. Spawn has UpgradeScreenLayout build the nodes, with two value rows
 * whose order the row constants here rely on.
 */
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>
/// The machine upgrade screen: more units and shorter work times. The detail shows the units and the seconds of
/// work now and after the upgrade; a machine that needs no work time shows no seconds.
/// </summary>
public sealed class MachineUpgradeController : UpgradeScreen
{
    /// <summary>
    /// These indexes follow the order of the rows BuildMachines passes to the layout: units first,
    /// then seconds. Reordering that array without changing them would put figures under the wrong
    /// caption.
    /// </summary>
    private const int UnitsRow = 0;
    private const int SecondsRow = 1;

    public IEnumerable<MachineBtnController> machinesBtn => Tiles.OfType<MachineBtnController>();

    protected override TavolenMessageType UpgradeMessage => TavolenMessageType.OnUpgradeMachine;

    protected override Vector2 HandOffset => new(0.3f, -0.3f);

    /// <summary>Builds the screen of the restaurant's machines under the parent.</summary>
    public static MachineUpgradeController Spawn(Node parent, int restaurant) =>
        UpgradeScreenLayout.BuildMachines(parent, restaurant);

    protected override void Start()
    {
        // Initialises the tiles and taps the starting one, so it comes before the tutorial is
        // offered the screen.
        base.Start();
        Tutorials.Menu.BreadMachineUpgradeTutorial.OfferOnScreen(this);
    }

    public override int GetLevel(int id) => DataController.Instance.GetMachineLevel(id);

    public override bool IsUnlocked(int id) => DataController.Instance.IsMachineUnlocked(id, -1);

    public override int GetPrice(int id) => DataController.Instance.GetMachineUpgradeCost(id);

    public override int RecommendedId() => DataController.Instance.GetRecommendMachineUpgradeId();

    /// <summary>
    /// Falls back to level 1 when the restaurant or the machine is not in the data.
    /// </summary>
    public override int UnlockLevel(int id) =>
        DataController.Instance.GetRestaurantById(Restaurant)?.GetMachine(id)?.unlock ?? 1;

    public override string LockedMessage() =>
        Runtime.Text.Get(UpgradeTexts.MachineLockedKey, UpgradeTexts.MachineLockedEnglish);

    protected override int GetExp(int id) => DataController.Instance.GetMachineUpgradeExp(id);

    protected override string GetName(int id) => DataController.Instance.GetMachineName(id);

    protected override void StoreLevel(int id, int level) => DataController.Instance.SetMachineLevel(id, level);

    /// <summary>
    /// Refill yields this null in place of a timed wait, so machines have no set delay like the 0.1
    /// seconds of the ingredient screen.
    /// </summary>
    protected override IWait? RefillWait() => null;

    protected override void FillRows(int id, bool top)
    {
        var data = DataController.Instance;
        Detail.Rows[UnitsRow].Show(Number(data.GetMachineCount(id)),
            top ? null : Number(data.GetNextLevelMachineCount(id)));
        var seconds = Detail.Rows[SecondsRow];
        // The same row nodes serve each machine in turn, so the seconds row must be hidden here
        // for a machine whose work time is exactly 0. Choosing a machine with a work time brings
        // it back, since Show sets the row active.
        if (data.GetMachineWorkTime(id, false) == 0f)
        {
            seconds.Row.SetActive(false);
            return;
        }

        seconds.Show(Number(data.GetMachineWorkTime(id, true)),
            top ? null : Number(data.GetMachineNextLevelWorkTime(id)));
    }
}
