using System.Numerics;
using Tavolen.Driver;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The kitchen puts the camera back to its whole room, however the map had left it.</summary>
public sealed class KitchenCameraTests
{
    [Fact]
    public void A_kitchen_opened_from_a_zoomed_map_shows_its_whole_room()
    {
        using var game = GameDriver.Start();
        game.OpenLevel(1, 2, data =>
        {
            data.WinBefore(1, 2);
            game.Runtime.Camera.Position = new Vector2(5f, 3f);
            game.Runtime.Camera.Zoom = 2.2f;
        });

        Assert.Equal(Vector2.Zero, game.Runtime.Camera.Position);
        Assert.Equal(1f, game.Runtime.Camera.Zoom);
    }
}
