using System.Numerics;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen;

/// <summary>A picture shown at a point for a while, then destroyed: the instant-cook and auto-serve sparkles.</summary>
public sealed class TimedEffect : Component
{
    public const string Sparkle = "kitchen/props/sparkle";
    public const string Steam = "kitchen/props/steam_puff";
    public const float Seconds = 2f;
    private const float EffectSize = 1.2f;

    private double shownFor;

    /// <summary>Seconds of game time before the effect is destroyed.</summary>
    public double Lifetime { get; set; } = Seconds;

    /// <summary>Shows the picture in the world space of the kitchen (its canvas, or the scene's root).</summary>
    public static void Show(Node near, string artId, Vector3 at, float seconds = Seconds)
    {
        var canvas = near.Scene.Roots.FirstOrDefault(n => n.Name == Layout.KitchenBuild.CanvasWorldName);
        var node = canvas is null ? near.Scene.CreateNode("Effect") : canvas.CreateChild("Effect");
        node.Position = at;
        node.AddComponent(new SpriteRenderer { ArtId = artId, Size = new Vector2(EffectSize) });
        node.AddComponent(new TimedEffect { Lifetime = seconds });
    }

    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        if (shownFor >= Lifetime)
        {
            Node.Destroy();
        }
    }
}
