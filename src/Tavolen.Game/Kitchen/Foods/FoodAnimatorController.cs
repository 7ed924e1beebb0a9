using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Foods;

/// <summary>The food's two states: resting, and the pop with which it appears or changes on a plate.</summary>
public sealed class FoodAnimatorController : Component
{
    public const string Idle = "Idle";
    public const string Appear = "FoodAppear";

    private const float PopFrom = 0.6f;
    private const float PopSeconds = 0.3f;

    /// <summary>The state played last.</summary>
    public string CurrentState { get; private set; } = Idle;

    public void Play(string state)
    {
        CurrentState = state;
        if (state == Appear)
        {
            var node = Node;
            Tween(TweenKeys.Of(this, Appear))
                .Float(PopFrom, 1f, PopSeconds, Ease.OutBack, s => node.LocalScale = new Vector2(s));
        }
        else
        {
            Node.LocalScale = Vector2.One;
        }
    }

    protected override void OnDisable() => Play(Idle);
}
