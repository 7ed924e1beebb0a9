using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>
/// A piece of a kitchen with no rules of its own: a tray under the plates, a machine's body that a row controller
/// shows by level. It draws a picture or loops a rig's animation.
/// </summary>
public sealed class KitchenProp : Component, IKitchenStation
{
    public void Configure(StationEntry entry, KitchenBuild build)
    {
        if (entry.Art("picture") is [var picture, ..])
        {
            var size = entry.size is [var w, var h, ..] ? new Vector2(w, h) : StationLook.SizeOf(entry);
            Node.AddComponent(new SpriteRenderer { ArtId = picture, Size = size });
        }

        if (entry.rig is null)
        {
            return;
        }

        var rig = Node.AddComponent(new SkeletonRenderer());
        rig.Load(entry.rig);
        if (entry.skin is { } skin)
        {
            rig.SetSkin(skin);
        }

        if (entry.animation is { } animation)
        {
            rig.Play(animation, loop: true);
        }
    }
}
