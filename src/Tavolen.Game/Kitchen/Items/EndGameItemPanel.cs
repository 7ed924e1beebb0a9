using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.FreeRewards;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>Dispatches a rescue offer: the free sample first, then the use panel, else buy-or-watch.</summary>
public sealed class EndGameItemPanel : Component
{
    public bool hasWatchAds { get; set; }

    public void Init(int itemId)
    {
        var data = DataController.Find();
        var parent = Node.Parent ?? Node;
        if (data?.HasClaimFree(itemId) == false)
        {
            FreeItemPanel.Spawn(itemId, parent);
        }
        else if ((data?.GetItemQuantity(itemId) ?? 0) > 0)
        {
            UseItemPanel.Spawn(itemId, parent);
        }
        else if (parent.GetComponentInChildren<BuyOrWatchAdsItemPanel>() is null)
        {
            // With one already open, the loop keeps waiting for that panel's answer.
            BuyOrWatchAdsItemPanel.Spawn(itemId, parent);
        }
    }
}
