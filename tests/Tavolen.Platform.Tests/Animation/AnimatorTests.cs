/*
 * Plays clips on a single node in a running test game and checks the node's transform, the
 * animator's opacity and the events raised after set stretches of time. Start builds a fresh game
 * for each test and hands back the game, the animator and the node; the test then adds or picks a
 * state, plays it, runs the clock and reads the result. Expected values are worked out from the
 * node's rest pose, because clips act relative to it.
 */
using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using static Tavolen.Platform.Animation.Keyframe;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>The clip animator: poses by keys, appear and disappear, completion and loops, and its clock.</summary>
public sealed class AnimatorTests
{
    /// <summary>
    /// X reaches its last value at 0.5 s and holds it. Opacity has keys only from 0.25 s to 0.75 s,
    /// so it stays at 1 before them and at 0 after.
    /// </summary>
    private static readonly AnimationClip Slide = new("Slide", loop: false,
    [
        new ClipTrack(ClipProperty.X, [At(0f, 0f), At(0.5f, 2f), At(1f, 2f)]),
        new ClipTrack(ClipProperty.Rotation, [At(0f, 0f), At(1f, 90f, Ease.InQuad)]),
        new ClipTrack(ClipProperty.Opacity, [At(0.25f, 1f), At(0.75f, 0f)]),
    ]);

    /// <summary>
    /// The rest pose is deliberately not neutral: from X = 1 a clip value of 2 must give 3, and a
    /// clip that overwrote the position would give 2. The node is caught from the build callback,
    /// which has to run before Start returns.
    /// </summary>
    private static (TestGame Game, Animator Animator, Node Node) Start()
    {
        Node? made = null;
        var game = TestGame.Start(scene =>
        {
            made = scene.CreateNode("panel");
            made.LocalPosition = new Vector3(1f, 1f, 0f);
            made.LocalScale = new Vector2(2f, 2f);
            made.AddComponent<Animator>();
        });
        return (game, made!.GetComponent<Animator>()!, made);
    }

    /// <summary>
    /// At 0.25 s X is halfway to 2, so 1 + 1 = 2, and the quadratic ease gives 90 × 0.25² = 5.625
    /// degrees. At 0.5 s opacity is midway between its two keys. The row at 2 s lies past the end,
    /// where a clip that doesn't loop holds its last keys.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.0, 0.0, 1.0)]
    [InlineData(0.25, 2.0, 5.625, 1.0)]
    [InlineData(0.5, 3.0, 22.5, 0.5)]
    [InlineData(0.75, 3.0, 50.625, 0.0)]
    [InlineData(2.0, 3.0, 90.0, 0.0)]
    public void A_clip_moves_its_node_from_the_rest_pose_by_its_keys(double seconds, float x, float rotation,
        float opacity)
    {
        var (game, animator, node) = Start();
        using var _ = game;
        animator.AddState(Slide);
        animator.Play("Slide");
        game.Run(seconds);

        Assert.Equal(x, node.LocalPosition.X, 3);
        Assert.Equal(1f, node.LocalPosition.Y, 3);
        Assert.Equal(rotation, node.LocalRotation, 2);
        Assert.Equal(opacity, animator.Opacity, 3);
        // The clip has no scale track, so the rest scale must come through untouched.
        Assert.Equal(new Vector2(2f, 2f), node.LocalScale);
    }

    [Fact]
    public void Appear_grows_past_full_size_and_settles_while_disappear_shrinks_and_fades()
    {
        var (game, animator, node) = Start();
        using var _ = game;
        animator.Play(BuiltInClips.Appear);
        // No frame has run yet: Play itself sets the first pose, here 0.6 of the rest scale of 2,
        // so the panel can't flash at full size.
        Assert.Equal(1.2f, node.LocalScale.X, 3);
        Assert.Equal(0f, animator.Opacity);

        // The overshoot lies between the first and last pose, so the scale is sampled after each
        // of 20 frames; the peak must pass the rest scale of 2 by more than 0.05.
        var largest = 0f;
        for (var i = 0; i < 20; i++)
        {
            game.Run(TestGame.Frame);
            largest = Math.Max(largest, node.LocalScale.X);
        }

        Assert.True(largest > 2.05f, $"no overshoot: {largest}");
        Assert.Equal(2f, node.LocalScale.X, 3);
        Assert.Equal(1f, animator.Opacity);
        Assert.False(animator.IsPlaying);

        animator.Play(BuiltInClips.Disappear);
        game.Run(0.25);
        // 1.7 is 0.85 of the rest scale of 2, which shows that the earlier clip left the rest
        // scale as it was.
        Assert.Equal(1.7f, node.LocalScale.X, 3);
        Assert.Equal(0f, animator.Opacity);
    }

    [Fact]
    public void Completion_fires_once_for_a_clip_and_looping_fires_each_pass_without_completing()
    {
        var (game, animator, _) = Start();
        using var __ = game;
        var completed = new List<string>();
        var looped = new List<string>();
        animator.Completed += completed.Add;
        animator.Looped += looped.Add;
        animator.AddState(new AnimationClip("Spin", loop: true,
            [new ClipTrack(ClipProperty.Rotation, [At(0f, 0f), At(0.25f, 360f)])]));

        animator.Play(BuiltInClips.Pulse);
        game.Run(1);
        Assert.Equal([BuiltInClips.Pulse], completed);

        animator.Play("Spin");
        // Passes of 0.25 s end at 0.25, 0.5, 0.75 and 1 s, so 1.1 s gives four loop events and
        // stops clear of the fifth.
        game.Run(1.1);
        Assert.Equal(["Spin", "Spin", "Spin", "Spin"], looped);
        Assert.Single(completed);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void A_real_time_animator_moves_on_a_paused_game_and_a_game_time_one_waits()
    {
        var (game, panel, _) = Start();
        using var _ = game;
        var world = game.Runtime.Scenes.Active!.CreateNode("world").AddComponent<Animator>();
        panel.UseRealTime = true;
        // Game time now stands still, so only an animator on real time can advance.
        game.Runtime.Clock.TimeScale = 0f;

        panel.Play(BuiltInClips.Appear);
        world.Play(BuiltInClips.Appear);
        game.Run(0.5);

        Assert.Equal(1f, panel.Opacity);
        Assert.False(panel.IsPlaying);
        // Opacity 0 is the first pose that Play applied, still waiting for game time to move.
        Assert.Equal(0f, world.Opacity);
        Assert.True(world.IsPlaying);
    }

    [Fact]
    public void A_node_moved_by_a_layout_during_a_shake_keeps_its_new_place_as_the_rest()
    {
        var (game, animator, node) = Start();
        using var _ = game;
        animator.Play(BuiltInClips.Shake);
        game.Run(0.1);
        Assert.NotEqual(1f, node.LocalPosition.X);

        // Written in the middle of the clip, this must become the new rest place; otherwise the
        // next frame would pull the node back to (1, 1).
        node.LocalPosition = new Vector3(5f, 4f, 0f);
        game.Run(0.1);
        Assert.InRange(node.LocalPosition.X, 4.8f, 5.2f);
        // Stopping takes the shake's offset off again, so the place must match exactly rather than
        // within 0.2.
        animator.Stop();
        Assert.Equal(new Vector3(5f, 4f, 0f), node.LocalPosition);
    }

    [Fact]
    public void States_read_from_a_clip_file_loop_and_swap_sprites()
    {
        var (game, animator, node) = Start();
        using var _ = game;
        var sprites = new List<string?>();
        animator.SpriteChanged += sprites.Add;

        Assert.Equal(2, animator.LoadStates("wobble"));
        Assert.True(animator.Play("Wobble"));
        game.Run(0.25);
        Assert.Equal(10f, node.LocalRotation, 3);
        Assert.Equal(2.1f, node.LocalScale.Y, 3);
        game.Run(0.375);

        Assert.Equal(["tiny/eyes", "tiny/eyes-closed", "tiny/eyes"], sprites);
        Assert.Equal("tiny/eyes", animator.ArtId);
        Assert.Empty(game.Log.Errors);
        // An unknown name returns false, logs one error and leaves the current state in place. The
        // check for an empty log has to come before this call.
        Assert.False(animator.Play("Missing"));
        Assert.Equal("Wobble", animator.CurrentState);
        Assert.Single(game.Log.Errors);
    }
}
