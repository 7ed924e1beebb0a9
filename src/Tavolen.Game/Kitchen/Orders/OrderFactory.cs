using Microsoft.Extensions.Logging;
using Tavolen.Platform;

namespace Tavolen.Game.Kitchen.Orders;

/// <summary>
/// The dishes of one wave: a bag shared out among the unlocked dishes of each size by the level's percentages,
/// then drawn into one order per customer.
/// </summary>
public sealed class OrderFactory
{
    private const int Sizes = 4;
    private const int Whole = 100;

    private readonly Func<int, int[]> kindsOfType;
    private readonly Random random;
    private readonly ILogger log;

    /// <summary>Builds the wave's bag and orders from the kitchen's order icons.</summary>
    public OrderFactory(string wave, string percents)
        : this(wave, percents, ProductFactory.Instance.GetProductByType, GameRuntime.Current.Random,
            GameRuntime.Current.Log)
    {
    }

    /// <summary>Builds the wave's bag and orders from the given unlocked dishes of each size.</summary>
    public OrderFactory(string wave, string percents, Func<int, int[]> kindsOfType, Random random, ILogger log)
    {
        this.kindsOfType = kindsOfType;
        this.random = random;
        this.log = log;
        var entries = wave.Split('_', StringSplitOptions.RemoveEmptyEntries);
        FillBag(entries, ReadPercents(percents));
        dishsState = new bool[dishs.Count];
        orders = [.. entries.Select(DrawOrder)];
    }

    /// <summary>One food id per dish of the wave, grouped by size and then by dish.</summary>
    public List<int> dishs { get; } = [];

    /// <summary>True once that entry of the bag went to a customer.</summary>
    public bool[] dishsState { get; }

    /// <summary>The food ids of each customer's order, in the wave's order.</summary>
    public int[][] orders { get; }

    /// <summary>Draws a dish of the size uniformly among the kinds that still have one; -1 when none has.</summary>
    public int GetFoodIdByType(int type)
    {
        var kinds = kindsOfType(type);
        if (!kinds.Any(IsThisIdAvailable))
        {
            log.LogError("The wave orders a dish of size {Type}, but no such dish is unlocked", type);
            return -1;
        }

        int id;
        do
        {
            id = kinds[random.Next(0, kinds.Length)];
        }
        while (!IsThisIdAvailable(id));

        dishsState[IndexOfUndrawn(id)] = true;
        return id;
    }

    public bool IsThisIdAvailable(int foodId) => IndexOfUndrawn(foodId) >= 0;

    private int IndexOfUndrawn(int foodId)
    {
        for (var i = 0; i < dishs.Count; i++)
        {
            if (dishs[i] == foodId && !dishsState[i])
            {
                return i;
            }
        }

        return -1;
    }

    private static Dictionary<int, int> ReadPercents(string percents)
    {
        var map = new Dictionary<int, int>();
        foreach (var part in percents.Split('-').Where(p => p.Contains('_', StringComparison.Ordinal)))
        {
            var pair = part.Split('_');
            if (int.TryParse(pair[0], out var id) && int.TryParse(pair[1], out var percent))
            {
                map[id] = percent;
            }
        }

        return map;
    }

    private void FillBag(string[] entries, Dictionary<int, int> percents)
    {
        var counts = new int[Sizes + 1];
        foreach (var digit in entries.SelectMany(e => e))
        {
            var type = digit - '0';
            if (type is >= 1 and <= Sizes)
            {
                counts[type]++;
            }
        }

        for (var type = 1; type <= Sizes; type++)
        {
            ShareOut(kindsOfType(type), counts[type], percents);
        }
    }

    private void ShareOut(int[] kinds, int count, Dictionary<int, int> percents)
    {
        var remainder = (float)Whole;
        var unlisted = 0;
        foreach (var kind in kinds)
        {
            if (percents.TryGetValue(kind, out var percent))
            {
                remainder -= percent;
            }
            else
            {
                unlisted++;
            }
        }

        var given = 0;
        for (var i = 0; i < kinds.Length; i++)
        {
            var share = percents.TryGetValue(kinds[i], out var p) ? p / (float)Whole : remainder / (Whole * unlisted);
            var dishes = i == kinds.Length - 1 ? count - given : (int)(share * count);
            dishes = Math.Max(0, dishes);
            dishs.AddRange(Enumerable.Repeat(kinds[i], dishes));
            given += dishes;
        }
    }

    private int[] DrawOrder(string entry) =>
        [.. entry.Select(d => d - '0').Where(t => t is >= 1 and <= Sizes).Select(GetFoodIdByType).Where(id => id >= 0)];
}
