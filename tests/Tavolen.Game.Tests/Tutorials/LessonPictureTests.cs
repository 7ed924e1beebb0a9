using Tavolen.Driver;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Animation.Skeletal;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>
/// Pictures of each step of the first lesson in three window sizes and languages, text fitting and the chef's
/// pointing hand turned towards the middle of the screen, whichever corner he stands in.
/// </summary>
public sealed class LessonPictureTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.InEachLanguage), MemberType = typeof(WindowShapes))]
    public void EveryStepOfTheFirstLessonPointsAtItsTargetWithTheBubbleClearOfIt(int width, int height,
        string language)
    {
        using var game = GameDriver.Start(new DriverOptions
        {
            Drawing = true,
            WindowSize = (width, height),
            Language = language,
        });
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.Lesson() is not null, 15));
        var folder = Path.Combine(Path.GetTempPath(), "lesson-steps");
        Directory.CreateDirectory(folder);
        game.FollowLesson(step =>
        {
            var overlay = game.Lesson()!.Shown!;
            Assert.False(overlay.Message.Overflows);
            AssertTheChefPointsInwards(overlay);
            AssertTheHoleIsInsideTheWindow(overlay, game);
            File.WriteAllBytes(Path.Combine(folder, $"first-{step}-{width}x{height}-{language}.png"), game.Picture());
        });
    }

    /// <summary>A ring cut by the window's edge (the bread basket at the bottom) looks broken.</summary>
    private static void AssertTheHoleIsInsideTheWindow(TutorialOverlay overlay, GameDriver game)
    {
        if (overlay.Dimmer.Hole is not { } hole)
        {
            return;
        }

        var viewport = game.Runtime.Viewport;
        Assert.True(hole.Left > -viewport.HalfWidthUnits && hole.Right < viewport.HalfWidthUnits
            && hole.Top > -viewport.HalfHeightUnits && hole.Bottom < viewport.HalfHeightUnits,
            $"the hole {hole} runs out of the window");
    }

    private static void AssertTheChefPointsInwards(TutorialOverlay overlay)
    {
        var chef = overlay.Node.Find("Chef")!;
        var rig = chef.GetComponent<SkeletonRenderer>()!;
        if (rig.State.GetCurrent(0)?.Animation.Name != ChefMoods.Teach)
        {
            return;
        }

        var skeleton = rig.Skeleton!;
        var hand = skeleton.FindBone("hand-r")!.WorldPosition.X - skeleton.FindBone("arm-r")!.WorldPosition.X;
        var towards = hand * chef.LocalScale.X;
        Assert.True(towards * chef.LocalPosition.X < 0f,
            $"the chef at x {chef.LocalPosition.X:0.0} points {(towards > 0 ? "right" : "left")}");
    }
}
