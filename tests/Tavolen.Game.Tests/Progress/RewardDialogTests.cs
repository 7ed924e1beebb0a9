/*
 * Opens the reward dialog directly with chosen amounts and checks what is paid, which cards are
 * shown and where the claimed props fly. Each test starts a ProgressGame and finds the dialog in
 * the running scene. It then calls Init inside Runtime.Enter with gold, rubies, unlimited minutes,
 * booster ids and their amounts. Game time must run between opening, claiming and looking at a
 * flight, since the props move over several frames. Balances are compared with those read before
 * the first reward, so the expected totals add up over a test.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Progress.Rewards;

namespace Tavolen.Game.Tests.Progress;

/// <summary>The reward dialog: credited exactly once, its cards' order, and what flies where when claimed.</summary>
public sealed class RewardDialogTests
{
    /// <summary>
    /// Gold grows by 100 from the claim, 40 from leaving the scene and 7 from closing the window,
    /// which gives the totals 140 and 147. A missing or doubled credit at any step would shift
    /// them.
    /// </summary>
    [Fact]
    public void A_reward_is_credited_once_by_a_double_tap_and_once_when_replaced_or_when_the_scene_is_left()
    {
        var game = ProgressGame.Start(ProgressGame.Save(), new HeldClock());
        game.Tap("Close");
        game.RunFor(0.5);
        var (gold, rubies) = ProgressGame.Read(game, d => (d.Gold, d.Ruby));
        var closed = 0;
        using (game.Runtime.Enter())
        {
            RewardPanelController.Find(game.Runtime)!.Init(100, 0, 0, [], [], false, "", () => closed++);
        }

        game.RunFor(0.5);
        DailyRewardTests.DoubleTap(game, "Claim");
        game.RunFor(0.5);
        // The callback count is checked along with the gold, so a double tap may neither pay twice
        // nor report the closing twice.
        Assert.Equal((gold + 100, 1), (ProgressGame.Read(game, d => d.Gold), closed));

        using (game.Runtime.Enter())
        {
            var dialog = RewardPanelController.Find(game.Runtime)!;
            dialog.Init(0, 5, 0, [], [], false, "", null);
            // Opening a second reward over an unclaimed one must credit the first at once, so the
            // five rubies are there before any frame has run.
            dialog.Init(40, 0, 0, [], [], false, "", null);
            Assert.Equal(rubies + 5, Game.Core.Data.DataController.Instance.Ruby);
            // The 40 gold are still on show when the scene changes. They are read only after a
            // restart, which proves that they were saved too.
            SceneController.Instance.LoadScene("Zones", false);
        }

        game.Settle();
        game = game.Restart();
        Assert.Equal((gold + 140, rubies + 5), ProgressGame.Read(game, d => (d.Gold, d.Ruby)));

        // A dialog on show when the window closes.
        using (game.Runtime.Enter())
        {
            RewardPanelController.Find(game.Runtime)!.Init(7, 0, 0, [], [], false, "", null);
        }

        game = game.Restart();
        Assert.Equal(gold + 147, ProgressGame.Read(game, d => d.Gold));
        game.Dispose();
    }

    [Fact]
    public void Claimed_minutes_fly_the_unlimited_mark_to_the_energy_counter()
    {
        using var game = ProgressGame.Start(ProgressGame.Save(), new HeldClock());
        game.Tap("Close");
        game.RunFor(0.5);
        Game.Progress.Energy.EnergyController counter;
        using (game.Runtime.Enter())
        {
            counter = Game.Progress.Energy.EnergyController.Find()!;
            RewardPanelController.Find(game.Runtime)!.Init(0, 0, 15, [], [], false, "", null);
        }

        game.RunFor(0.5);
        game.Tap("Claim");
        game.Step();
        // The prop exists under the counter's canvas one step after the claim and must be gone 1.5
        // seconds later, when the counter shows its unlimited icon.
        Assert.NotNull(counter.cameraCanvas.Find("EnergyProp"));
        game.RunFor(1.5);
        Assert.Null(counter.cameraCanvas.Find("EnergyProp"));
        Assert.True(counter.unlimitedIcon.ActiveSelf);
    }

    [Fact]
    public void Claimed_boosters_fly_to_the_shop_button()
    {
        using var game = ProgressGame.Start(ProgressGame.Save(), new HeldClock());
        game.Tap("Close");
        game.RunFor(0.5);
        RewardPanelController dialog;
        using (game.Runtime.Enter())
        {
            dialog = RewardPanelController.Find(game.Runtime)!;
            dialog.Init(0, 0, 0, [100000], [1], false, "", null);
        }

        game.RunFor(0.5);
        game.Tap("Claim");
        var shop = dialog.shopIcon!;
        // Measured in world space, because the booster and the shop icon need not share a parent.
        float Away() => System.Numerics.Vector2.Distance(World(dialog.Node.Find("Booster")!), World(shop));
        game.RunFor(0.5);
        var scattered = Away();
        game.RunFor(0.42);
        // The first distance is taken half a second after the claim, and 0.42 seconds later less
        // than 40 percent of it may remain. The ratio keeps the test free of exact positions.
        Assert.True(Away() < scattered * 0.4f, $"{Away()} of {scattered}");
    }

    private static System.Numerics.Vector2 World(Platform.Scenes.Node node) =>
        System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, node.WorldMatrix);

    /// <summary>
    /// The slots are grouped by number of cards: one card uses slot 0, two use 1 and 2, three use 3
    /// to 5. In the second row two boosters of 1 and 2 share one card that reads 3, so with the
    /// gold there are two cards and not three.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, new int[0], new int[0], new[] { 0 }, "3")]
    [InlineData(50, 0, 0, new[] { 100000, 110000 }, new[] { 1, 2 }, new[] { 1, 2 }, "3")]
    [InlineData(50, 2, 15, new int[0], new int[0], new[] { 3, 4, 5 }, "15 mins")]
    public void Cards_fill_the_row_for_their_count_in_a_fixed_order(int gold, int rubies, int minutes, int[] ids,
        int[] amounts, int[] slots, string lastCard)
    {
        using var game = ProgressGame.Start(ProgressGame.Save(), new HeldClock());
        using (game.Runtime.Enter())
        {
            var dialog = RewardPanelController.Find(game.Runtime)!;
            dialog.Init(gold, rubies, minutes, ids, amounts, true, "x2Daily", null);
            var shown = dialog.rewardElements.Select((c, i) => (c, i)).Where(t => t.c.Slot.ActiveSelf).ToList();
            Assert.Equal(slots, shown.Select(t => t.i));
            Assert.Equal(lastCard, shown[^1].c.Amount.Text);
        }
    }
}
