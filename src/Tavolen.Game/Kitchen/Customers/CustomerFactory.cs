using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Kitchen.Foods;
using Tavolen.Game.Kitchen.Orders;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Kitchen.Customers;

/// <summary>
/// Spawns the customers wave by wave into free seats, keeps those in the restaurant and those gone for reuse,
/// and routes every finished dish to the waiting customer with the least patience left who ordered it.
/// </summary>
public sealed class CustomerFactory : KitchenSingleton<CustomerFactory>
{
    private const int WaveSets = 6;
    private const int StarSets = 3;
    private const int FirstRestaurantLateLevel = 5;
    private const int OtherRestaurantLateLevel = 12;
    private const int DoorChance = 100;
    private const int FirstDoorBelow = 51;
    private const float TutorialSpeed = 2.75f;
    private const float TutorialPatience = 30f;

    /// <summary>Seats a spawn routine took for a customer not yet made; stopping it frees them.</summary>
    private readonly List<SeatController> reserved = [];

    public SeatController[] seats { get; set; } = [];

    public Vector3[] spawnPos { get; set; } = [new(-12f, 0f, 0f), new(12f, 0f, 0f)];

    public CustomerController[] customerPrefabs { get; set; } = [];

    public int[] customerIds { get; private set; } = [];

    public List<SeatController> freeSeats { get; } = [];

    public List<CustomerController> activeCustomers { get; } = [];

    public List<CustomerController> customersPool { get; } = [];

    public bool isWorking { get; set; }

    public bool isEvent { get; set; }

    public bool isPuddingActive { get; set; }

    /// <summary>Where new customers are made.</summary>
    public Node? customerParent { get; set; }

    protected override void OnRegistered()
    {
        freeSeats.AddRange(seats);
        customerIds = [.. customerPrefabs.Select(c => c.customerId)];
    }

    public void SpawnWave() => StartRoutine(SpawnRoutine(null));

    /// <summary>Stops any unfinished wave and brings the given number of customers of a fresh wave.</summary>
    public void SpawnAdditionWave(int count)
    {
        StopRoutines();
        StartRoutine(SpawnRoutine(count));
    }

    /// <summary>No more customers; everyone in the restaurant leaves, from the last to the first.</summary>
    public void StopSpawn()
    {
        StopRoutines();
        isWorking = false;
        for (var i = activeCustomers.Count - 1; i >= 0; i--)
        {
            activeCustomers[i].StopCustomer();
        }

        activeCustomers.Clear();
    }

    public bool CheckFood(int foodId) => activeCustomers.Any(c => c.CheckFood(foodId));

    /// <summary>Gives the dish to the least patient customer who ordered it, if anyone did.</summary>
    public void ServeFood(Food food)
    {
        SortByPatience();
        activeCustomers.FirstOrDefault(c => c.CheckFood(food.FoodId))?.ServeFood(food);
    }

    /// <summary>The waiting customer with the least patience left, or none.</summary>
    public CustomerController? GetCustomerHasShortestWaitime()
    {
        SortByPatience();
        return activeCustomers.FirstOrDefault(c => c.isWaiting);
    }

    public void OnPuddingActive()
    {
        isPuddingActive = true;
        activeCustomers.ForEach(c => c.OnPuddingActive());
    }

    public void OnPuddingDeactive()
    {
        isPuddingActive = false;
        activeCustomers.ForEach(c => c.OnPuddingDeactive());
    }

    public void ReleaseSeat(SeatController? seat)
    {
        if (seat is not null && !freeSeats.Contains(seat))
        {
            freeSeats.Add(seat);
        }
    }

    public void DisposeCustomer(CustomerController customer)
    {
        if (!customersPool.Contains(customer))
        {
            customersPool.Add(customer);
        }

        activeCustomers.Remove(customer);
    }

    /// <summary>Stops the spawn routines; a seat one of them had taken for its next customer is free again.</summary>
    private void StopRoutines()
    {
        StopAllRoutines();
        reserved.ForEach(ReleaseSeat);
        reserved.Clear();
    }

    /// <summary>A pairwise sort that swaps only on strictly more patience, so ties keep their order.</summary>
    private void SortByPatience()
    {
        for (var i = 0; i < activeCustomers.Count; i++)
        {
            for (var j = i + 1; j < activeCustomers.Count; j++)
            {
                if (activeCustomers[i].remainTime > activeCustomers[j].remainTime)
                {
                    (activeCustomers[i], activeCustomers[j]) = (activeCustomers[j], activeCustomers[i]);
                }
            }
        }
    }

    private IEnumerator SpawnRoutine(int? limit)
    {
        isWorking = true;
        var level = KitchenState.Level;
        var orders = level is null ? [] : Orders(level, limit);
        if (orders.Length == 0)
        {
            Runtime.Log.LogError("A wave of level {Level} brings no customer", level?.id);
            yield return Wait.Seconds(1);
        }

        foreach (var order in orders)
        {
            if (!isWorking)
            {
                break;
            }

            while (freeSeats.Count == 0)
            {
                yield return Wait.Seconds(1);
            }

            yield return StartRoutine(SpawnOne(level!, order));
        }

        isWorking = false;
    }

    private IEnumerator SpawnOne(LevelData level, int[] order)
    {
        var interval = level.GetCustomerAppearInterval();
        var seat = freeSeats[Runtime.Random.Next(0, freeSeats.Count)];
        freeSeats.Remove(seat);
        reserved.Add(seat);
        var firstDoor = Runtime.Random.Next(0, DoorChance) < FirstDoorBelow;
        var (door, exit) = firstDoor ? (spawnPos[1], spawnPos[0]) : (spawnPos[0], spawnPos[1]);
        var speed = level.GetCustomerSpeed() > 0f ? level.GetCustomerSpeed() : 2f;
        var walk = Vector3.Distance(door with { Z = 0f }, seat.Node.Position with { Z = 0f }) / speed;
        if (walk < interval)
        {
            yield return Wait.Seconds(interval - walk);
        }

        reserved.Remove(seat);
        SpawnCustomer(door, exit, seat, order);
        var rest = Math.Min(walk, interval) - 1f;
        if (rest > 0f)
        {
            yield return Wait.Seconds(rest);
        }

        yield return Wait.Seconds(1);
    }

    private int[][] Orders(LevelData level, int? limit)
    {
        var all = new OrderFactory(WaveText(level), level.GetFoodSpawnPercent()).orders.Where(o => o.Length > 0)
            .ToArray();
        if (limit is { } n && n > all.Length)
        {
            Runtime.Log.LogError("{Count} more customers were asked for, but the wave holds {Held}", n, all.Length);
        }

        return limit is { } count ? [.. all.Take(count)] : all;
    }

    private static string WaveText(LevelData level)
    {
        var stars = Math.Min(StarSets - 1, DataController.Find()?.GetLevelState(level.chapter, level.id) ?? 0);
        if (level.waves.Count < WaveSets)
        {
            return level.waves.Count == 0 ? string.Empty : level.GetCurrentWave();
        }

        var late = level.chapter == 1 ? FirstRestaurantLateLevel : OtherRestaurantLateLevel;
        var highest = DataController.Find()?.GetHighestLevel(level.chapter) ?? 0;
        return level.waves[stars + (highest >= late ? StarSets : 0)];
    }

    /// <summary>
    /// Brings a lesson's customer in from where the lesson starts it, outside the waves: slow, patient, and with the
    /// given share of its patience once seated.
    /// </summary>
    public CustomerController PlaceTutorialCustomer(string look, Vector3 from, Vector3 exit, SeatController seat,
        int[] order, float patienceShare)
    {
        var template = customerPrefabs.FirstOrDefault(c => c.skin == look) ?? customerPrefabs[0];
        var customer = CustomersPart.MakeCustomer(customerParent ?? Node, template);
        customer.isTut = true;
        customer.waitTimePercent = patienceShare;
        freeSeats.Remove(seat);
        activeCustomers.Add(customer);
        customer.Init(from, exit, seat, order, this);
        customer.speed = TutorialSpeed;
        customer.waitTime = TutorialPatience;
        return customer;
    }

    /// <summary>Brings a customer of a look not yet in the restaurant (any look when all are) to the seat.</summary>
    public void SpawnCustomer(Vector3 door, Vector3 exit, SeatController seat, int[] order)
    {
        if (!isWorking || customerPrefabs.Length == 0)
        {
            ReleaseSeat(seat);
            return;
        }

        var inUse = activeCustomers.Select(c => c.customerId).ToHashSet();
        var candidates = customerIds.Where(id => !inUse.Contains(id)).ToArray();
        var pick = candidates.Length > 0 ? candidates : customerIds;
        var id = pick[Runtime.Random.Next(0, pick.Length)];
        var customer = customersPool.FirstOrDefault(c => c.customerId == id && !c.IsDestroyed);
        if (customer is not null)
        {
            customersPool.Remove(customer);
        }
        else
        {
            var template = customerPrefabs.Last(c => c.customerId == id);
            customer = CustomersPart.MakeCustomer(customerParent ?? Node, template);
        }

        activeCustomers.Add(customer);
        customer.Init(door, exit, seat, order, this);
    }
}
