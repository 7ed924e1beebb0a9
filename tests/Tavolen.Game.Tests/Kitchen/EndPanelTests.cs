/*
 * Opens the win and lose panels by calling Init on them directly, without playing the level to its
 * end. Each test starts the first level, finds the one panel of its kind, and advances time in
 * small amounts to see the frame appear and the chef pass from the start clip to the loop clip.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Panels;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>The chef's animations on the win and lose panels, their frames, and where the win's gold stands.</summary>
public sealed class EndPanelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWinPanelsChefCheersThenLoopsAndTheGoldIsCentredUnlessTheKeyIsReached(bool reachesKey)
    {
        using var game = KitchenDriving.StartFirstLevel();
        var panel = game.AllOf<WinPanelController>().Single();
        using (game.Runtime.Enter())
        {
            var level = game.Level()!.levelData!;
            // One below the key means that this win reaches it; a state equal to the key means it
            // was reached before. With a key of 3 the two states are 2 and 3. The state is saved
            // before Init so that the panel opens on it.
            var state = reachesKey ? level.key - 1 : level.key;
            DataController.Instance.SetLevelState(level.chapter, level.id, state);
            panel.Init(40, 0);
        }

        game.Step();
        Assert.Equal(WinPanelController.StartClip, Current(panel.skeletonAnimation!));
        Assert.False(panel.endPanelFrame!.ActiveSelf);
        game.RunFor(0.1);
        Assert.True(panel.endPanelFrame.ActiveSelf);
        Assert.Equal(reachesKey, panel.expText!.Node.ActiveSelf);
        // When expText is shown the gold line has to stand right of the centre; alone, it stands
        // exactly at x 0.
        var goldX = panel.goldLine!.LocalPosition.X;
        Assert.True(reachesKey ? goldX > 0f : goldX == 0f, $"the gold line stands at x {goldX}");

        game.RunFor(3);
        Assert.Equal(WinPanelController.LoopClip, Current(panel.skeletonAnimation!));
    }

    [Fact]
    public void TheLosePanelsChefSlumpsThenSulksAndItsFrameShowsAMomentLater()
    {
        using var game = KitchenDriving.StartFirstLevel();
        var panel = game.AllOf<LosePanelController>().Single();
        using (game.Runtime.Enter())
        {
            panel.Init(1, "10/50", false, 0);
        }

        game.Step();
        Assert.False(panel.endPanelFrame!.ActiveSelf);
        Assert.Equal(LosePanelController.StartClip, Current(panel.skeletonAnimation!));
        game.RunFor(0.1);
        Assert.True(panel.endPanelFrame.ActiveSelf);
        // The waits place the change of clip between about 1.2 and 1.5 seconds after the panel
        // opens.
        game.RunFor(1.1);
        Assert.Equal(LosePanelController.StartClip, Current(panel.skeletonAnimation!));
        game.RunFor(0.3);
        Assert.Equal(LosePanelController.LoopClip, Current(panel.skeletonAnimation!));
    }

    /// <summary>
    /// The chef's clips play on track 0; the result is null when that track is empty.
    /// </summary>
    private static string? Current(Platform.Animation.Skeletal.SkeletonRenderer rig) =>
        rig.State.GetCurrent(0)?.Animation.Name;
}
