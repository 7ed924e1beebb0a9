namespace Tavolen.Game.Core.Save;

/// <summary>How many of one booster or rescue item the player owns, and whether its free sample was taken.</summary>
public sealed class ItemState
{
    public int id;
    public int quantity;
    public bool hasClaimFree;

    public ItemState()
    {
    }

    public ItemState(int id, int quantity, bool hasClaimFree)
    {
        this.id = id;
        this.quantity = quantity;
        this.hasClaimFree = hasClaimFree;
    }
}
