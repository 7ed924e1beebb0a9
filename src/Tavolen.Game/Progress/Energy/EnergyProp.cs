using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Energy;

/// <summary>
/// A bolt or the unlimited mark that leaves the middle of the screen, scatters and flies into the counter. Later
/// bolts of one refill take a little longer, so that they arrive one after another.
/// </summary>
public static class EnergyProp
{
    private const float Scatter = 1.5f;
    private const float PropSize = 0.9f;
    private const float OutSeconds = 0.5f;
    private const float InSeconds = 0.25f;
    private const float UnlimitedInSeconds = 0.5f;
    private const float StaggerSeconds = 0.06f;

    /// <summary>Flies prop number <paramref name="index"/>, or the unlimited mark when it is negative.</summary>
    public static void Fly(EnergyController owner, int index, string artId, Vector2 to, Action? arrived)
    {
        var layer = owner.cameraCanvas;
        var prop = UiKit.Child(layer, "EnergyProp");
        UiKit.Picture(prop, artId, new Vector2(PropSize));
        var random = owner.Runtime.Random;
        var scatter = new Vector2(Spread(random), Spread(random));
        var stagger = Math.Max(0, index) * StaggerSeconds;
        var back = index < 0 ? UnlimitedInSeconds : InSeconds + stagger;
        var key = $"energy{(index < 0 ? string.Empty : index)}{owner.Runtime.Clock.Time}";
        var tweens = owner.Runtime.Tweens;
        var outward = tweens.Build(key, owner).Vector(Vector2.Zero, scatter, OutSeconds + stagger, Ease.OutQuint,
            p => prop.LocalPosition = new Vector3(p, 0f));
        tweens.Build(key, owner).FloatAfter(outward, 0f, 1f, back, Ease.InQuad,
                t => prop.LocalPosition = new Vector3(Vector2.Lerp(scatter, to, t), 0f))
            .OnComplete(() =>
            {
                Core.Audio.AudioController.Instance.PlaySfx(owner.Runtime.Sounds.Get(EnergySounds.Gained));
                arrived?.Invoke();
                prop.Destroy();
            });
    }

    private static float Spread(Random random) => ((float)random.NextDouble() * 2f * Scatter) - Scatter;
}
