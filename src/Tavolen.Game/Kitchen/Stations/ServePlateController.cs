using System.Numerics;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>
/// A plate that holds one dish: machines put their product on it, toppings merge into it, and a tap hands the
/// dish to the customer who wants it.
/// </summary>
public class ServePlateController : Component, IKitchenStation
{
    /// <summary>The food stands a little above the dish and nearer the camera.</summary>
    private static readonly Vector3 FoodOffset = new(0f, 0.1f, -0.01f);

    /// <summary>The id of the plate's entry in the machine table; its level picks the dish picture.</summary>
    public int id { get; set; } = 100;

    public Food? activeFood { get; set; }

    public SpriteRenderer? dish { get; set; }

    public IReadOnlyList<string> dishSprites { get; set; } = [];

    public string? addIngredientSfx { get; set; } = KitchenSfx.PlateAdd;

    public string? foodServeSfx { get; set; } = KitchenSfx.Serve;

    public string? autoServeEffect { get; set; } = TimedEffect.Sparkle;

    public TapArea? boxCollider2D { get; set; }

    /// <summary>Where foods stand on the plate.</summary>
    public Node FoodPoint { get; private set; } = null!;

    public virtual void Configure(StationEntry entry, KitchenBuild build)
    {
        id = entry.id == 0 ? id : entry.id;
        dishSprites = entry.Art("sprites");
        dish = StationLook.AddPicture(Node, entry, dishSprites.FirstOrDefault());
        boxCollider2D = StationLook.AddTap(this, entry, OnSelect);
        FoodPoint = Node.CreateChild("FoodPoint");
        FoodPoint.LocalPosition = FoodOffset;
    }

    protected override void Start()
    {
        SetTap(false);
        SetDishPicture();
    }

    /// <summary>Shows the dish picture for the plate's level.</summary>
    protected virtual void SetDishPicture()
    {
        if (dish is not null && dishSprites.Count > 0)
        {
            dish.ArtId = KitchenState.ByLevel(dishSprites, KitchenState.MachineLevel(id));
        }
    }

    /// <summary>Puts a fresh product on the plate; false when the plate already holds a food.</summary>
    public virtual bool StoreCookedFood(int id)
    {
        if (activeFood is not null)
        {
            return false;
        }

        SetTap(true);
        activeFood = FoodFactory.Find()?.SpawnFoodById(id, FoodPoint);
        activeFood?.PlayAnimation(FoodAnimatorController.Appear);
        KitchenSfx.Play(Runtime, addIngredientSfx);
        return true;
    }

    /// <summary>Merges a topping into the plate's food; false when the plate is empty or no recipe takes it.</summary>
    public bool AddIngredient(int id)
    {
        if (activeFood?.MergeFood(id) is not { } merged)
        {
            return false;
        }

        activeFood = merged;
        merged.PlayAnimation(FoodAnimatorController.Appear);
        KitchenSfx.Play(Runtime, addIngredientSfx);
        return true;
    }

    /// <summary>What a tap on the plate does.</summary>
    public virtual void ServeFood()
    {
        if (activeFood is not null && activeFood.OnClick())
        {
            SetTap(false);
            KitchenSfx.Play(Runtime, foodServeSfx);
            activeFood = null;
        }
    }

    public void OnSelect() => ServeFood();

    /// <summary>Whether Auto Serve hands this plate's dish to a waiting customer.</summary>
    protected virtual bool ServesByItself => true;

    protected override void Update()
    {
        if (activeFood is null || !ServesByItself || !KitchenState.IsItemActive(ItemType.AutoServe))
        {
            return;
        }

        var customers = CustomerFactory.Find();
        if (customers?.CheckFood(activeFood.FoodId) == true)
        {
            customers.ServeFood(activeFood);
            if (autoServeEffect is not null)
            {
                TimedEffect.Show(Node, autoServeEffect, Node.Position);
            }

            activeFood.DisposeFood();
            KitchenSfx.Play(Runtime, foodServeSfx);
            activeFood = null;
        }
    }

    protected void SetTap(bool on)
    {
        if (boxCollider2D is not null)
        {
            boxCollider2D.IsOn = on;
        }
    }
}
