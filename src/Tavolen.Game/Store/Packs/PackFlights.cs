using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Store.Shop;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.PackOffers;

/// <summary>How the goods of a pack pop-up fly: rubies into the header, items to the menu's shop button.</summary>
public static class PackFlights
{
    /// <summary>Rubies fly from the owner's place into the header's ruby counter; they are credited already.</summary>
    public static void HeaderRubies(Component owner, int rubies)
    {
        if (rubies <= 0 || owner.Runtime.Scenes.Active?.FindObjectOfType<MainMenuController>() is not { } menu)
        {
            return;
        }

        menu.IncreaseGem(ShopFrame.PointIn(menu.Header.PropLayer, owner.Node), rubies);
    }

    /// <summary>One prop per unit of each item, from the owner to a target, in the header's prop layer.</summary>
    public static void Items(Component owner, int[] itemIds, int[] amounts, Node? target)
    {
        if (target is null || owner.Runtime.Scenes.Active?.FindObjectOfType<MainMenuController>() is not { } menu)
        {
            return;
        }

        for (var i = 0; i < Math.Min(itemIds.Length, amounts.Length); i++)
        {
            ShopFlights.Items(owner, menu.Header.PropLayer, itemIds[i], amounts[i], owner.Node, target);
        }
    }
}
