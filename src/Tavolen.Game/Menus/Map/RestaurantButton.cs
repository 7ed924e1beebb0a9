using System.Numerics;
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Map;

/// <summary>A restaurant's building on the map: open or locked by the keys, and tapped to open it.</summary>
public sealed class RestaurantButton : Component
{
    /// <summary>The camera aims a little above the door, so that the whole building shows.</summary>
    private static readonly Vector2 FocusOffset = new(0f, 0.6f);

    public int resIndex { get; init; } = 1;

    public required SpriteRenderer Picture { get; init; }

    public required TapArea Area { get; init; }

    public MainMenuController Menu { get; set; } = null!;

    public required ZoomResController Zoomer { get; init; }

    /// <summary>The camera's target for this restaurant, in world units.</summary>
    public Vector2 rtFocus => new Vector2(Node.Position.X, Node.Position.Y) + FocusOffset;

    /// <summary>Whether the open building shows.</summary>
    public bool IsOpen { get; private set; }

    public void OnClick() => Menu.OnSelectRestaurant(resIndex, false);

    public void Zoom(float time) => Zoomer.ZoomToTarget(rtFocus, time);

    public void ZoomNext(float time) => Zoomer.ZoomToNextTarget(rtFocus, time);

    /// <summary>Shows the open or the locked building.</summary>
    public void SetUpMaterial(bool open)
    {
        IsOpen = open;
        Picture.ArtId = MenuArt.Building(resIndex, open);
    }

    protected override void Awake() => Area.Selected += OnClick;

    protected override void OnDestroy() => Area.Selected -= OnClick;
}
