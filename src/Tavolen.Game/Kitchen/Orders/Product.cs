using System.Numerics;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Orders;

/// <summary>An order icon above a seat: the ordered dish drawn as its layers, pooled by food id.</summary>
public sealed class Product : Component
{
    /// <summary>An icon fits the seat's board; a little smaller than the dish on a plate.</summary>
    public const float IconSize = 1.85f;

    /// <summary>
    /// Width over height of the room one icon has on a board of three. A kitchen whose dishes are drawn taller than
    /// this gets narrower icons, so that three of them stack on the board without overlapping or hanging below it.
    /// </summary>
    private const float SlotAspect = 5f / 3f;

    /// <summary>Icons glide to a new anchor at this many units a second.</summary>
    private const float GlideSpeed = 5f;

    public FoodBaseConfig foodBase { get; set; } = new();

    /// <summary>The template's scale, given back whenever the icon is reused or returned.</summary>
    public Vector2 originScale { get; set; } = Vector2.One;

    public int FoodId => foodBase.foodId;

    /// <summary>The dish's size: how many ingredients it lists.</summary>
    public int Type => foodBase.ingredientIds.Length;

    /// <summary>A copy of this template at the position under the parent.</summary>
    public Product Spawn(Vector3 position, Node parent)
    {
        var node = parent.CreateChild($"Product{FoodId}");
        var copy = node.AddComponent(new Product { foodBase = foodBase, originScale = Node.LocalScale });
        node.AddComponent(new FoodAnimatorController());
        var art = Foods.FoodFactory.Find()?.IngredientArt ?? FoodLayers.NoArt;
        var aspect = Foods.FoodFactory.Find()?.LayerAspect ?? SlotAspect;
        FoodLayers.Draw(node, foodBase.ingredientIds, art, IconSize * Math.Min(1f, aspect / SlotAspect));
        node.Position = position;
        node.LocalScale = copy.originScale;
        return copy;
    }

    /// <summary>Reuses a pooled icon at the position under the parent.</summary>
    public void Init(Vector3 position, Node parent)
    {
        Node.SetParent(parent);
        Node.Position = position;
        Node.LocalScale = originScale;
        Node.SetActive(true);
    }

    /// <summary>Hides the icon and returns it to the pool.</summary>
    public void Dispose()
    {
        Node.LocalScale = originScale;
        Node.SetParent(null);
        Node.SetActive(false);
        ProductFactory.Find()?.DisposeProduct(this);
    }

    /// <summary>Moves the icon under a new anchor, gliding there from where it stands.</summary>
    public void SetParent(Node parent)
    {
        var from = Node.Position;
        Node.SetParent(parent);
        Node.Position = from;
        var to = parent.Position;
        var node = Node;
        var seconds = Vector3.Distance(from, to) / GlideSpeed;
        Tween($"Product{parent.Name}{Time.Time}").Vector(from, to, seconds, Ease.InSine, p => node.Position = p);
    }

    /// <summary>Whether every ingredient of the dish is unlocked at the level played.</summary>
    public bool IsProductUnlock(bool isEvent) =>
        foodBase.ingredientIds.All(id => KitchenState.IsIngredientUnlocked(id, isEvent));

    public void PlayAnimation(string state) => GetComponent<FoodAnimatorController>()?.Play(state);
}
