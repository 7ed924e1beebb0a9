using System.Numerics;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.Shop;

/// <summary>The little pop of a counter's icon as a prop lands in it: big at once, easing back within 0.1 s.</summary>
public static class IconPop
{
    private const float Peak = 1.25f;
    private const double PopSeconds = 0.1;
    private const double SettleSeconds = 0.2;
    private const double Speed = 3.34;

    /// <summary>Sets the icon's scale for the seconds since the last pop; leaves it alone once settled.</summary>
    public static void Apply(Node? icon, double sincePop)
    {
        if (icon is null || sincePop < 0 || sincePop >= SettleSeconds)
        {
            return;
        }

        var scale = sincePop < PopSeconds
            ? Peak + ((1f - Peak) * (float)Math.Min(1.0, Speed * Math.Sqrt(sincePop)))
            : 1f;
        icon.LocalScale = new Vector2(scale);
    }
}
