using System.Runtime.CompilerServices;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen;

/// <summary>
/// Tween keys of one component: a key names a single tween in the whole game, so a pop or a growing clock keyed
/// by name alone would cut short the same tween of every other plate or machine started in the same frame.
/// </summary>
public static class TweenKeys
{
    public static string Of(Component owner, string name) => $"{name}#{RuntimeHelpers.GetHashCode(owner)}";
}
