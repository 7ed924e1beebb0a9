/*
 * Plays each later restaurant's scripted lesson from its scene up to the running level. The theory
 * starts a game, jumps to the lesson's scene through OpenLevel and lets FollowLesson tap the
 * steps, while a callback notes whether time and the level loop are held. Once the lesson is over
 * it compares the taps with the table, then checks that the loop starts, time runs at 1 and the
 * guests have been served.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Tutorials.Scripted;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>The lessons of the later restaurants' kitchens, tapped through where the hand points.</summary>
public sealed class KitchenLessonTests
{
    /// <summary>Every lesson scene after the cafe's: its level and the number of steps it shows.</summary>
    public static TheoryData<int, int, int> Scenes => new()
    {
        { 2, 1, 5 }, { 2, 5, 5 }, { 2, 15, 3 },
        { 3, 1, 5 }, { 3, 8, 5 }, { 3, 30, 4 },
        { 4, 1, 5 }, { 4, 5, 5 },
        { 5, 1, 5 }, { 5, 8, 3 },
        { 6, 1, 8 }, { 6, 5, 5 }, { 6, 15, 4 },
        { 7, 1, 7 }, { 7, 3, 4 }, { 7, 18, 5 },
        { 9, 1, 5 }, { 9, 5, 3 }, { 9, 11, 5 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TappingWhereTheHandPointsServesTheLessonsGuestsAndThenTheLevelPlaysOn(int chapter, int level,
        int steps)
    {
        using var game = GameDriver.Start();
        game.Tap("Play");
        game.Settle();
        var scene = FirstPlayScenes.Of(chapter, level)!;
        OpenLevel(game, chapter, level, scene);
        Assert.True(game.RunUntil(() => game.Scene == scene && game.Lesson() is not null, 10), scene);
        var controller = game.Level()!;
        var lesson = (SceneTutorial)game.Lesson()!;
        var frozen = new List<bool>();
        var taps = game.FollowLesson(_ => frozen.Add(game.Runtime.Clock.TimeScale == 0f && !controller.isPlaying));

        Assert.Equal(steps, taps);
        Assert.All(frozen, Assert.True);
        Assert.True(game.RunUntil(() => controller.isPlaying, 2), $"{scene}: the level loop did not start");
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        var guests = lesson.Customers;
        Assert.Equal(GuestsOf(chapter, level), guests.Count);
        // Both halves are needed: an empty foodOrders alone would also pass a guest who was never
        // given an order.
        Assert.All(guests, c => Assert.True(c.foodOrders.Count == 0 && c.servedFoods.Count > 0,
            $"{scene}: a guest still wants {string.Join(",", c.foodOrders)}"));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Lesson 6-1 seats two guests, so (6, 1) gives 2, while (6, 5) gives 1.
    /// </summary>
    private static int GuestsOf(int chapter, int level) => (chapter, level) == (6, 1) ? 2 : 1;

    private static void OpenLevel(GameDriver game, int chapter, int level, string scene)
    {
        // The Instance singletons are used inside the runtime's scope, which ends on return,
        // before the test runs the game on.
        using var enter = game.Runtime.Enter();
        var data = DataController.Instance;
        data.currentChapter = chapter;
        LevelDataController.Instance.LoadLevel(chapter, level);
        SceneController.Instance.LoadScene(scene, saveData: true);
    }
}
