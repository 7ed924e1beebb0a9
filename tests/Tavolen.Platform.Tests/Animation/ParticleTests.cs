/*
 * Runs one or two emitters in a test game and reads their live particles after a set time. Start
 * gives an emitter with random ranges, and each test narrows the ranges that would blur its
 * result, then bursts or lets the rate run before it steps the clock. The seed goes to the game
 * rather than the emitter, so two games with equal seeds can be compared particle by particle.
 */
using System.Numerics;
using Tavolen.Platform.Animation.Particles;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>Particle emitters: lifetimes, rates and the pool, seeds, world or local space, drag and gravity.</summary>
public sealed class ParticleTests
{
    /// <summary>
    /// The setup callback runs last, so a test's own values win over the defaults set here.
    /// </summary>
    private static (TestGame Game, ParticleEmitter Emitter) Start(int seed = 1, Action<ParticleEmitter>? setup = null)
    {
        ParticleEmitter? made = null;
        var game = TestGame.Start(scene =>
        {
            made = scene.CreateNode("fx").AddComponent<ParticleEmitter>();
            made.Lifetime = new FloatRange(0.5f, 1f);
            made.Speed = new FloatRange(1f, 3f);
            made.Angle = new FloatRange(0f, 180f);
            made.Gravity = new Vector2(0f, -4f);
            made.Spin = new FloatRange(-90f, 90f);
            setup?.Invoke(made);
        }, seed);
        return (game, made!);
    }

    [Fact]
    public void Particles_live_out_their_lifetime_and_then_die()
    {
        var (game, emitter) = Start(setup: e => e.Lifetime = 1f);
        using var _ = game;
        emitter.Burst(10);
        game.Run(0.95);
        Assert.Equal(10, emitter.Count);
        // Life counts up with age. With a lifetime of exactly 1 s, 0.95 s of running puts each
        // particle just short of its end.
        Assert.All(emitter.Particles.ToArray(), p => Assert.InRange(p.Life, 0.9f, 1f));

        game.Run(0.1);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void A_steady_rate_keeps_about_rate_times_lifetime_alive_and_the_pool_caps_a_burst()
    {
        var (game, emitter) = Start(setup: e =>
        {
            e.Rate = 40f;
            e.Lifetime = 0.5f;
        });
        using var _ = game;
        game.Run(2);
        // 40 a second living 0.5 s makes 20, with one either way for births and deaths that fall
        // on a frame's edge.
        Assert.InRange(emitter.Count, 19, 21);

        // The steady flow is turned off first, so that the burst alone fills the smaller pool and
        // nothing is born during the last 0.6 s, which outlasts the 0.5 s lifetime.
        emitter.Emitting = false;
        emitter.Capacity = 16;
        emitter.Burst(1000);
        Assert.Equal(16, emitter.Count);
        game.Run(0.6);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void The_same_seed_lets_go_of_the_same_particles_and_another_seed_does_not()
    {
        Particle[] Run(int seed)
        {
            var (game, emitter) = Start(seed, e => e.Rate = 30f);
            using var _ = game;
            emitter.Burst(20);
            game.Run(0.75);
            // Copied out before the game is disposed at the end of this function.
            return emitter.Particles.ToArray();
        }

        var first = Run(7);
        // Guards the comparison below, since two empty arrays would also be equal.
        Assert.True(first.Length > 20);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_follow_it()
    {
        var (game, world) = Start(setup: e =>
        {
            e.Space = ParticleSpace.World;
            e.Speed = 0f;
            e.Gravity = Vector2.Zero;
        });
        using var _ = game;
        // The second emitter hangs under the first one's node, so a single move carries both.
        var local = world.Node.CreateChild("local").AddComponent<ParticleEmitter>();
        local.Speed = 0f;
        world.Burst(1);
        local.Burst(1);

        world.Node.LocalPosition = new Vector3(3f, 0f, 0f);
        game.Run(0.1);
        // Both positions read zero for different reasons: the first is in world space, where the
        // particle stayed, the second is relative to its node, and only the node's matrix brings
        // in the move of 3.
        Assert.Equal(Vector2.Zero, world.Particles[0].Position);
        Assert.Equal(Vector2.Zero, local.Particles[0].Position);
        Assert.Equal(3f, Vector2.Transform(local.Particles[0].Position, local.Node.WorldMatrix).X);
    }

    [Fact]
    public void Drag_slows_and_gravity_pulls_down()
    {
        var (game, emitter) = Start(setup: e =>
        {
            e.Angle = 0f;
            e.Speed = 2f;
            e.Drag = 1f;
            e.Gravity = new Vector2(0f, -10f);
            e.Lifetime = 5f;
        });
        using var _ = game;
        emitter.Burst(1);
        game.Run(0.5);
        var particle = emitter.Particles[0];
        // Drag of 1 over 0.5 s leaves 2 × e^-0.5, about 1.21. Gravity with the same drag gives
        // about -3.9 rather than -5, hence the looser bound on Y.
        Assert.InRange(particle.Velocity.X, 1.1f, 1.3f);
        Assert.True(particle.Velocity.Y < -3f);
        Assert.True(particle.Position.Y < 0f);
    }
}
