using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>
/// A source of a topping: a tap merges it into the food of the first plate of its list whose recipe takes it.
/// The kinds differ only in how they look and how a locked source hides.
/// </summary>
public abstract class ToppingSource : Component, IKitchenStation
{

    /// <summary>The topping's ingredient id.</summary>
    public int foodId { get; set; } = 10;

    public IReadOnlyList<string> sprites { get; set; } = [];

    public ServePlateController[] plates { get; set; } = [];

    public string? clickAudio { get; set; }

    public SpriteRenderer? spriteRenderer { get; set; }

    public bool isEvent { get; set; }

    public bool isIngredientUnlocked { get; set; }

    public Vector2 originScale { get; set; } = Vector2.One;

    private PressTint? tint;

    /// <summary>Whether a press greys the picture until release.</summary>
    protected abstract bool TintsOnPress { get; }

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        foodId = entry.foodId == 0 ? foodId : entry.foodId;
        isEvent = entry.Flag("isEvent");
        sprites = entry.Art("sprites");
        plates = build.Links<ServePlateController>(entry, "plates");
        spriteRenderer = StationLook.AddPicture(Node, entry, sprites.FirstOrDefault());
        var tap = StationLook.AddTap(this, entry, null, OnPress);
        tint = Node.AddComponent(new PressTint { picture = spriteRenderer, tap = tap });
    }

    protected override void Start()
    {
        originScale = Node.LocalScale;
        isIngredientUnlocked = KitchenState.IsIngredientUnlocked(foodId, isEvent);
        spriteRenderer ??= Node.GetComponentInChildren<SpriteRenderer>();
        if (isIngredientUnlocked)
        {
            ShowUnlocked();
        }
        else
        {
            HideLocked();
        }
    }

    /// <summary>Sets the picture of an unlocked source.</summary>
    protected abstract void ShowUnlocked();

    /// <summary>Hides what a locked source hides.</summary>
    protected abstract void HideLocked();

    /// <summary>Merges the topping into the first active plate that takes it.</summary>
    public void AddIngredient()
    {
        if (!isIngredientUnlocked)
        {
            return;
        }

        StationBounce.Play(this, originScale, "Topping");
        foreach (var plate in plates)
        {
            if (plate.Node.ActiveInHierarchy && plate.AddIngredient(foodId))
            {
                return;
            }
        }
    }

    private void OnPress()
    {
        if (TintsOnPress)
        {
            tint?.Press();
        }

        AddIngredient();
    }
}
