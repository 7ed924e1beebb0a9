using Tavolen.Driver;
using Tavolen.Game.Tutorials.Steps;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>Game time held by tips and the pause together stays stopped until the last of them lets go.</summary>
public sealed class GameTimeStopTests
{
    [Fact]
    public void TwoTipsAndThePauseKeepGameTimeStoppedUntilTheLastOfThemCloses()
    {
        using var game = KitchenDriving.StartFirstLevel();
        Assert.True(game.RunUntil(() => game.Level()!.isPlaying, 2));
        var clock = game.Runtime.Clock;
        GameTimeStop stop;
        Image first;
        Image second;
        using (game.Runtime.Enter())
        {
            var scene = game.Runtime.Scenes.Active!;
            stop = GameTimeStop.Of(scene);
            first = scene.CreateNode("FirstTip").AddComponent(new Image());
            second = scene.CreateNode("SecondTip").AddComponent(new Image());
            stop.Hold(first);
            stop.Hold(second);
            game.Level()!.OnClickPause();
        }

        // The pause closes first: its own restart of time must not run the kitchen under the tips.
        game.RunFor(0.5);
        game.Tap("Continue");
        game.RunFor(0.5);
        Assert.Equal(0f, clock.TimeScale);

        using (game.Runtime.Enter())
        {
            stop.Release(first);
        }

        game.Step();
        Assert.Equal(0f, clock.TimeScale);
        using (game.Runtime.Enter())
        {
            game.Level()!.OnClickPause();
            stop.Release(second);
        }

        // The last tip closes under the open pause, which keeps time stopped until it closes itself.
        game.RunFor(0.5);
        Assert.Equal(0f, clock.TimeScale);
        game.Tap("Continue");
        game.RunFor(0.5);
        Assert.Equal(1f, clock.TimeScale);
    }
}
