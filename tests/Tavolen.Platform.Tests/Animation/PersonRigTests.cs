/*
 * Checks the person rig and its drawings as content, without starting a game. Each test parses the
 * rig file anew and walks its skins, slots, bones or animations, so a failure points at the data
 * by name. The name lists here are the contract that the rig has to meet. The last test compares
 * poses at the ends of animations, so that one can follow another without a visible jump.
 */
using Tavolen.Platform.Animation.Loading;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Tests.Animation;

/// <summary>The shipped rig that every customer and the chef are drawn with.</summary>
public sealed class PersonRigTests
{

    private static readonly string[] Customers =
        ["c01", "c02", "c03", "c04", "c05", "c06", "c07", "c08", "c09", "c10", "c11", "c12"];

    private static readonly string[] CustomerMoves = ["move", "idle", "sad", "angry", "happy"];

    private static readonly string[] ChefMoves = ["greet", "teach", "cheer", "sulk"];

    private static readonly ContentFolder Content = ContentFolder.Locate();

    private static SkeletonData Person() => RigReader.Read("person", Content.ReadText("rigs/person.json")!);

    [Fact]
    public void The_rig_has_every_customer_the_chef_and_their_animations()
    {
        var rig = Person();

        Assert.All([.. Customers, "chef"], skin => Assert.True(rig.Skins.ContainsKey(skin), $"no skin {skin}"));
        // An unknown animation gives null, and null > 0 is false, so it fails here in the same way
        // as one of zero length.
        Assert.All([.. CustomerMoves, .. ChefMoves],
            name => Assert.True(rig.FindAnimation(name)?.Duration > 0f, $"no animation {name}"));
        Assert.All(["root", "body", "neck", "head", "arm-l", "forearm-l", "hand-l", "arm-r", "forearm-r", "hand-r"],
            bone => Assert.NotNull(rig.FindBone(bone)));
        Assert.All(["eyes", "brows", "mouth"], slot => Assert.NotNull(rig.FindSlot(slot)));
    }

    [Fact]
    public void Every_attachment_is_drawn_and_every_skin_shows_a_whole_person()
    {
        var rig = Person();
        // An art id is a path below the art folder without its extension.
        Assert.All(rig.ArtIds(), art => Assert.True(Content.Exists($"art/{art}.svg"), $"no drawing {art}"));

        var skeleton = new Skeleton(rig);
        foreach (var skin in Customers.Append("chef"))
        {
            // One skeleton serves all the skins, and AttachmentOf answers for the skin in force,
            // so the skin is set before the slots are read.
            skeleton.SetSkin(skin);
            var bare = skeleton.Slots.Where(s => s.Data.Name is "torso" or "head" or "neck" or "hand-l" or "hand-r")
                .Where(s => skeleton.AttachmentOf(s) is null);
            Assert.Empty(bare);
        }
    }

    [Fact]
    public void Skins_differ_in_head_hair_and_clothes()
    {
        var rig = Person();
        // Each look joins four slots into one string, so two customers may share a head or a torso
        // as long as the whole combination differs. A skin without an entry for a slot gets a
        // default there instead of throwing.
        var looks = Customers.Select(skin => string.Join('|', new[] { "head", "hair-front", "hair-back", "torso" }
            .Select(slot => rig.Skins[skin].GetValueOrDefault(slot)))).ToList();

        Assert.Equal(Customers.Length, looks.Distinct().Count());
        Assert.True(Customers.Select(skin => rig.Skins[skin]["head"]).Distinct().Count() >= 5, "too few skin tones");
    }

    /// <summary>
    /// The suffixes pair an intro with its loop: "sit_start" would lose its last six characters and
    /// be looked up as "sit_loop". An intro therefore needs a loop with the same stem.
    /// </summary>
    private const string IntroSuffix = "_start";
    private const string LoopSuffix = "_loop";

    [Fact]
    public void Each_animation_ends_in_the_pose_that_follows_it_so_nothing_jumps()
    {
        var rig = Person();
        foreach (var animation in rig.Animations.Values)
        {
            // A clip played once before a loop ends where that loop begins instead.
            var next = animation.Name.EndsWith(IntroSuffix, StringComparison.Ordinal)
                ? rig.FindAnimation(animation.Name[..^IntroSuffix.Length] + LoopSuffix)!
                : animation;
            // For an animation without the intro suffix, next is the animation itself, so its own
            // last pose is held against its own first one.
            var start = RigPose.At(rig, next, 0f);
            var end = RigPose.At(rig, animation, animation.Duration);
            // Zip pairs bones by position, which works because both poses come from the same rig.
            // Bones are compared through RigPose.Same, while the slots below must be equal in
            // value and order.
            Assert.True(start.Bones.Zip(end.Bones).All(p => RigPose.Same(p.First, p.Second)),
                $"{animation.Name} moves a bone between its last key and the first of {next.Name}");
            Assert.True(start.Slots.SequenceEqual(end.Slots), $"{animation.Name} shows other faces at its end");
        }
    }
}
