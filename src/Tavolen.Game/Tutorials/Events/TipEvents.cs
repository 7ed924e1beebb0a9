using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>
/// The kitchen's one-time tips, each with the id it records. Dishes that a scripted lesson teaches have no hint;
/// every other new line has one at its first order. Made afresh for each keeper, so nothing is shared.
/// </summary>
public static class TipEvents
{
    public const int BurnCondition = 7001;
    public const int ThrowCondition = 7002;
    public const int LeaveCondition = 7003;
    public const int TimeLimit = 7011;
    public const int Toss = 7031;
    public const int Hearts = 7041;

    /// <summary>A food hint records this plus the dish's id.</summary>
    public const int FoodBase = 700000;

    /// <summary>The breaks of a condition record nothing; their ids only name them.</summary>
    public const int ViolationBase = 7020;

    /// <summary>The new lines no lesson teaches; a drink's hint pours one when tapped.</summary>
    private static readonly (int FoodId, string Name, bool IsDrink)[] Lines =
    [
        (1000, "Coffee", true), (2000, "Lemonade", true), (3000, "Tea", true), (4000, "Milkshake", true),
        (4300, "Soft Serve", false), (5200, "Crepe", false), (5300, "Croissant", false), (7000, "Wine", false),
        (8000, "Shaved Ice", false), (8100, "Noodles", false), (8200, "Laksa", false), (8400, "Curry", false),
        (9000, "Coconut", true),
    ];

    private static readonly (int Kind, string Name)[] Conditions = [(1, "Burned"), (2, "Throw"), (3, "Leave")];

    /// <summary>A new list of every tip, sorted by id.</summary>
    public static List<GameEvent> Create()
    {
        var events = new List<GameEvent>();
        foreach (var (kind, name) in Conditions)
        {
            events.Add(new ConditionTutorial
            {
                id = BurnCondition - 1 + kind,
                name = $"Condition {name}",
                messageType = TavolenMessageType.OnGameStart,
                condition = kind,
            });
            events.Add(new ConditionViolateTutorial
            {
                id = ViolationBase + kind,
                name = $"Violate {name}",
                messageType = TavolenMessageType.OnConditionViolate,
                condition = kind,
            });
        }

        events.Add(new TimeLimitTutorial
        {
            id = TimeLimit,
            name = "Time Limit",
            messageType = TavolenMessageType.OnGameStart,
            limit = 1,
        });
        events.Add(new FoodTossTutorial
        {
            id = Toss,
            name = "Food Toss",
            messageType = TavolenMessageType.OnFoodBurned,
        });
        events.Add(new HeartGoalTutorial
        {
            id = Hearts,
            name = "Heart Goal",
            messageType = TavolenMessageType.HeartGoal,
        });
        foreach (var (foodId, name, isDrink) in Lines)
        {
            events.Add(new FoodTutorial
            {
                id = FoodBase + foodId,
                name = $"Food {name}",
                messageType = TavolenMessageType.OnFoodOrder,
                foodId = foodId,
                isDrink = isDrink,
                textKey = $"tut_food_{foodId}",
            });
        }

        events.Sort();
        return events;
    }
}
