namespace Tavolen.Tools.Tests;

/// <summary>How the builder turns star offsets into a level's crowd.</summary>
public sealed class LevelsBuilderTests
{
    // Two levels that take turns between a seconds and a customers limit, with one plain dish.
    private const string Curves = """
        {
          "restaurant": 7, "groups": [4],
          "dishes": [{ "id": 100, "from": 1 }],
          "rotation": [
            { "objective": "gold", "limit": "seconds" },
            { "objective": "dishes", "limit": "customers", "conditions": ["noBurn", "noBurn", "noBurn"] }
          ],
          "curves": {
            "customers": { "1": 8 }, "twoDishes": { "1": 0 }, "threeDishes": { "1": 0 },
            "interval": { "1": 6 }, "patience": { "1": 40 }, "speed": { "1": 2 }, "seconds": { "1": 120 },
            "gold": { "1": 0.8 }, "hearts": { "1": 0.7 }, "dishes": { "1": 0.7 }, "experience": { "1": 100 }
          },
          "stars": { "interval": [0, 0, -0.5], "customersInterval": [0, -1, -1.5] }
        }
        """;

    [Fact]
    public void TheCustomersIntervalQuickensOnlyLevelsWithACustomersLimit()
    {
        var menu = new LevelsMenu([new LevelsMenu.Dish(100, 1, 10, 1)]);

        var tables = new LevelsBuilder(LevelsCurves.Parse(Curves), menu).Build();

        // Rounded halves go to even: 5.5 gives 6 under a seconds limit, 4 under a customers limit.
        Assert.Equal([6, 6, 6], tables[0].CustomerIntervals);
        Assert.Equal([6, 5, 4], tables[1].CustomerIntervals);
        Assert.Equal([6, 6, 6], tables[2].CustomerIntervals);
    }
}
