using System.Globalization;
using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Levels;

/// <summary>The bounce of a level's button under a tap, on a level list and an event's map alike.</summary>
public static class LevelButtonBounce
{
    private const float BounceScale = 1.25f;
    private const float BounceUp = 0.1f;
    private const float BounceDown = 0.25f;

    /// <summary>Swells the button's node and lets it settle back; a tap during a bounce starts a new one.</summary>
    public static void Play(Component button, string name)
    {
        var runtime = button.Runtime;
        var key = name + runtime.Clock.Time.ToString(CultureInfo.InvariantCulture);
        void Scale(float s) => button.Node.LocalScale = new Vector2(s);
        var up = runtime.Tweens.Build(key, button).Float(1f, BounceScale, BounceUp, Ease.InQuint, Scale);
        runtime.Tweens.Build(key + "back", button).FloatAfter(up, BounceScale, 1f, BounceDown, Ease.OutQuint, Scale);
    }
}
