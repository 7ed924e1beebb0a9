using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Map;

/// <summary>A cloud drifting left over the map; past the left edge it comes round again from the right.</summary>
public sealed class CloudMovementController : Component
{
    /// <summary>World x at which a cloud leaves on the left and comes back on the right.</summary>
    public const float Edge = 22f;

    /// <summary>World units a second.</summary>
    public float speed { get; init; } = 0.4f;

    protected override void Update()
    {
        var at = Node.Position;
        Node.Position = at.X > -Edge
            ? at with { X = at.X - (speed * Time.DeltaTime) }
            : new Vector3(Edge, at.Y, at.Z);
    }
}
