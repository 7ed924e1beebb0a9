using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Store.Shop;

namespace Tavolen.Game.Tutorials.Menu;

/// <summary>
/// A booster's free sample in the shop, offered while the player is at the level that unlocked it: the hand
/// points at the tile, and a tap claims it through the tile's own buy handler. The sample's flag ends it.
/// </summary>
public sealed class FreeItemTutorialPanel : MenuTutorialPanel
{
    public const string TextKey = "tut_free_item";
    private const double ShowDelay = 0.25;

    public required int itemId { get; init; }

    /// <summary>The tile's own buy handler.</summary>
    public required Action onClickCallback { get; init; }

    public required ShopItemBtnController Tile { get; init; }

    /// <summary>Puts the hint over a shop tile whose free sample is the level at hand's; true when it opened.</summary>
    public static bool Offer(ShopItemBtnController tile)
    {
        var data = DataController.Instance;
        var id = tile.itemId;
        var scene = tile.Node.Scene;
        if (!tile.canClaimFree || !data.IsItemUnlocked(id) || data.HasClaimFree(id)
            || IsOpen<FreeItemTutorialPanel>(scene) || !AtUnlockLevel(data, id))
        {
            return false;
        }

        Place(scene, new FreeItemTutorialPanel { itemId = id, Tile = tile, onClickCallback = tile.OnClickBuy });
        return true;
    }

    /// <summary>The tile's buy: the free sample is granted, and marked claimed whatever the tile did.</summary>
    public void OnClick()
    {
        onClickCallback();
        DataController.Instance.ClaimFree(itemId);
    }

    protected override IReadOnlyList<MenuTutorialStep> BuildSteps() =>
        [new(() => Visible(Tile.buyBtn.Node), TextKey, OnClick, ShowDelay)];

    private static bool AtUnlockLevel(DataController data, int id)
    {
        if (LevelDataController.Find()?.currentLevel is not { } level || data.GetItemDataById(id) is not { } item)
        {
            return false;
        }

        var unlock = item.GetUnlockCondition();
        return level.chapter == unlock[0] && level.id == unlock[1];
    }
}
