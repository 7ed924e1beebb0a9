using System.Numerics;
using Tavolen.Platform.Input;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>A tap area as a player's finger meets it: where it is and how large.</summary>
internal readonly record struct TapBox(string Name, Vector2 Centre, Vector2 Size)
{
    public static TapBox Of(TapArea tap) => new(tap.Node.Name, Vector2.Transform(Vector2.Zero, tap.Node.WorldMatrix),
        tap.Size * Vector2.Abs(tap.Node.LossyScale));

    public bool Overlaps(TapBox other)
    {
        var apart = Vector2.Abs(Centre - other.Centre) * 2f;
        var reach = Size + other.Size;
        return apart.X < reach.X && apart.Y < reach.Y;
    }
}
