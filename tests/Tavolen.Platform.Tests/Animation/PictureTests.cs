/*
 * Paints scenes at a fixed size and judges them by single pixels or by a count of them, not by a
 * stored picture. The rig test works out where a bone should land on screen and checks the colour
 * there; the particle test counts samples that differ from the background. Both set the clear
 * colour and run the clock before they take the picture. The pixel arithmetic rests on the world's
 * origin being at the centre of the frame.
 */
using System.Numerics;
using SkiaSharp;
using Tavolen.Platform.Animation.Particles;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>Rigs and particle bursts as they come out in a painted frame.</summary>
public sealed class PictureTests
{
    /// <summary>The art library disposes each drawing as it loads it, so no drawing reaches a picture yet.</summary>

    private const int Width = 960;
    /// <summary>
    /// At 50 pixels a unit the frame shows 19.2 by 10.8 units, so Y runs from -5.4 to 5.4.
    /// </summary>
    private const int Height = 540;

    /// <summary>Window pixels per world unit at this size.</summary>
    private const float Scale = 50f;

    /// <summary>
    /// The background in both pictures. The confetti count treats any other colour as a piece, so
    /// this must not match a tint.
    /// </summary>
    private static readonly SKColor Cream = new(0xff, 0xfa, 0xf0);

    private static readonly SKColor[] Party =
    [
        new(0xff, 0xcd, 0x32), new(0xe2, 0x35, 0x4b), new(0x63, 0xc1, 0xbd), new(0x62, 0xc9, 0x4a),
        new(0xff, 0xb5, 0x16),
    ];

    [Fact]
    public void A_rig_mid_animation_draws_each_part_on_its_bone()
    {
        using var game = TestGame.Start(scene =>
        {
            AddCook(scene, "waving", new Vector3(-2f, -1.5f, 0f), "default", "wave");
            AddCook(scene, "sulking", new Vector3(2f, -1.5f, 0f), "red", "sulk");
        }, drawing: true);
        game.Runtime.Renderer.ClearColor = Cream;
        game.Run(0.5);

        using var picture = game.Picture("rig-mid-animation", Width, Height);
        Assert.Empty(game.Log.Errors);
        // Relies on the roots keeping the order of creation: the waving cook was added first.
        var waving = game.Runtime.Scenes.Active!.Roots[0].GetComponent<SkeletonRenderer>()!;
        var forearm = waving.Skeleton!.FindBone("forearm")!.WorldMatrix;
        // The point lies 0.3 along the forearm's own X axis. The bone's matrix takes it into the
        // rig's space, and ToPixel then applies the node's place and scale.
        var hand = ToPixel(waving.Node, Vector2.Transform(new Vector2(0.3f, 0f), forearm));
        var body = ToPixel(waving.Node, waving.Skeleton.FindBone("body")!.WorldPosition);

        Assert.True(IsSkin(picture.GetPixel(hand.X, hand.Y)), $"no hand at {hand}");
        // Sampled 20 pixels left of the body bone. A margin between channels, not an exact colour,
        // leaves room for shading and smoothed edges.
        var shirt = picture.GetPixel(body.X - 20, body.Y);
        Assert.True(shirt.Green > shirt.Red + 40, $"no teal shirt at {body}: {shirt}");
        // The second cook stands 4 units to the right, from -2 to 2, so the same spot on its shirt
        // is 4 × 50 = 200 pixels further on.
        var redShirt = picture.GetPixel(body.X + (int)(4 * Scale) - 20, body.Y);
        Assert.True(redShirt.Red > redShirt.Green + 60, $"the red skin is not drawn: {redShirt}");
    }

    [Fact]
    public void A_confetti_burst_spreads_coloured_pieces_over_the_frame()
    {
        using var game = TestGame.Start(scene =>
        {
            var confetti = scene.CreateNode("confetti").AddComponent<ParticleEmitter>();
            confetti.Node.LocalPosition = new Vector3(0f, -2f, 0f);
            Confetti(confetti);
            var sparkles = scene.CreateNode("sparkles").AddComponent<ParticleEmitter>();
            sparkles.Node.LocalPosition = new Vector3(0f, -1f, 0f);
            Sparkles(sparkles);
        }, seed: 3, drawing: true);
        game.Runtime.Renderer.ClearColor = Cream;
        game.Run(0.6);

        using var picture = game.Picture("confetti-burst", Width, Height);
        var coloured = 0;
        // Every fourth pixel both ways gives 240 × 135 = 32,400 samples, so the accepted range
        // runs from about 1% to 37% of the frame: neither a lone clump nor a flooded picture
        // passes.
        for (var y = 0; y < Height; y += 4)
        {
            for (var x = 0; x < Width; x += 4)
            {
                var pixel = picture.GetPixel(x, y);
                coloured += pixel != Cream ? 1 : 0;
            }
        }

        Assert.InRange(coloured, 400, 12000);
    }

    /// <summary>
    /// Load comes first, because the skin and the animation are both looked up in the loaded rig.
    /// </summary>
    private static void AddCook(Scene scene, string name, Vector3 at, string skin, string animation)
    {
        var node = scene.CreateNode(name);
        node.LocalPosition = at;
        node.LocalScale = new Vector2(1.6f, 1.6f);
        var rig = node.AddComponent<SkeletonRenderer>();
        rig.Load("tiny");
        rig.SetSkin(skin);
        rig.Play(animation);
    }

    private static void Confetti(ParticleEmitter emitter)
    {
        emitter.ArtId = "fx/confetti";
        emitter.Tints = Party;
        // The burst at the start is the whole supply, as the steady flow is off. The shortest
        // lifetime, 1.6 s, outlasts the 0.6 s that the test runs, so no piece has died when the
        // picture is taken.
        emitter.BurstOnStart = 140;
        emitter.Emitting = false;
        emitter.Lifetime = new FloatRange(1.6f, 2.4f);
        emitter.Speed = new FloatRange(7f, 16f);
        // Angles count from the positive X axis, so this is a fan of 45 degrees to either side of
        // straight up.
        emitter.Angle = new FloatRange(45f, 135f);
        emitter.SpawnHalfExtents = new Vector2(0.4f, 0.1f);
        emitter.Gravity = new Vector2(0f, -9f);
        emitter.Drag = 2.2f;
        emitter.StartSize = new FloatRange(0.28f, 0.4f);
        emitter.EndSize = new FloatRange(0.22f, 0.32f);
        emitter.StartRotation = new FloatRange(0f, 360f);
        emitter.Spin = new FloatRange(-360f, 360f);
        emitter.Flutter = new FloatRange(0.8f, 2.2f);
        emitter.FadeOut = 0.2f;
    }

    private static void Sparkles(ParticleEmitter emitter)
    {
        emitter.Tints = [new SKColor(0xff, 0xe0, 0x70), SKColors.White];
        emitter.BurstOnStart = 40;
        emitter.Emitting = false;
        // The shortest lifetime equals the test's 0.6 s, so nearly all the sparkles are still
        // alive in the picture, some of them almost faded.
        emitter.Lifetime = new FloatRange(0.6f, 1.1f);
        emitter.Speed = new FloatRange(1.5f, 4f);
        emitter.Angle = new FloatRange(0f, 360f);
        emitter.Drag = 2f;
        emitter.StartSize = new FloatRange(0.2f, 0.4f);
        emitter.EndSize = 0.05f;
        emitter.FadeIn = 0.1f;
        emitter.FadeOut = 0.5f;
    }

    /// <summary>
    /// World Y points up and pixel Y down, hence the minus. World (-2, -1.5) becomes (480 - 100,
    /// 270 + 75) = (380, 345).
    /// </summary>
    private static SKPointI ToPixel(Node node, Vector2 local)
    {
        var world = Vector2.Transform(local, node.WorldMatrix);
        return new SKPointI((int)((Width / 2f) + (world.X * Scale)), (int)((Height / 2f) - (world.Y * Scale)));
    }

    /// <summary>
    /// The band on green tells skin from the cream background, whose green is 250, and the limit on
    /// blue shuts out other pale colours.
    /// </summary>
    private static bool IsSkin(SKColor pixel) => pixel.Red > 220 && pixel.Green is > 170 and < 215 && pixel.Blue < 180;
}
