/*
 * Opens the side menu from the map and checks its layout by measuring nodes, not by comparing
 * pictures. One test runs over window shapes and languages and compares the extent of each
 * caption's text, worked out by Inked, with the window's edges. The other checks that the buttons
 * close the gap left by hidden ones.
 */
using Tavolen.Game.Menus.Hub;
using Tavolen.Platform.Text;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Menus;

/// <summary>The side menu that opens under the menu button at the window's right edge.</summary>
public sealed class SideMenuTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.InEachLanguage), MemberType = typeof(WindowShapes))]
    public void Every_caption_of_the_side_menu_stays_inside_the_window(int width, int height, string language)
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel(), size: (width, height), language: language);
        game.Tap("Menu");
        game.RunFor(0.5);
        var column = game.AllOf<SandwichPanelController>().Single().Column;
        var captions = new List<Label>();
        // Captions of hidden buttons are measured too, so one that is shown later has already been
        // checked for fit.
        column.GetComponentsInChildren(captions, includeInactive: true);
        Assert.Contains(captions, c => c.TextKey == "achievements");
        var edge = game.Runtime.Viewport.HalfWidthUnits;
        foreach (var caption in captions)
        {
            var (left, right) = Inked(caption);
            Assert.True(right <= edge && left >= -edge,
                $"\"{caption.DisplayedText}\" spans {left:0.00} to {right:0.00}, the window {edge:0.00}");
        }
    }

    [Fact]
    public void The_achievements_close_up_under_the_settings_while_the_daily_reward_and_the_quests_are_hidden()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        game.Tap("Menu");
        game.RunFor(0.5);
        var column = game.AllOf<SandwichPanelController>().Single().Column;
        Assert.False(column.Find("Daily reward")!.ActiveSelf);
        Assert.False(column.Find("Quests")!.ActiveSelf);
        // Y grows upwards, so the upper button minus the lower one gives a positive step; gaps
        // kept for the two hidden buttons would make it larger.
        var step = column.Find("Settings")!.LocalPosition.Y - column.Find("Achievements")!.LocalPosition.Y;
        Assert.Equal(1.75f, step, 3);
    }

    /// <summary>Where a one-line label's text starts and ends across the screen, in design units.</summary>
    private static (float Left, float Right) Inked(Label label)
    {
        const float PixelsPerUnit = 100f;
        var scale = label.Node.LossyScale.X;
        // The text's own width is used because it can differ from its box: 300 pixels at scale 0.5
        // make 1.5 units.
        var width = label.Layout.Width / PixelsPerUnit * scale;
        var half = label.Box.X * scale / 2f;
        var x = label.Node.Position.X;
        // The alignment decides which side of the box the text starts from. With x 2, half 1 and
        // width 1.5, left gives 1 to 2.5, right 1.5 to 3, and centred 1.25 to 2.75.
        return label.Horizontal switch
        {
            HorizontalAlign.Left => (x - half, x - half + width),
            HorizontalAlign.Right => (x + half - width, x + half),
            _ => (x - (width / 2f), x + (width / 2f)),
        };
    }
}
