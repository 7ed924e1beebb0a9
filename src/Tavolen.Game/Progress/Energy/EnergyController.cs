using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Energy;

/// <summary>
/// The header's energy counter. Energy comes back only through it: when the menu opens it credits the whole
/// intervals spent away, and while the menu stays open it ticks once a second, adding one energy per interval and
/// counting unlimited energy down.
/// </summary>
public sealed class EnergyController : Component
{
    public const int ENERGY_REPLENISH_TIME = 1800;
    public const int MAX_ENERGY = 5;

    private const double TickSeconds = 1;
    private const string FullKey = "full";
    private const string FullEnglish = "FULL";

    private double stamp;

    /// <summary>The energy number; hidden while unlimited energy runs.</summary>
    public required CounterPill energyCount { get; init; }

    /// <summary>Time to the next energy, "full", or the unlimited time left.</summary>
    public required Label timeCountDown { get; init; }

    /// <summary>Where energy props land.</summary>
    public required Node energyIcon { get; init; }

    /// <summary>Where the refill panel and the props go.</summary>
    public required Node cameraCanvas { get; init; }

    /// <summary>The header's refill button, shown only at 0 energy.</summary>
    public required Node buyEnergyBtn { get; init; }

    /// <summary>Shown while unlimited energy runs.</summary>
    public required Node unlimitedIcon { get; init; }

    /// <summary>The energy last shown, by which the fly-in counts its props.</summary>
    public int currentEnergy { get; private set; }

    /// <summary>Unlimited seconds left as this counter counts them.</summary>
    public int remainUnlimitedTime { get; set; }

    /// <summary>The counter of the menu that is open, or null.</summary>
    public static EnergyController? Find() => Platform.GameRuntime.Current.Singletons.Find<EnergyController>();

    /// <summary>Opens the refill panel; a refill flies its energy into this counter.</summary>
    public EnergyPanelController OpenBuyEnergyPanel() =>
        EnergyPanelController.Spawn(cameraCanvas, PlayIncreaseEnergyEffect);

    /// <summary>Shows energy that was added, one prop flying in for each.</summary>
    public void PlayIncreaseEnergyEffect()
    {
        var energy = DataController.Instance.Energy;
        energyCount.Value = energy;
        var gained = energy - currentEnergy;
        currentEnergy = energy;
        buyEnergyBtn.SetActive(energy == 0);
        for (var i = 0; i < gained; i++)
        {
            EnergyProp.Fly(this, i, EnergyArt.Bolt, ToCanvas(energyIcon), null);
        }
    }

    /// <summary>Flies the unlimited mark in after a grant of unlimited minutes, and then shows the time.</summary>
    public void PlayUnlimitedEnergyEffect() =>
        EnergyProp.Fly(this, -1, EnergyArt.Unlimited, ToCanvas(unlimitedIcon), ShowUnlimited);

    protected override void Awake()
    {
        Runtime.Singletons.TryRegister(this);
        DataController.Instance.onUnlimitedEnergyAdded += OnUnlimitedAdded;
    }

    protected override void Start()
    {
        CreditTimeAway();
        StartRoutine(Counter());
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        if (DataController.Find() is { } data)
        {
            data.onUnlimitedEnergyAdded -= OnUnlimitedAdded;
        }
    }

    private void OnUnlimitedAdded(int seconds) => remainUnlimitedTime += seconds;

    /// <summary>
    /// Whole intervals since the stamp, at most five. A clock set back gives a negative count, which takes energy
    /// away: a player who winds the clock forward and back again gains nothing.
    /// </summary>
    private void CreditTimeAway()
    {
        var data = DataController.Instance;
        var now = DataController.UtcUnixNow();
        var intervals = Math.Min((int)((now - data.EnergyTimeStamp) / ENERGY_REPLENISH_TIME), MAX_ENERGY);
        data.Energy += intervals;
        data.UnlimitedEnergyDuration -= SecondsSince(data.UnlimitedEnergyTimeStamp, now);
        remainUnlimitedTime = data.UnlimitedEnergyDuration;
        energyCount.Value = data.Energy;
        currentEnergy = data.Energy;
        buyEnergyBtn.SetActive(data.Energy == 0);
    }

    private IEnumerator Counter()
    {
        stamp = DataController.Instance.EnergyTimeStamp;
        while (true)
        {
            Tick(DataController.Instance);
            yield return Wait.RealSeconds(TickSeconds);
        }
    }

    private void Tick(DataController data)
    {
        var unlimited = remainUnlimitedTime > 0;
        unlimitedIcon.SetActive(unlimited);
        energyCount.Caption?.Node.SetActive(!unlimited);
        if (unlimited)
        {
            CountUnlimitedDown(data);
        }

        var now = DataController.UtcUnixNow();
        var elapsed = now - stamp;
        if (elapsed < -ENERGY_REPLENISH_TIME)
        {
            data.EnergyTimeStamp = now;
            stamp = now;
            elapsed = 0;
        }
        else if (elapsed > ENERGY_REPLENISH_TIME)
        {
            stamp = now;
            GainOne(data);
        }

        if (remainUnlimitedTime <= 0)
        {
            timeCountDown.Text = data.Energy < MAX_ENERGY
                ? Clock(Math.Max(0, (int)(ENERGY_REPLENISH_TIME - elapsed)))
                : Runtime.Text.Get(FullKey, FullEnglish);
        }
    }

    private void CountUnlimitedDown(DataController data)
    {
        remainUnlimitedTime = Math.Max(0, remainUnlimitedTime - 1);
        data.UnlimitedEnergyDuration = remainUnlimitedTime;
        data.UnlimitedEnergyTimeStamp = DataController.UtcUnixNow();
        timeCountDown.Node.SetActive(true);
        timeCountDown.Text = Clock(remainUnlimitedTime);
    }

    private void GainOne(DataController data)
    {
        data.Energy++;
        currentEnergy = data.Energy;
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(EnergySounds.Gained));

        // The number is hidden while unlimited energy runs, but it must be right when it shows again.
        energyCount.Value = data.Energy;
        if (remainUnlimitedTime <= 0)
        {
            buyEnergyBtn.SetActive(data.Energy == 0);
        }
    }

    private void ShowUnlimited()
    {
        var data = DataController.Instance;
        data.UnlimitedEnergyDuration -= SecondsSince(data.UnlimitedEnergyTimeStamp, DataController.UtcUnixNow());
        remainUnlimitedTime = data.UnlimitedEnergyDuration;
        unlimitedIcon.SetActive(remainUnlimitedTime > 0);
        energyCount.Caption?.Node.SetActive(remainUnlimitedTime == 0);
    }

    private static int SecondsSince(double then, double now) => (int)Math.Max(0, now - then);

    /// <summary>Minutes and seconds; the minutes run past 60 rather than fold into hours.</summary>
    private static string Clock(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    private Vector2 ToCanvas(Node node)
    {
        var world = Vector2.Transform(Vector2.Zero, node.WorldMatrix);
        Platform.Input.PointerSpace.TryToLocal(cameraCanvas, world, out var local);
        return local;
    }
}
