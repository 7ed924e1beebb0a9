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

    public void Configure(StationSpec spec, KitchenBuild build)
    {
        id = spec.id == 0 ? id : spec.id;
        sprites = spec.Art("sprites");
        PlateSprite = StationLook.AddPicture(Node, spec, sprites.FirstOrDefault());
    }

    protected override void Start()
    {
        if (PlateSprite is not null && sprites.Count > 0)
        {
            PlateSprite.ArtId = KitchenState.ByLevel(sprites, KitchenState.MachineLevel(id));
        }
    }
}
