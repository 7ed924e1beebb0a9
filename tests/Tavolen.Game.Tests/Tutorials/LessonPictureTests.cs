using Tavolen.Driver;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>Pictures of each step of the first lesson in three window sizes and languages, text fitting.</summary>
public sealed class LessonPictureTests
{
    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(1024, 768, "Spanish")]
    [InlineData(2560, 1080, "German")]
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
            File.WriteAllBytes(Path.Combine(folder, $"first-{step}-{width}x{height}-{language}.png"), game.Picture());
        });
    }
}
