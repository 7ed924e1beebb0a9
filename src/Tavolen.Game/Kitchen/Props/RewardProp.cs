using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Props;

/// <summary>
/// A coin, heart or dish a customer drops: it flies to the objective's icon when it is the level's objective,
/// or rests beside the customer, and credits the level when its flight ends.
/// </summary>
public abstract class RewardProp : Component
{
    private const float FlightSpeed = 13f;
    private const float ShortestFlight = 0.4f;
    private const float LongestFlight = 0.75f;
    private const double RestSeconds = 1;
    private static readonly Vector3 TowardsCamera = new(0f, 0f, -1f);

    private bool credited;

    /// <summary>The tween key's prefix of the flight.</summary>
    protected abstract string FlightKey { get; }

    public SpriteRenderer? Picture => GetComponent<SpriteRenderer>();

    /// <summary>Credits the level and goes back to its pool.</summary>
    public void Dispose()
    {
        if (credited)
        {
            return;
        }

        credited = true;
        Credit();
        Node.SetActive(false);
        ReturnToPool();
    }

    /// <summary>Shows the prop at the point; it flies to the target or rests and is credited.</summary>
    protected void Show(Vector3 at, Node? target, bool drop)
    {
        credited = false;
        Node.Position = at;
        Node.SetActive(true);
        if (drop)
        {
            Drop(at, () => FlyOrRest(target));
        }
        else
        {
            FlyOrRest(target);
        }
    }

    protected abstract void Credit();

    protected abstract void ReturnToPool();

    private void Drop(Vector3 at, Action then)
    {
        var node = Node;
        var up = at + new Vector3(0.2f, 0.5f, 0f);
        var down = at + new Vector3(0.35f + ((Runtime.Random.NextSingle() * 0.2f) - 0.1f), -0.25f, 0f);
        var key = $"PropCoin{Time.Time}{down.X}";
        Tween(key).Vector(at, up, 0.1f, Ease.OutQuad, p => node.Position = p).OnComplete(() =>
            Tween(key).Vector(up, down, 0.15f, Ease.InQuad, p => node.Position = p).OnComplete(then));
    }

    private void FlyOrRest(Node? target)
    {
        if (target is null)
        {
            StartRoutine(Rest());
            return;
        }

        var node = Node;
        var from = node.Position;
        var to = target.Position with { Z = from.Z } + TowardsCamera;
        var seconds = Math.Clamp(Vector3.Distance(from, to) / FlightSpeed, ShortestFlight, LongestFlight);
        Tween($"{FlightKey}{Runtime.Random.Next(0, 10)}{Time.Time}")
            .Vector(from, to, seconds, Ease.InQuint, p => node.Position = p).OnComplete(Dispose);
    }

    private System.Collections.IEnumerator Rest()
    {
        yield return Platform.Timing.Wait.Seconds(RestSeconds);
        Dispose();
    }
}
