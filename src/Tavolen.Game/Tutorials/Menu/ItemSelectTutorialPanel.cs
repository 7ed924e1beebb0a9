using System.Globalization;
using Microsoft.Extensions.Logging;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// The first look at a booster on the level detail: with none owned it points out where more are bought, with
/// some owned how one is taken into the level. A tap runs the booster button's own handler. Each booster shows
/// each of the two hints once per player.
/// </summary>
public sealed class ItemSelectTutorialPanel : MenuTutorialPanel
{
    public const string BuyKey = "tut_booster_buy";
    public const string EquipKey = "tut_booster_equip";

    /// <summary>Where older versions remembered the hints, followed by the booster's id.</summary>
    public const string OldBuyPreference = "item_buy_tut";
    public const string OldEquipPreference = "item_equip_tut";

    private const double ShowDelay = 1;

    /// <summary>The booster button's own tap handler.</summary>
    public required Action onClickCallback { get; init; }

    /// <summary>The booster button pointed at.</summary>
    public required Node Button { get; init; }

    /// <summary>True for the hint shown while none are owned.</summary>
    public required bool Buying { get; init; }

    /// <summary>Makes the hint over a booster button.</summary>
    public static ItemSelectTutorialPanel Spawn(Node button, bool buying, Action onClickCallback) =>
        Place(button.Scene, new ItemSelectTutorialPanel
        {
            Button = button,
            Buying = buying,
            onClickCallback = onClickCallback,
        });

    /// <summary>
    /// Shows a booster's hint the first time it applies and records it at once; true when one opened. The buy
    /// hint is recorded as the booster's id plus one, the equip hint as the id itself.
    /// </summary>
    public static bool Offer(GameRuntime runtime, int itemId, bool noneOwned, Node button, Action onClick)
    {
        var id = noneOwned ? itemId + 1 : itemId;
        var old = string.Create(CultureInfo.InvariantCulture,
            $"{(noneOwned ? OldBuyPreference : OldEquipPreference)}{itemId}");
        if (!MenuTutorialRecord.TryRecord(runtime, id, old))
        {
            return false;
        }

        runtime.Log.LogInformation("tut_boost_level_select {Kind} {Item}", noneOwned ? "buy" : "equip", itemId);
        Spawn(button, noneOwned, onClick);
        return true;
    }

    /// <summary>Runs the booster button's handler: it equips, or opens the way to buy.</summary>
    public void OnClick() => onClickCallback();

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() =>
        [new(() => Visible(Button), Buying ? BuyKey : EquipKey, OnClick, ShowDelay)];
}
