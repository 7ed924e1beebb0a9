/*
 * Configure shows the first picture of the list, and Start replaces it once with the one for the
 * machine's level, so a level change after Start is not picked up here.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>A picture chosen by a machine's level: a plate rack or shelf that grows with its upgrade.</summary>
public sealed class PlateSpriteController : Component, IKitchenStation
{
    public int id { get; set; } = 1100;

    public SpriteRenderer? PlateSprite { get; set; }

    public IReadOnlyList<string> sprites { get; set; } = [];

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        id = entry.id == 0 ? id : entry.id;
        sprites = entry.Art("sprites");
        PlateSprite = StationLook.AddPicture(Node, entry, sprites.FirstOrDefault());
    }

    protected override void Start()
    {
        // An entry without pictures leaves the renderer as Configure made it.
        if (PlateSprite is not null && sprites.Count > 0)
        {
            PlateSprite.ArtId = KitchenState.ByLevel(sprites, KitchenState.MachineLevel(id));
        }
    }
}
