using System.Numerics;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Driver.Monkey;

/// <summary>What a player can tap now: each target that takes input and is topmost at its own point.</summary>
public static class ShowingTargets
{
    /// <summary>The targets on top, each with its name and the window pixel to tap it at.</summary>
    public static IReadOnlyList<(string Name, Vector2 Pixel)> Find(GameDriver game)
    {
        using var scope = game.Runtime.Enter();
        var found = new List<(string, Vector2)>();
        foreach (var target in game.AllOf<ITapTarget>())
        {
            if (target is not Component { IsActiveAndEnabled: true } component || !target.AcceptsInput)
            {
                continue;
            }

            var pixel = PixelOf(component);
            if (Inside(game, pixel) && game.Runtime.Pointers.Hits.Topmost(pixel)?.Component == component)
            {
                found.Add((component.Node.Tag ?? component.Node.Name, pixel));
            }
        }

        return found;
    }

    private static Vector2 PixelOf(Component component)
    {
        if (component is not TapArea { Offset: var offset } || offset == Vector2.Zero)
        {
            return PointerSpace.PixelOf(component.Node);
        }

        var point = Vector2.Transform(offset, component.Node.WorldMatrix);
        return PointerSpace.ToPixel(component.Runtime, point, PointerSpace.IsOnScreen(component.Node));
    }

    private static bool Inside(GameDriver game, Vector2 pixel) =>
        pixel.X >= 0 && pixel.Y >= 0 && pixel.X < game.Runtime.Viewport.PixelWidth
        && pixel.Y < game.Runtime.Viewport.PixelHeight;
}
