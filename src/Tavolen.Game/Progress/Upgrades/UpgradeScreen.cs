using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>
/// What the machine and ingredient screens share: a tile per station of the restaurant, a detail panel for the
/// chosen one, and the upgrade paid in coins, or in rubies through the shortfall dialog. A payment is taken once:
/// taps on the button while an upgrade is under way are ignored.
/// </summary>
public abstract class UpgradeScreen : Component
{
    public const int MaxLevel = 3;

    private const float PulseUp = 1.2f;
    private const float PulseDown = 0.9f;
    private const float PulseStep = 0.1f;
    private const float CurrentLookX = -1.9f;

    /// <summary>The tiles in display order.</summary>
    public List<UpgradeTile> Tiles { get; } = [];

    public required UpgradeDetail Detail { get; init; }

    /// <summary>The hint hand that points at a tile.</summary>
    public required Node TileHand { get; init; }

    /// <summary>The restaurant whose stations the screen shows.</summary>
    public required int Restaurant { get; init; }

    /// <summary>State: show the button hand at the next refill of the detail panel.</summary>
    public bool canDisplayUpgradeHand { get; private set; }

    /// <summary>State: the tile whose detail shows.</summary>
    public UpgradeTile? currentTile { get; private set; }

    /// <summary>State: an upgrade is being applied; the button ignores taps meanwhile.</summary>
    public bool isUpgrading { get; protected set; }

    /// <summary>The message the bus carries for each upgrade.</summary>
    protected abstract TavolenMessageType UpgradeMessage { get; }

    /// <summary>Where the tile hand sits from the tile's middle.</summary>
    protected abstract Vector2 HandOffset { get; }

    public abstract int GetLevel(int id);

    public abstract bool IsUnlocked(int id);

    public abstract int GetPrice(int id);

    public abstract int RecommendedId();

    /// <summary>The restaurant level that unlocks the station, for locked tiles.</summary>
    public abstract int UnlockLevel(int id);

    /// <summary>The message a locked tile gives when tapped.</summary>
    public abstract string LockedMessage();

    protected abstract int GetExp(int id);

    protected abstract string GetName(int id);

    protected abstract void StoreLevel(int id, int level);

    /// <summary>Fills the value rows of the detail for the station.</summary>
    protected abstract void FillRows(int id, bool top);

    /// <summary>Waits before a refill shows; the two screens wait differently.</summary>
    protected abstract IWait? RefillWait();

    /// <summary>Makes the tile the selection and refills the detail panel.</summary>
    public void OnSelect(UpgradeTile tile)
    {
        if (currentTile is { } previous && previous != tile)
        {
            previous.OnLostFocus();
        }

        currentTile = tile;
        StartRoutine(Refill());
    }

    /// <summary>The upgrade button: pays in coins when they reach, else opens the shortfall dialog.</summary>
    public void OnClickUpgrade()
    {
        if (isUpgrading || currentTile is not { } tile)
        {
            return;
        }

        isUpgrading = true;
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.Coin));
        Pulse();
        var data = DataController.Instance;
        var price = GetPrice(tile.Id);
        if (data.Gold >= price)
        {
            data.Gold -= price;
            Upgrade();
            data.SaveData(true);
            return;
        }

        UpgradeWithRubyPanel.Find(Runtime)?.Init(price, Upgrade);
        isUpgrading = false;
    }

    /// <summary>Raises the selected station one level without taking any payment; the caller pays and saves.</summary>
    public void Upgrade()
    {
        if (currentTile is not { } tile || GetLevel(tile.Id) >= MaxLevel)
        {
            return;
        }

        var data = DataController.Instance;
        var level = GetLevel(tile.Id);
        data.Experience += GetExp(tile.Id);
        var price = GetPrice(tile.Id);
        StoreLevel(tile.Id, level + 1);
        MessageManager.Find()?.SendMessage(new Message(UpgradeMessage, [Math.Min(MaxLevel, GetLevel(tile.Id)), price]));
        StartRoutine(AfterUpgrade(tile));
    }

    /// <summary>Points the tile hand at the first tile whose price the coins and rubies together reach.</summary>
    public void ShowUpgradeHelper()
    {
        var data = DataController.Instance;
        var budget = data.Gold + (UpgradeWithRubyPanel.CoinsPerRuby * data.Ruby);
        if (Tiles.FirstOrDefault(t => GetPrice(t.Id) <= budget) is not { } tile)
        {
            return;
        }

        var at = tile.Node.LocalPosition;
        TileHand.SetParent(tile.Node.Parent!);
        TileHand.LocalPosition = new Vector3(at.X + HandOffset.X, at.Y + HandOffset.Y, at.Z - 1f);
        TileHand.SetActive(true);
        canDisplayUpgradeHand = true;
    }

    /// <summary>Formats a figure of the detail as a plain number.</summary>
    protected static string Number(float value) => value.ToString("0.##", CultureInfo.CurrentCulture);

    /// <summary>The hint hands are for one look: the next press anywhere puts them away.</summary>
    protected override void Update()
    {
        if (!TileHand.ActiveSelf && !Detail.upgradeHelpingHand.ActiveSelf)
        {
            return;
        }

        if (Runtime.Input.PointerEvents.Any(e => e.Kind == PointerEventKind.Press && e.PointerId == 0))
        {
            TileHand.SetActive(false);
            Detail.upgradeHelpingHand.SetActive(false);
        }
    }

    protected override void Start()
    {
        var recommended = RecommendedId();
        UpgradeTile? chosen = null;
        foreach (var tile in Tiles)
        {
            tile.Init();
            if (chosen is null && tile.isUnlocked && tile.Id == recommended)
            {
                chosen = tile;
            }
        }

        var gold = DataController.Instance.Gold;
        chosen ??= Tiles.FirstOrDefault(t => t.isUnlocked && GetPrice(t.Id) <= gold) ?? Tiles.FirstOrDefault();
        chosen?.OnTap();
    }

    private IEnumerator AfterUpgrade(UpgradeTile tile)
    {
        yield return null;
        tile.PlayUpgradeEffect();
        tile.Init();
        var refill = StartRoutine(Refill());
        yield return Wait.Until(() => refill.IsDone);
        isUpgrading = false;
    }

    private IEnumerator Refill()
    {
        if (currentTile is not { } tile)
        {
            yield break;
        }

        var level = GetLevel(tile.Id);
        Detail.detailPanel.SetActive(false);
        Detail.costPanel.SetActive(false);
        yield return RefillWait();
        if (currentTile != tile)
        {
            yield break;
        }

        FillDetail(tile, level);
        Detail.detailPanel.SetActive(true);
        if (canDisplayUpgradeHand)
        {
            Detail.upgradeHelpingHand.SetActive(true);
            canDisplayUpgradeHand = false;
        }
    }

    private void FillDetail(UpgradeTile tile, int level)
    {
        var top = level >= MaxLevel;
        Detail.Name.Text = GetName(tile.Id);
        Detail.LevelText.Text = string.Format(CultureInfo.CurrentCulture,
            Runtime.Text.Get(UpgradeTexts.LevelKey, UpgradeTexts.LevelEnglish), Math.Min(level, MaxLevel));
        Detail.CurrentImage.ArtId = tile.PictureAt(level);
        Detail.NextImage.ArtId = tile.PictureAt(Math.Min(MaxLevel, level + 1));
        Detail.NextLook.SetActive(!top);
        // The picture sits inside its holder, which places it; moving the picture itself would add the offset twice.
        var look = Detail.CurrentImage.Node.Parent!;

        // Alone at the top level, the look stands in the middle rather than beside an empty arrow.
        look.LocalPosition = look.LocalPosition with { X = top ? 0f : CurrentLookX };
        Detail.costPanel.SetActive(!top);
        Detail.upgradeBtn.Node.SetActive(!top);
        Detail.MaxNotice.SetActive(top);
        FillRows(tile.Id, top);
        if (!top)
        {
            Detail.upgradePriceText.Text = GetPrice(tile.Id).ToString(CultureInfo.InvariantCulture);
            Pulse();
        }
    }

    /// <summary>The button swells, dips and settles; each pulse has its own key, so none is cut short.</summary>
    private void Pulse()
    {
        var node = Detail.upgradeBtn.Node;
        var key = "UpgradeBtn" + Time.Time.ToString(CultureInfo.InvariantCulture);
        var start = node.LocalScale.X;
        void Scale(float s)
        {
            if (!node.IsDestroyed)
            {
                node.LocalScale = new Vector2(s);
            }
        }

        var up = Tween(key).Float(start, PulseUp, PulseStep, Ease.OutQuint, Scale);
        var down = Tween(key).FloatAfter(up, PulseUp, PulseDown, PulseStep, Ease.InOutQuint, Scale);
        Tween(key).FloatAfter(down, PulseDown, 1f, PulseStep, Ease.InQuint, Scale);
    }
}
