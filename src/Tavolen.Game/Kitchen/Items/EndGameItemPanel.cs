using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>Dispatches a rescue offer: the use panel when one is owned, else it ends as if closed.</summary>
public sealed class EndGameItemPanel : Component
{
    public bool hasWatchAds { get; set; }

    public void Init(int itemId)
    {
        if ((DataController.Find()?.GetItemQuantity(itemId) ?? 0) > 0)
        {
            UseItemPanel.Spawn(itemId, Node.Parent ?? Node);
            return;
        }

        // Without a way to claim or buy the item here, the offer answers at once, never leaving the loop waiting.
        GameController.Find()?.OnPlayerCancelItemPanel();
    }
}
