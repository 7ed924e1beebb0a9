using System.Globalization;
using System.Numerics;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>
/// One station's tile: its picture at its level, the level pips, and the next price or the top mark. A locked
/// station shows a closed mystery box with the level that opens it; the box opens once, the first time the tile
/// is shown unlocked.
/// </summary>
public abstract class UpgradeTile : Component
{
    public const string BoxOpenKey = "box_open";

    private const float BoxSeconds = 1.5f;
    private const float BoxGrowth = 0.35f;
    private const float EffectSeconds = 0.6f;

    public required int Id { get; init; }

    public required UpgradeScreen Screen { get; init; }

    /// <summary>Three pictures, by level; empty when the kitchen draws the station some other way.</summary>
    public required IReadOnlyList<string> Pictures { get; init; }

    /// <summary>The drawn parts of the tile.</summary>
    public required UpgradeTileParts Parts { get; init; }

    public Image Picture => Parts.Picture;

    public IReadOnlyList<Image> levels => Parts.Pips;

    public Node focusFrame => Parts.Focus;

    public Node recommendTag => Parts.Recommend;

    public Node upgradePriceView => Parts.PriceView;

    public Label upgradePriceText => Parts.Price;

    public Node upgradePriceMaxView => Parts.Max;

    public Node mysteryBox => Parts.Box;

    /// <summary>State: whether the station is open for the restaurant's progress.</summary>
    public bool isUnlocked { get; private set; }

    private string BoxKey => BoxOpenKey + Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The picture of a level 1 to 3; the first one stands in below, the last above.</summary>
    public string? PictureAt(int level) =>
        Pictures.Count == 0 ? null : Pictures[Math.Clamp(level - 1, 0, Pictures.Count - 1)];

    /// <summary>Shows the tile's state: open with its level and price, or the closed box.</summary>
    public void Init()
    {
        isUnlocked = Screen.IsUnlocked(Id);
        recommendTag.SetActive(isUnlocked && Id == Screen.RecommendedId());
        if (!isUnlocked)
        {
            ShowLocked();
            return;
        }

        if (Runtime.Preferences.GetInt(BoxKey) == 0)
        {
            StartRoutine(OpenBox());
            return;
        }

        ShowOpen();
    }

    /// <summary>The tile's tap: an open tile becomes the selection, a locked one says how to open it.</summary>
    public void OnTap()
    {
        if (!isUnlocked)
        {
            Node.Scene.FindObjectOfType<ItemMessagePanel>(includeInactive: true)?.Show(Screen.LockedMessage());
            return;
        }

        Screen.OnSelect(this);
        focusFrame.SetActive(true);
    }

    public void OnLostFocus() => focusFrame.SetActive(false);

    /// <summary>A short swell of the picture to mark a finished upgrade.</summary>
    public void PlayUpgradeEffect()
    {
        var node = Picture.Node;
        Tween("upgraded").Float(1.3f, 1f, EffectSeconds, Ease.OutBack, s => node.LocalScale = new Vector2(s));
    }

    private void ShowOpen()
    {
        var level = Screen.GetLevel(Id);
        SetParts(open: true);
        for (var i = 0; i < levels.Count; i++)
        {
            levels[i].ArtId = i < level ? UpgradeArt.PipOn : UpgradeArt.PipOff;
        }

        Picture.ArtId = PictureAt(level);
        upgradePriceText.Text = Screen.GetPrice(Id).ToString(CultureInfo.InvariantCulture);
        var top = level >= UpgradeScreen.MaxLevel;
        upgradePriceView.SetActive(!top);
        upgradePriceMaxView.SetActive(top);
    }

    private void ShowLocked()
    {
        SetParts(open: false);
        upgradePriceView.SetActive(false);
        upgradePriceMaxView.SetActive(false);
        Parts.Unlock.Text = string.Format(CultureInfo.CurrentCulture,
            Runtime.Text.Get(UpgradeTexts.UnlockKey, UpgradeTexts.UnlockEnglish), Screen.UnlockLevel(Id));
    }

    private void SetParts(bool open)
    {
        Picture.Node.SetActive(open);
        Parts.PipRow.SetActive(open);
        mysteryBox.SetActive(!open);
        Parts.Unlock.Node.SetActive(!open);
        Parts.Background.ArtId = open ? UpgradeArt.Tile : UpgradeArt.TileLocked;
    }

    /// <summary>The box swells and fades away over the picture, which then shows with its level.</summary>
    private System.Collections.IEnumerator OpenBox()
    {
        Runtime.Preferences.SetInt(BoxKey, 1);
        SetParts(open: false);
        Parts.Unlock.Node.SetActive(false);
        upgradePriceView.SetActive(false);
        upgradePriceMaxView.SetActive(false);
        var box = mysteryBox.GetComponentInChildren<Image>()!;
        Tween("box").Float(0f, 1f, BoxSeconds, Ease.InQuad, t =>
        {
            mysteryBox.LocalScale = new Vector2(1f + (BoxGrowth * t));
            box.Opacity = 1f - t;
        });
        yield return Platform.Timing.Wait.Seconds(BoxSeconds);
        mysteryBox.LocalScale = Vector2.One;
        box.Opacity = 1f;
        ShowOpen();
    }
}
