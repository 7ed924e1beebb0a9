using Tavolen.Game.Core.Data;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Items;

/// <summary>Shows a HUD control only while its item is unlocked for the player.</summary>
public sealed class UnlockedOnly : Component
{
    public int itemId { get; set; }

    protected override void Start() => Node.SetActive(DataController.Find()?.IsItemUnlocked(itemId) == true);
}
