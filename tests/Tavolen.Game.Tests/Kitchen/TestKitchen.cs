/*
 * Builds a KitchenFile in code, registers a scene that KitchenBuilder fills from it, and boots
 * that scene in a GameRuntime whose data folder is in memory. A test may change the file through
 * edit or pass a level before the scene is built; afterwards it reaches stations by name, seats
 * customers directly and moves time on with Step and RunFor. The runtime's scope is entered in the
 * constructor and left in Dispose, so the Instance properties can be read in between.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Customers;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>
/// A small kitchen built from a kitchen file in a bare game: a toaster feeding two plates, a toast tray, a jam
/// and an egg topping, and a bin. Without the data layer every station is unlocked at level 1 and a machine
/// works for its default five seconds.
/// </summary>
internal sealed class TestKitchen : IDisposable
{
    /// <summary>
    /// A dish's id is the base plus the ids of its toppings, so toast with both is 1100 + 5 + 30 =
    /// 1135; the foods in File follow these sums.
    /// </summary>
    public const int Toast = 1100;
    public const int Jam = 5;
    public const int Egg = 30;

    private readonly GameRuntime.RuntimeScope scope;

    public TestKitchen(double frame = 1.0 / 60, Action<KitchenFile>? edit = null, LevelData? level = null)
    {
        Frame = frame;
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Data = new MemoryDataFolder(),
            Content = ContentFolder.Locate(),
            LoggerFactory = Log,
            Seed = 7,
            WallClock = new HeldClock(),
        });
        // File makes a new object on each call, so edit can change it in place without touching
        // another kitchen, and it has finished before Boot builds the scene.
        var file = File();
        edit?.Invoke(file);
        Runtime.Scenes.Catalog.Register("Kitchen", s =>
        {
            s.CreateNode("Bus").AddComponent(new MessageManager());
            s.CreateNode("Data").AddComponent(new DataController());
            // Without a level no LevelDataController is made; with one, it is added before the
            // component that hands the level over.
            if (level is not null)
            {
                var hand = s.CreateNode("Hand");
                hand.AddComponent(new LevelDataController());
                hand.AddComponent(new HandOverLevel(level));
            }

            KitchenBuilder.Build(s, file, "test");
        });
        scope = Runtime.Enter();
        Runtime.Boot("Kitchen");
        Step(2);
    }

    public GameRuntime Runtime { get; }

    public TestLogger Log { get; } = new();

    public double Frame { get; }

    public Scene Scene => Runtime.Scenes.Active!;

    public GameController Level => GameController.Instance;

    public CustomerFactory Customers => CustomerFactory.Instance;

    /// <summary>
    /// Takes the first node of that name and asks it for the component; a missing node and a node
    /// without a T both throw, with the name as the message.
    /// </summary>
    public T Station<T>(string name) where T : class =>
        Find(Scene.Roots, name)?.GetComponent<T>() ?? throw new InvalidOperationException(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds up to whole frames, so the time asked for is not cut short: 4.9 seconds at 15 frames
    /// a second is 73.5 frames, run as 74. The small subtraction keeps a quotient that should be
    /// whole, such as 0.2 seconds at 60, from gaining a frame through floating-point error.
    /// </summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling((seconds / Frame) - 1e-9));

    /// <summary>A customer waiting at a seat for the dishes, with the patience left.</summary>
    public CustomerController Seat(float patience, params int[] dishes)
    {
        var customer = Scene.CreateNode("Customer").AddComponent(new CustomerController
        {
            remainTime = patience,
            isWaiting = true,
        });
        customer.foodOrders.AddRange(dishes);
        Customers.activeCustomers.Add(customer);
        return customer;
    }

    /// <summary>Hands a dish to the customers as a tapped plate would.</summary>
    public void Serve(int foodId)
    {
        var food = Game.Kitchen.Foods.FoodFactory.Instance.SpawnFoodById(foodId, Scene.Roots[0])!;
        Customers.ServeFood(food);
        food.DisposeFood();
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
    }

    private static Node? Find(IEnumerable<Node> nodes, string name)
    {
        // Searches depth first: a node's whole subtree comes before its next sibling, so with
        // duplicate names the first in that order is returned.
        foreach (var node in nodes)
        {
            if (node.Name == name)
            {
                return node;
            }

            if (Find(node.Children, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static KitchenFile File() => new()
    {
        restaurant = 1,
        foods =
        [
            new FoodEntry { id = Toast, ingredientIds = [Toast] },
            new FoodEntry { id = Toast + Jam, ingredientIds = [Toast, Jam] },
            new FoodEntry { id = Toast + Egg, ingredientIds = [Toast, Egg] },
            new FoodEntry { id = Toast + Jam + Egg, ingredientIds = [Toast, Jam, Egg] },
        ],
        stations =
        [
            Entry("PlateA", "ServePlateController", id: 200),
            Entry("PlateB", "ServePlateController", id: 200),
            Entry("Toaster", "CakeMachine", id: 100, foodId: Toast, plates: ["PlateA", "PlateB"]),
            Entry("Tray", "IngredientHolder", id: Toast, machines: ["Toaster"]),
            Entry("JamPot", "ToppingIngredient", foodId: Jam, plates: ["PlateA", "PlateB"]),
            Entry("EggPan", "ToppingIngredient", foodId: Egg, plates: ["PlateA", "PlateB"]),
            new StationEntry { type = "TrashBinController", name = "Bin" },
        ],
    };

    private static StationEntry Entry(string name, string type, int id = 0, int foodId = 0, List<string>? plates = null,
        List<string>? machines = null)
    {
        var entry = new StationEntry { name = name, type = type, id = id, foodId = foodId, tap = [1f, 1f] };
        // A link is written only when a list is given, so a station without plates or machines
        // gets no such key.
        if (plates is not null)
        {
            entry.links["plates"] = plates;
        }

        if (machines is not null)
        {
            entry.links["machines"] = machines;
        }

        return entry;
    }
}
