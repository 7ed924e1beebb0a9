/*
 * Tests GameData on its own, without a running game. Reads of unknown ids give defaults, writes
 * add the missing entries, and UpdateGameData fits a stored save to the configuration. The
 * migration tests share small tables of two items, one restaurant and two levels, so whether a
 * stored list is shorter than its table decides what happens to it.
 */
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Save;

namespace Tavolen.Game.Tests.Core.Save;

/// <summary>The save's progress lists: defaults for unknown ids, clamped writes, catching up with new tables.</summary>
public sealed class GameDataTests
{
    private static readonly ItemsData TwoItems = new()
    {
        items = [new ItemData { id = 100000, unlock = "1_1" }, new ItemData { id = 110000, unlock = "1_4" }],
    };

    private static readonly RestaurantData[] OneRestaurant =
    [
        new RestaurantData
        {
            id = 1,
            levelProgressLock = [2],
            machines = [new MachineData { id = 110, level = 1 }, new MachineData { id = 100, level = 2 }],
            ingredients = [new IngredientData { id = 1100, level = 1 }],
        },
    ];

    private static readonly LevelData[] TwoLevels =
        [new LevelData { chapter = 1, id = 1 }, new() { chapter = 1, id = 2 }];

    [Fact]
    public void Unknown_entries_read_their_defaults_and_writes_add_them()
    {
        var data = new GameData();

        // In order: no stars, level 1 for machines and ingredients, no items, and the free claim
        // counted as already taken.
        Assert.Equal((0, 1, 1, 0, true), (data.GetLevelState(1, 9), data.GetMachineState(7),
            data.GetIngredientState(7), data.GetItemQuantity(7), data.HasClaimFree(7)));

        // Five stars are stored as 3, and using 3 of 2 items leaves 0, not -1.
        data.SetLevelState(1, 9, 5);
        data.AddItem(7, 2);
        data.UseItem(7, 3);
        // The write that adds an entry keeps the level as given, 5; the same write to an existing
        // entry further down is capped at 3.
        data.SetMachineState(7, 5);

        Assert.Equal(3, data.GetLevelState(1, 9));
        Assert.Equal(0, data.GetItemQuantity(7));
        Assert.Equal(5, data.GetMachineState(7));
        data.SetMachineState(7, 5);
        Assert.Equal(3, data.GetMachineState(7));
    }

    [Fact]
    public void Restaurant_rewards_grow_the_list_to_the_restaurant()
    {
        var data = new GameData { restaurantRewardRecords = [0, 1, 0] };

        Assert.False(data.HasRestaurantRewarded(7));
        data.SetRestaurantRewarded(7);

        // Restaurant n sits at index n - 1, so rewarding 7 pads the list with zeros to seven
        // entries. Reading 7 beforehand, past the end, gives false.
        Assert.Equal([0, 1, 0, 0, 0, 0, 1], data.restaurantRewardRecords);
        Assert.True(data.HasRestaurantRewarded(2));
    }

    [Fact]
    public void Migration_adds_what_the_configuration_gained_and_keeps_stored_progress()
    {
        // The item, machine and level lists are each one entry short, the ingredient list is
        // complete, and the reward list is null as if the save lacked it.
        var stored = new GameData
        {
            itemStates = [new ItemState(100000, 4, true)],
            machineStates = [new MachineState(110, 3)],
            ingredientStates = [new IngredientState(1100, 2)],
            levelStates = [new LevelState(1, 2, 3)],
            restaurantRewardRecords = null!,
        };

        stored.UpdateGameData(TwoItems, OneRestaurant, TwoLevels);

        // The result follows the configuration's order; the added item starts at 0 with its free
        // claim open.
        Assert.Equal([(100000, 4, true), (110000, 0, false)],
            stored.itemStates.Select(s => (s.id, s.quantity, s.hasClaimFree)));
        // The added machine takes its starting level, 2, from the configuration.
        Assert.Equal([(110, 3), (100, 2)], stored.machineStates.Select(s => (s.id, s.level)));
        Assert.Equal([(1100, 2)], stored.ingredientStates.Select(s => (s.id, s.level)));
        // Level 1 is added with no stars ahead of the stored level 2.
        Assert.Equal([(1, 1, 0), (1, 2, 3)], stored.levelStates.Select(s => (s.chapterId, s.id, s.level)));
        // The null list becomes an empty one.
        Assert.Empty(stored.restaurantRewardRecords);
    }

    [Fact]
    public void Migration_leaves_lists_that_are_as_long_as_the_configuration()
    {
        // Three items against two and two levels against two: neither list is shorter than its
        // table, so even ids the tables lack stay.
        var stored = new GameData
        {
            itemStates = [new ItemState(5, 1, false), new ItemState(6, 2, false), new ItemState(7, 3, false)],
            levelStates = [new LevelState(9, 9, 2), new LevelState(9, 8, 1)],
        };

        stored.UpdateGameData(TwoItems, OneRestaurant, TwoLevels);

        Assert.Equal([5, 6, 7], stored.itemStates.Select(s => s.id));
        Assert.Equal([9, 8], stored.levelStates.Select(s => s.id));
    }

    [Fact]
    public void Migration_keeps_the_last_of_duplicate_items_and_drops_unknown_ones()
    {
        // A third item makes the two stored entries fewer than the configured ones, which is what
        // sets the migration going.
        var threeItems = new ItemsData { items = [.. TwoItems.items, new ItemData { id = 120000, unlock = "1_9" }] };
        var stored = new GameData { itemStates = [new ItemState(110000, 1, false), new ItemState(110000, 8, false)] };
        var withUnknown = new GameData { itemStates = [new ItemState(999, 1, false)] };

        stored.UpdateGameData(threeItems, OneRestaurant, TwoLevels);
        withUnknown.UpdateGameData(threeItems, OneRestaurant, TwoLevels);

        // Of the two entries for 110000 the later, with 8, wins, and the other items start at 0.
        Assert.Equal([0, 8, 0], stored.itemStates.Select(s => s.quantity));
        Assert.Equal([100000, 110000, 120000], withUnknown.itemStates.Select(s => s.id));
    }
}
