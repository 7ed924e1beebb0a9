using System.Numerics;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Panels;

/// <summary>The chef who stands beside the end-of-level cards, cheering a win or sulking over a loss.</summary>
public static class PanelChef
{
    public const string Skin = "chef";

    /// <summary>Beside the card's left edge, feet on the card's bottom line.</summary>
    private static readonly Vector3 Place = new(-5.9f, -3.1f, 0f);

    private const float Scale = 1.25f;

    /// <summary>The chef's rig under the panel; it moves on real time, so it keeps cheering over any pause.</summary>
    public static SkeletonRenderer Add(Node panel)
    {
        var node = panel.CreateChild("Chef");
        node.LocalPosition = Place;
        node.LocalScale = new Vector2(Scale);
        var rig = node.AddComponent(new SkeletonRenderer { UseRealTime = true });
        if (rig.Load(CustomersPart.Rig))
        {
            rig.SetSkin(Skin);
        }

        return rig;
    }
}
