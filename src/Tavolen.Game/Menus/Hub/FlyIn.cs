using System.Collections;
using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Hub;

/// <summary>
/// Reward props that leave a point of the screen, scatter, and fly into a header counter, each adding its share
/// when it lands. Coins, rubies and experience stars differ only in their look, count and timing.
/// </summary>
public sealed record FlyIn(string ArtId, float Scatter, float ScatterSeconds, float ArriveSeconds, bool OnePerFrame)
{
    private const float PropSize = 0.8f;
    private const double CoinGapSeconds = 0.06;

    public static FlyIn Coins { get; } = new(MenuArt.Gold, 1.5f, 0.75f, 0.25f, OnePerFrame: false);

    public static FlyIn Rubies { get; } = new(MenuArt.Ruby, 1f, 0.75f, 0.45f, OnePerFrame: true);

    public static FlyIn Experience { get; } = new(MenuArt.ExperienceStar, 1f, 0.75f, 0.45f, OnePerFrame: true);

    /// <summary>
    /// Splits an amount into parts: each but the last gets amount ÷ parts, the last the rest, so nothing is lost.
    /// </summary>
    public static int[] Split(int amount, int parts)
    {
        if (parts <= 0)
        {
            return [];
        }

        var shares = Enumerable.Repeat(amount / parts, parts).ToArray();
        shares[^1] = amount - (amount / parts * (parts - 1));
        return shares;
    }

    /// <summary>
    /// Launches one prop per share from <paramref name="from"/> to <paramref name="to"/> (design units of the
    /// layer) and calls <paramref name="landed"/> with each share; <paramref name="launched"/> runs once the last
    /// prop is on its way.
    /// </summary>
    public IEnumerator Fly(Component owner, Node layer, Vector2 from, Vector2 to, int[] shares, string keyPrefix,
        Action<int> landed, Action? launched = null)
    {
        for (var i = 0; i < shares.Length; i++)
        {
            Launch(owner, layer, from, to, shares[i], $"{keyPrefix}{i}{owner.Runtime.Clock.Time}", landed);
            yield return OnePerFrame ? null : Platform.Timing.Wait.Seconds(CoinGapSeconds);
        }

        launched?.Invoke();
    }

    private void Launch(Component owner, Node layer, Vector2 from, Vector2 to, int share, string key,
        Action<int> landed)
    {
        var prop = UiKit.Child(layer, "Prop", from.X, from.Y);
        UiKit.Picture(prop, ArtId, new Vector2(PropSize));
        var random = owner.Runtime.Random;
        var scatter = from + new Vector2(Spread(random), Spread(random));
        var tweens = owner.Runtime.Tweens;
        var out1 = tweens.Build(key, owner).Vector(from, scatter, ScatterSeconds, Ease.OutQuint, p => Place(prop, p));
        tweens.Build(key, owner).FloatAfter(out1, 0f, 1f, ArriveSeconds, Ease.InQuad,
                t => Place(prop, Vector2.Lerp(scatter, to, t)))
            .OnComplete(() =>
            {
                landed(share);
                prop.Destroy();
            });
    }

    private float Spread(Random random) => ((float)random.NextDouble() * 2f * Scatter) - Scatter;

    private static void Place(Node prop, Vector2 at) => prop.LocalPosition = new Vector3(at, 0f);
}
