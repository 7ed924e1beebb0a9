using System.Numerics;
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Platform.Input;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>
/// The pudding and ice-cream controls stand in the kitchen's lower left corner; no station may hide under them
/// so far that a player who has unlocked the items can no longer tap it.
/// </summary>
public sealed class ItemControlsClearTests
{
    private const int TopUpgrade = 3;
    /// <summary>The middle of a station and four points around it, where a player's finger lands.</summary>
    private static readonly Vector2[] AimPoints =
        [new(0f, 0f), new(0f, 0.3f), new(0f, -0.3f), new(-0.3f, 0f), new(0.3f, 0f)];

    private static readonly string[] ItemTags = [nameof(ItemType.Pudding), nameof(ItemType.IceCream)];

    [Theory]
    [InlineData(1, 15)]
    [InlineData(2, 30)]
    [InlineData(3, 40)]
    [InlineData(4, 40)]
    [InlineData(5, 40)]
    [InlineData(6, 40)]
    [InlineData(7, 40)]
    [InlineData(8, 40)]
    [InlineData(9, 30)]
    public void NoStationOfAFullKitchenLiesUnderTheItemControls(int restaurant, int lastLevel)
    {
        using var game = GameDriver.Start();
        game.OpenLevel(restaurant, lastLevel, data =>
        {
            data.SetUpgrades(restaurant, TopUpgrade);
            UnlockItems(data);
        });
        Assert.True(game.RunUntil(() => game.Level()?.isPlaying == true, maxSeconds: 10));
        Assert.Contains(ItemTags[0], game.ButtonTexts());

        using var scope = game.Runtime.Enter();
        var covered = game.AllOf<TapArea>()
            .Where(t => t.Node.ActiveInHierarchy && StationBoxes.IsStation(t.Node))
            .Where(t => AimPoints.All(p => IsUnderItem(game, Point(game, t, p))))
            .Select(t => t.Node.Name);
        Assert.Empty(covered);
    }

    private static bool IsUnderItem(GameDriver game, Vector2 pixel) =>
        game.Runtime.Pointers.Hits.Topmost(pixel)?.Component is Button { Node.Tag: var tag } && ItemTags.Contains(tag);

    /// <summary>A point of the area, given as shares of its size from its middle, in window pixels.</summary>
    private static Vector2 Point(GameDriver game, TapArea area, Vector2 share) =>
        PointerSpace.ToPixel(game.Runtime, Vector2.Transform(area.Offset + (area.Size * share), area.Node.WorldMatrix),
            PointerSpace.IsOnScreen(area.Node));

    private static void UnlockItems(DataController data)
    {
        foreach (var item in new[] { ItemType.Pudding, ItemType.IceCream })
        {
            var unlock = data.GetItemDataById((int)item)!.unlock.Split('_').Select(int.Parse).ToArray();
            data.SetLevelState(unlock[0], unlock[1] - 1, Math.Max(1, data.GetLevelState(unlock[0], unlock[1] - 1)));
        }
    }
}
