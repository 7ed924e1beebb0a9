using System.Numerics;
using Tavolen.Game.Core.Ui;
using Tavolen.Platform.Drawing;

namespace Tavolen.Game.Kitchen.Layout;

/// <summary>The room behind everything and the counter in front of the customers.</summary>
public sealed class RoomPart : IKitchenPart
{
    /// <summary>The room is the farthest thing drawn.</summary>
    public const float BackdropDepth = 50f;

    /// <summary>Customers stand between the room and the counter.</summary>
    public const float CustomerDepth = 20f;

    /// <summary>The counter covers the customers' lower bodies.</summary>
    public const float CounterDepth = 10f;

    private const float CounterHeight = 1.1f;

    public int Order => 0;

    public void Build(KitchenBuild build)
    {
        // The map leaves the camera panned and zoomed on a building; a kitchen is laid out on the design frame.
        var camera = build.Root.Runtime.Camera;
        camera.Position = Vector2.Zero;
        camera.Zoom = 1f;
        var room = build.File.room;
        var backdrop = build.Root.CreateChild("Room");
        backdrop.LocalPosition = new Vector3(0f, 0f, BackdropDepth);
        backdrop.AddComponent(new SpriteRenderer { ArtId = room.backdrop, Size = Art.BackdropSize });
        if (room.counter.Length == 0)
        {
            return;
        }

        var counter = build.Root.CreateChild("Counter");
        counter.LocalPosition = new Vector3(0f, room.counterTop - (CounterHeight / 2f), CounterDepth);
        counter.AddComponent(new SpriteRenderer
        {
            ArtId = room.counter,
            Size = new Vector2(Art.BackdropSize.X, CounterHeight),
        });
    }
}
