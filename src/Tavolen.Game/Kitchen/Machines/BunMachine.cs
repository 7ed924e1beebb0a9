/*
 * Serves a bun on a tap, with no loading or cooking step in between. Configure builds the picture
 * and its press tint from the station entry, and SetUp hides a locked bun or dresses an unlocked
 * one for its ingredient level. The unlock flag set there then gates both OnPress and OnSelect.
 */
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>The bun basket: no work and no clock; a tap puts a bun straight on the first free plate.</summary>
public sealed class BunMachine : Machine
{
    public IReadOnlyList<string> sprites { get; set; } = [];

    public string? clickAudio { get; set; } = KitchenSfx.PlateAdd;

    public bool isEvent { get; set; }

    public SpriteRenderer? ingredientSprite { get; set; }

    public bool isIngredientUnlocked { get; set; }

    private PressTint? tint;

    public override void Configure(StationEntry entry, KitchenBuild build)
    {
        sprites = entry.Art("sprites");
        isEvent = entry.Flag("isEvent");
        ingredientSprite = StationLook.AddPicture(Node, entry, sprites.FirstOrDefault());
        base.Configure(entry, build);
        tint = Node.AddComponent(new PressTint { picture = ingredientSprite, tap = boxCollider2D });
    }

    protected override void SetUp()
    {
        isIngredientUnlocked = KitchenState.IsIngredientUnlocked(foodId);
        if (!isIngredientUnlocked)
        {
            // Only the node's first child is hidden, so the order in which children are added
            // matters; the node itself stays active.
            Node.Children[0].SetActive(false);
        }
        else if (ingredientSprite is not null && sprites.Count > 0)
        {
            ingredientSprite.ArtId = KitchenState.ByLevel(sprites, KitchenState.IngredientLevel(foodId));
        }
    }

    public override bool FillIngredent() => false;

    public override bool ServeFood() => StoreOnPlate();

    public override void TossFood()
    {
    }

    public override void OnPress()
    {
        if (isPlaying && isIngredientUnlocked)
        {
            tint?.Press();
        }
    }

    public override void OnSelect()
    {
        // Release comes before the check, so a tint put on by OnPress still comes off if play
        // stops before the tap ends.
        tint?.Release();
        if (isPlaying && isIngredientUnlocked)
        {
            KitchenSfx.Play(Runtime, clickAudio);
            base.OnSelect();
        }
    }
}
