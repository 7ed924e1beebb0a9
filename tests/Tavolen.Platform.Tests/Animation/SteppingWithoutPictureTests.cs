/*
 * Checks that a game stepped without painting costs no memory in a quiet frame and poses its rigs
 * as a drawing game does. Poses runs one script in either mode, so the two results can be compared
 * whole.
 */
using Tavolen.Platform.Animation.Skeletal;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>A game stepped without painting: a quiet frame allocates nothing, rigs pose as when drawn.</summary>
public sealed class SteppingWithoutPictureTests
{
    private const float SetUpArm = 30f;
    private const int Frames = 300;

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        using var game = TestGame.Start(
            scene => scene.CreateNode("cook").AddComponent<SkeletonRenderer>().Load("tiny"));
        // Lets loading and first-use allocations happen before the count starts.
        game.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            game.Runtime.Step(TestGame.Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_rig_stepped_without_a_picture_is_posed_as_a_drawn_one_whenever_it_is_read()
    {
        var drawn = Poses(drawing: true);
        var stepped = Poses(drawing: false);

        // Proves that the arm moved at both readings; otherwise two rigs that never animated would
        // compare equal.
        Assert.NotEqual(SetUpArm, drawn.Midway, 3);
        Assert.NotEqual(drawn.Midway, drawn.Later, 3);
        Assert.Equal(drawn, stepped);
    }

    /// <summary>The arm partway through a wave, then after a new skin and more frames; the body's art.</summary>
    private static (float Midway, float Later, string? Body) Poses(bool drawing)
    {
        SkeletonRenderer? rig = null;
        using var game = TestGame.Start(scene => rig = scene.CreateNode("cook").AddComponent<SkeletonRenderer>(),
            drawing: drawing);
        rig!.Load("tiny");
        rig.Play("wave");
        // Rounds to 19 frames, and the 0.2 s below to 13, in both modes alike.
        game.Run(0.3);
        var midway = rig.Skeleton!.FindBone("arm")!.Rotation;
        rig.SetSkin("red");
        game.Run(0.2);
        return (midway, rig.Skeleton!.FindBone("arm")!.Rotation, rig.Skeleton.FindSlot("body")!.AttachmentName);
    }
}
