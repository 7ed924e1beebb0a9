/*
 * Checks skeletal animation against the small fixture rig tiny.json, from its parsed data up to
 * the component in a running game. The pose tests build a Skeleton from Tiny, advance an
 * AnimationState with Update and put the result on the skeleton with Apply before they read bones
 * or slots. The rig replacement test works through SkeletonRenderer instead, where stepping the
 * game moves the animation on. Expected values rest on the fixture: an arm set up at 30°, a wave
 * of 1 s and a sulk of 0.6 s, so a change to the rig has to be carried over here.
 */
using System.Numerics;
using Tavolen.Platform.Animation.Loading;
using Tavolen.Platform.Animation.Skeletal;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>Skeletal rigs: bones, skins and slot order, animations, queues and mixing, and broken rig files.</summary>
public sealed class SkeletonTests
{
    /// <summary>
    /// Bone rotations are given in degrees and MathF works in radians, so the arm's 30° is
    /// converted for the expected position.
    /// </summary>
    private const float ArmAngle = 30f * MathF.PI / 180f;

    /// <summary>
    /// Parses the file again on each call, so tests share no rig data.
    /// </summary>
    private static SkeletonData Tiny() =>
        RigReader.Read("tiny", TestGame.Content().ReadText("rigs/tiny.json")!);

    [Fact]
    public void A_bone_chain_carries_its_parents_moves_and_turns()
    {
        var skeleton = new Skeleton(Tiny());
        var hand = skeleton.FindBone("forearm")!;

        // Body at 0.65 up, the arm 0.5 right and 0.25 up of it turned 30°, the forearm 0.6 along the arm.
        var expected = new Vector2(0.5f + (0.6f * MathF.Cos(ArmAngle)), 0.9f + (0.6f * MathF.Sin(ArmAngle)));
        Assert.Equal(expected.X, hand.WorldPosition.X, 4);
        Assert.Equal(expected.Y, hand.WorldPosition.Y, 4);

        // The new scale and rotation reach the forearm's world position through
        // UpdateWorldTransforms. Doubling the body turns the arm's offset of (0.5, 0.25) into (1,
        // 0.5) and the forearm's 0.6 into 1.2, which now points straight up: x is 1 and y is 0.65
        // + 0.5 + 1.2 = 2.35.
        skeleton.FindBone("body")!.Scale = new Vector2(2f, 2f);
        skeleton.FindBone("arm")!.Rotation = 90f;
        skeleton.UpdateWorldTransforms();
        Assert.Equal(1f, hand.WorldPosition.X, 4);
        Assert.Equal(0.65f + 0.5f + 1.2f, hand.WorldPosition.Y, 4);
        Assert.Equal(90f, hand.WorldRotation, 3);
    }

    [Fact]
    public void A_skin_the_rig_lacks_leaves_the_skin_and_its_attachments()
    {
        var skeleton = new Skeleton(Tiny());
        var body = skeleton.FindSlot("body")!;
        Assert.Equal("body", body.AttachmentName);

        // The known skin goes on first, so a failed call that reset the skin would show as a body
        // without its red look.
        Assert.True(skeleton.SetSkin("red"));
        Assert.False(skeleton.SetSkin("purple"));
        Assert.Equal("red", skeleton.Skin);
        Assert.Equal("body-red", body.AttachmentName);
        Assert.Equal("eyes", skeleton.FindSlot("eyes")!.AttachmentName);
    }

    [Fact]
    public void Slots_draw_in_their_order_and_keep_the_file_order_within_one()
    {
        // Read from the rig data and not from a Skeleton, so the slots are already sorted when the
        // reader returns. Slots of equal order must keep their place in the file, which takes a
        // stable sort.
        var names = Tiny().Slots.Select(s => s.Name);
        Assert.Equal(["arm-back", "body", "head", "eyes", "arm", "hand"], names);
    }

    [Fact]
    public void Completion_fires_once_for_an_animation_and_once_a_loop_and_the_queue_follows()
    {
        var data = Tiny();
        var state = new AnimationState();
        var completed = new List<string>();
        var ended = new List<string>();
        state.Completed += e => completed.Add(e.Animation.Name);
        state.Ended += e => ended.Add(e.Animation.Name);

        var wave = state.SetAnimation(0, data.FindAnimation("wave")!, loop: true);
        state.AddAnimation(0, data.FindAnimation("sulk")!, loop: false, delay: 0.5f);
        // 44 steps of 0.05 s make 2.2 s, a little past the 2.1 s that the wave, the delay and the
        // sulk take together, so rounding in the summed steps can't hide the sulk's completion.
        for (var i = 0; i < 44; i++)
        {
            state.Update(0.05f);
        }

        // The wave finished the loop in progress (1 s), the sulk waited 0.5 s, played 0.6 s and stays on.
        Assert.Equal(["wave", "sulk"], completed);
        // A finished animation that doesn't loop completes but doesn't end while it is still the
        // current one; the wave ended because the sulk took its place.
        Assert.Equal(["wave"], ended);
        Assert.True(wave.HasEnded);
        Assert.Equal("sulk", state.GetCurrent(0)!.Animation.Name);

        var loop = state.SetAnimation(0, data.FindAnimation("wave")!, loop: true);
        // One update can span several loops: 3.5 s of a 1 s wave counts three completions and
        // leaves 0.5 s on the clock.
        state.Update(3.5f);
        Assert.Equal(3, loop.CompletedCount);
        Assert.Equal(0.5f, loop.AnimationTime, 4);
    }

    [Fact]
    public void An_animation_poses_bones_and_slots_from_the_set_up_pose()
    {
        var data = Tiny();
        var skeleton = new Skeleton(data);
        var state = new AnimationState();
        state.SetAnimation(0, data.FindAnimation("wave")!, loop: true);

        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(65f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(0.7f, skeleton.FindBone("body")!.Position.Y, 4);

        // Brings the wave to 0.85 s, where its eyes are closed. The sulk that follows must show
        // them open again, so nothing of the wave's pose may linger.
        state.Update(0.35f);
        state.Apply(skeleton);
        Assert.Equal("eyes-closed", skeleton.FindSlot("eyes")!.AttachmentName);

        state.SetAnimation(0, data.FindAnimation("sulk")!, loop: false);
        state.Update(0.6f);
        state.Apply(skeleton);
        Assert.Equal(30f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal("eyes", skeleton.FindSlot("eyes")!.AttachmentName);
        Assert.Equal(new Vector4(0.5f, 0.5f, 1f, 1f), skeleton.FindSlot("body")!.Color, new Vector4Near(0.01f));
        Assert.Equal(0.5f, skeleton.FindSlot("hand")!.Color.W, 3);
    }

    [Fact]
    public void A_new_animation_blends_in_over_the_mix_time()
    {
        var data = Tiny();
        var skeleton = new Skeleton(data);
        var state = new AnimationState { DefaultMix = 0.2f };
        state.SetAnimation(0, data.FindAnimation("wave")!, loop: true);
        state.Update(0.5f);

        var sulk = state.SetAnimation(0, data.FindAnimation("sulk")!, loop: false);
        // Half of the 0.2 s mix has passed, so the arm lies between the sulk's 30° and the 65° the
        // wave reached at 0.5 s. The range leaves a degree at each end and doesn't pin the blend's
        // curve.
        state.Update(0.1f);
        state.Apply(skeleton);
        var arm = skeleton.FindBone("arm")!.Rotation;
        Assert.InRange(arm, 31f, 64f);

        // 0.25 s in all is past the mix, so only the sulk's pose is left.
        state.Update(0.15f);
        state.Apply(skeleton);
        Assert.Equal(30f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Same(sulk, state.GetCurrent(0));
    }

    [Fact]
    public void Replacing_the_rig_clears_the_tracks_and_returns_to_the_set_up_pose()
    {
        SkeletonRenderer? renderer = null;
        // The builder runs while the game boots, so the renderer is set by the time Start returns.
        using var game = TestGame.Start(scene => renderer = scene.CreateNode("cook").AddComponent<SkeletonRenderer>());
        Assert.True(renderer!.Load("tiny"));
        var wave = renderer.Play("wave")!;
        renderer.SetSkin("red");
        game.Run(0.5);
        Assert.NotEqual(30f, renderer.Skeleton!.FindBone("arm")!.Rotation);

        // A new rig ends the playing entry and empties its track. The later frames prove that no
        // leftover animation moves the arm away from 30° again.
        renderer.Data = Tiny();
        Assert.True(wave.HasEnded);
        Assert.Null(renderer.State.GetCurrent(0));
        game.Run(0.25);
        Assert.Equal(30f, renderer.Skeleton!.FindBone("arm")!.Rotation);
        Assert.Equal("body", renderer.Skeleton.FindSlot("body")!.AttachmentName);
        Assert.Empty(game.Log.Errors);

        // The log was empty just above, so the two errors come from these two calls: an unknown
        // animation gives null, an unknown rig gives false and drops the skeleton.
        Assert.Null(renderer.Play("dance"));
        Assert.False(renderer.Load("missing"));
        Assert.Null(renderer.Skeleton);
        Assert.Equal(2, game.Log.Errors.Count);
    }

    /// <summary>
    /// Each row breaks one rule and names a fragment the message must contain. The second shows
    /// that a parent has to be listed before its child; the last puts slots ahead of bones and
    /// still fails only on the colour, so the order of those sections is free.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a", "length": 2 } ] }""", "length")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "parent b")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "no bone x")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachment": "p" } ] }""",
        "no attachment p")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "skins": { "red": { "s": "p" } } }""", "no slot s")]
    [InlineData("""{ "animations": { "go": { "bones": { "z": { "rotate": [ { "time": 0 } ] } } } } }""", "no bone z")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "go": { "bones": { "a": { "rotate": [] } } } } }""",
        "no keys")]
    [InlineData("""{ "slots": [ { "name": "s", "bone": "a" } ], "bones": [ { "name": "a" } ], "animations":"""
        + """ { "go": { "slots": { "s": { "color": [ { "time": 0, "color": "red" } ] } } } } }""", "colour")]
    public void A_broken_rig_is_refused_with_what_is_wrong(string json, string said)
    {
        var error = Assert.Throws<InvalidDataException>(() => RigReader.Read("broken", json));
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }
}
