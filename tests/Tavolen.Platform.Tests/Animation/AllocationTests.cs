/*
 * Compares the managed bytes the current thread allocates per stepped frame in an empty scene and
 * in one where four nodes each carry a rig, a clip animator and an emitter. One helper builds,
 * warms up and steps both games the same way, so the engine's own cost per frame drops out in the
 * subtraction and only the animation's share is held to the limit.
 */
using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Animation.Particles;
using Tavolen.Platform.Animation.Skeletal;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>Rigs, clips and particles playing steadily add almost nothing to a frame's allocations.</summary>
public sealed class AllocationTests
{
    private const int Frames = 300;

    [Fact]
    public void Steady_animation_rigs_and_particles_allocate_almost_nothing_a_frame()
    {
        var bare = BytesPerFrame(_ => { });
        var busy = BytesPerFrame(scene =>
        {
            for (var i = 0; i < 4; i++)
            {
                var node = scene.CreateNode($"cook {i}");
                var rig = node.AddComponent<SkeletonRenderer>();
                rig.Load("tiny");
                rig.Play("wave");
                node.AddComponent<Animator>().AddState(new AnimationClip("Bob", loop: true,
                [
                    new ClipTrack(ClipProperty.Y, [Keyframe.At(0f, 0f), Keyframe.At(0.5f, 0.2f), Keyframe.At(1f, 0f)]),
                ]));
                node.GetComponent<Animator>()!.Play("Bob");
                var steam = node.AddComponent<ParticleEmitter>();
                steam.Rate = 60f;
                steam.Gravity = new Vector2(0f, 1f);
            }
        });

        Assert.True(busy - bare < 64, $"{busy - bare} bytes a frame more than an empty scene");
    }

    private static double BytesPerFrame(Action<Tavolen.Platform.Scenes.Scene> build)
    {
        using var game = TestGame.Start(build);
        // One second runs uncounted, so that loading and first-call work stay out of the measured
        // frames.
        game.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            game.Runtime.Step(TestGame.Frame);
        }

        // The cast keeps fractions: 150 bytes over 300 frames read as 0.5, not 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
