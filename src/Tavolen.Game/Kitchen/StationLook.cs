using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen;

/// <summary>The pieces every station builds from its entry: its tap area and its picture.</summary>
public static class StationLook
{
    /// <summary>The size of a station's picture when the file gives no tap area to size it by.</summary>
    public const float DefaultSize = 1.5f;

    /// <summary>The size of the station: its tap area's, or a default square.</summary>
    public static Vector2 SizeOf(StationEntry entry) =>
        entry.tap is [var w, var h, ..] ? new Vector2(w, h) : new Vector2(DefaultSize);

    /// <summary>
    /// Where the tap area's centre sits: a station drawn upwards from its feet, like a toaster, moves it up onto
    /// its picture.
    /// </summary>
    public static Vector2 TapOffsetOf(StationEntry entry) =>
        entry.tap is [_, _, var x, var y] ? new Vector2(x, y) : Vector2.Zero;

    /// <summary>A tap area on the station's node, sized by the entry; none when the entry takes no taps.</summary>
    public static TapArea? AddTap(Component station, StationEntry entry, Action? selected, Action? pressed = null)
    {
        if (entry.tap is null)
        {
            return null;
        }

        var tap = station.Node.AddComponent(new TapArea { Size = SizeOf(entry), Offset = TapOffsetOf(entry) });
        if (selected is not null)
        {
            tap.Selected += selected;
        }

        if (pressed is not null)
        {
            tap.Pressed += pressed;
        }

        return tap;
    }

    /// <summary>A child node holding the station's picture, so that locking can hide it.</summary>
    public static SpriteRenderer AddPicture(Node node, StationEntry entry, string? artId)
    {
        var child = node.CreateChild("Picture");
        return child.AddComponent(new SpriteRenderer { ArtId = artId, Size = SizeOf(entry) });
    }
}
