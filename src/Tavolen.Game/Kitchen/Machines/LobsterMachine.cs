/*
 * Adapts the lenient plate machine to two variants chosen by entry flags. Configure reads the
 * flags, SetUp starts a routine that sets the look and later spawns the clock, and isKemTuoi
 * decides both the rig and whether food can burn.
 */
using System.Collections;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The lobster pot, whose clock appears a second after start; its fresh-cream variant never burns.</summary>
public sealed class LobsterMachine : LenientPlateMachine
{
    private const double ClockDelay = 1;

    public IReadOnlyList<string> kemTuoiSkeAssets { get; set; } = [];

    public bool isKemTuoi { get; set; }

    public bool isRes6 { get; set; }

    protected override string ReadyClip => "lv4";

    protected override string BurnedClip => "lv5";

    protected override bool NeverBurns => isKemTuoi || base.NeverBurns;

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        base.Configure(entry, build);
        isKemTuoi = entry.Flag("isKemTuoi");
        isRes6 = entry.Flag("isRes6");
        kemTuoiSkeAssets = entry.Art("rigs");
    }

    /// <summary>
    /// The base SetUp is not called, so the look and the clock depend on this routine.
    /// </summary>
    protected override void SetUp() => StartRoutine(SetUpLater());

    protected override void SetLook()
    {
        var level = KitchenState.IngredientLevel(foodId);
        // A fresh-cream machine swaps its rig and an ordinary one takes a skin, unless isRes6 is
        // set; a fresh-cream machine with no rig for its level changes neither.
        if (isKemTuoi && KitchenState.ByLevel(kemTuoiSkeAssets, level) is { } rig)
        {
            animationController?.SetMachineDataAsset(rig);
        }
        else if (!isKemTuoi && !isRes6)
        {
            SetSkin(level);
        }

        Play("idle");
    }

    private IEnumerator SetUpLater()
    {
        SetLook();
        yield return Wait.Seconds(ClockDelay);
        SpawnClock();
    }
}
