/*
 * Picks one picture at start from two levels: the second ingredient's level may choose the set,
 * and the main ingredient's level chooses the picture within it. Configure must run first, as it
 * fills the sets and creates the renderer that Start changes.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>
/// A picture chosen by an ingredient's level, optionally from one of three sets chosen by a second ingredient.
/// </summary>
public sealed class IngredientSpriteController : Component, IKitchenStation
{
    public int ingredientId { get; set; } = 1100;

    public IReadOnlyList<string> sprites { get; set; } = [];

    public bool useSubIngredient { get; set; }

    public int subIngredientId { get; set; }

    public IReadOnlyList<string> subSprites1 { get; set; } = [];

    public IReadOnlyList<string> subSprites2 { get; set; } = [];

    public IReadOnlyList<string> subSprites3 { get; set; } = [];

    public SpriteRenderer? foodSprite { get; set; }

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        // An entry id of zero means none was given, so the default id is kept.
        ingredientId = entry.id == 0 ? ingredientId : entry.id;
        useSubIngredient = entry.Flag("useSubIngredient");
        subIngredientId = entry.foodId;
        sprites = entry.Art("sprites");
        subSprites1 = entry.Art("subSprites1");
        subSprites2 = entry.Art("subSprites2");
        subSprites3 = entry.Art("subSprites3");
        foodSprite = StationLook.AddPicture(Node, entry, sprites.FirstOrDefault() ?? subSprites1.FirstOrDefault());
    }

    protected override void Start()
    {
        var level = KitchenState.IngredientLevel(ingredientId);
        // With the second ingredient at level 2, subSprites2 is used; a level outside 1 to 3 gives
        // an empty set, and the picture from Configure stays.
        var set = !useSubIngredient ? sprites : KitchenState.IngredientLevel(subIngredientId) switch
        {
            1 => subSprites1,
            2 => subSprites2,
            3 => subSprites3,
            _ => [],
        };
        if (foodSprite is not null && set.Count > 0)
        {
            foodSprite.ArtId = KitchenState.ByLevel(set, level);
        }
    }
}
