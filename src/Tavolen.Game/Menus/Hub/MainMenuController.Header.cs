using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Hub;

/// <summary>The header counters: they roll to new values with a pulse, and rewards fly into them.</summary>
public sealed partial class MainMenuController
{
    private const double CurrencyRollSeconds = 0.1;
    private const double CurrencySettleSeconds = 0.2;
    private const double ExpRollSeconds = 0.25;
    private const double ExpSettleSeconds = 0.35;
    private const float IconPulse = 1.25f;
    private const int CoinShares = 5;
    private const int MaxGemShares = 10;
    private const int ExpShares = 4;

    private readonly CounterRoll gold = new();
    private readonly CounterRoll gem = new();
    private readonly CounterRoll exp = new();

    /// <summary>
    /// What the level shown in the header needs; it is kept from the start of an experience fly-in, so that a
    /// level-up fills the old bar to the full before the new level shows.
    /// </summary>
    private int expNeed;

    /// <summary>While set, data changes leave the gold and ruby targets to a fly-in.</summary>
    public bool isLockUpdateData { get; private set; }

    /// <summary>Coins fly from a screen point into the gold counter; the caller credits the gold itself.</summary>
    public void IncreaseCoin(Vector2 spawnPos, int totalGold)
    {
        isLockUpdateData = true;
        gold.Start = gold.Target = DataController.Instance.Gold;
        var to = IconPoint(Header.CoinIcon);
        StartRoutine(FlyIn.Coins.Fly(this, Header.PropLayer, spawnPos, to, FlyIn.Split(totalGold, CoinShares), "coin",
            share => Land(gold, share, playSound: true), () => isLockUpdateData = false));
    }

    /// <summary>Rubies fly from a screen point into the ruby counter; the caller credits the rubies itself.</summary>
    public void IncreaseGem(Vector2 spawnPos, int totalGem)
    {
        isLockUpdateData = true;
        gem.Start = gem.Target = DataController.Instance.Ruby;
        var shares = totalGem <= 0 ? [] : FlyIn.Split(totalGem, Math.Min(MaxGemShares, totalGem));
        var to = IconPoint(Header.GemIcon);
        StartRoutine(FlyIn.Rubies.Fly(this, Header.PropLayer, spawnPos, to, shares, "gem",
            share => Land(gem, share, playSound: true), () => isLockUpdateData = false));
    }

    /// <summary>Experience stars fly into the bar; the caller credits the experience itself.</summary>
    public void IncreaseExp(Vector2 spawnPos, int totalXp)
    {
        exp.Start = exp.Target = DataController.Instance.GetRemainExperience();
        expNeed = DataController.Instance.GetLevelUpExperience();
        var to = IconPoint(Header.ExpBar.Node);
        StartRoutine(FlyIn.Experience.Fly(this, Header.PropLayer, spawnPos, to, FlyIn.Split(totalXp, ExpShares), "xp",
            share => Land(exp, share, playSound: false, expNeed)));
    }

    /// <summary>
    /// Follows the data accessor's gold and rubies, unless a fly-in owns the counters, and shows whether the
    /// open restaurant has an upgrade that can be paid for now.
    /// </summary>
    public void OnDataChange()
    {
        if (isLockUpdateData)
        {
            return;
        }

        var data = DataController.Instance;
        if (data.currentChapter > 0)
        {
            ShowUpgradeDot();
        }

        if (gold.Target != data.Gold)
        {
            gold.MoveTo(data.Gold, Time.Time);
        }

        if (gem.Target != data.Ruby)
        {
            gem.MoveTo(data.Ruby, Time.Time);
        }
    }

    protected override void Update()
    {
        if (DataController.Find() is not { } data)
        {
            return;
        }

        RollCurrency(gold, Header.GoldText, Header.CoinIcon, data.Gold);
        RollCurrency(gem, Header.GemText, Header.GemIcon, data.Ruby);
        RollExperience(data);
    }

    private void ShowUpgradeDot() => DetailPanel.UpgradeDot.SetActive(
        Progress.Upgrades.UpgradeAvailability.IsMachineUpgradeAvailable()
        || Progress.Upgrades.UpgradeAvailability.IsIngredientUpgradeAvailable());

    private void AttachEnergyCounter() => Progress.Energy.EnergyCounterLayout.Attach(Header.EnergyText, Overlay);

    private void FillHeader()
    {
        var data = DataController.Instance;
        gold.Start = gold.Target = data.Gold;
        gem.Start = gem.Target = data.Ruby;
        exp.Start = exp.Target = data.GetRemainExperience();
        Header.GoldText.Value = data.Gold;
        Header.GemText.Value = data.Ruby;
        ShowExperience(data.GetRemainExperience(), data);
    }

    private void Land(CounterRoll roll, int share, bool playSound, int? cap = null)
    {
        if (playSound)
        {
            AudioController.Instance.PlaySfx(Runtime.Sounds.Get(MenuSounds.CoinIncrease));
        }

        roll.MoveTo(roll.Target + share, Time.Time, cap);
    }

    private void RollCurrency(CounterRoll roll, Platform.Widgets.CounterPill text, Node icon, int actual)
    {
        var t = Time.Time - roll.Stamp;
        if (t < CurrencyRollSeconds)
        {
            text.Value = roll.ValueAt(t);
            var s = IconPulse + ((1f - IconPulse) * (float)Math.Min(1.0, Math.Sqrt(t) * 3.34));
            icon.LocalScale = new Vector2(s);
        }
        else if (t < CurrencySettleSeconds)
        {
            text.Value = actual;
            roll.Start = actual;
            icon.LocalScale = Vector2.One;
        }
    }

    private void RollExperience(DataController data)
    {
        var t = Time.Time - exp.Stamp;
        if (t < ExpRollSeconds)
        {
            Header.ExpBar.Show(exp.ValueAt(t, expNeed), expNeed);
        }
        else if (t < ExpSettleSeconds)
        {
            exp.Start = data.GetRemainExperience();
            ShowExperience(exp.Start, data);
        }
    }

    private void ShowExperience(int remaining, DataController data)
    {
        expNeed = data.GetLevelUpExperience();
        Header.ExpBar.Show(remaining, expNeed);
        Header.LevelText.Text = data.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Where a header node is, in the prop layer's units.</summary>
    private Vector2 IconPoint(Node node)
    {
        var world = Vector2.Transform(Vector2.Zero, node.WorldMatrix);
        Platform.Input.PointerSpace.TryToLocal(Header.PropLayer, world, out var local);
        return local;
    }
}
