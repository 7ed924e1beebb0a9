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

    private static readonly (int FoodId, string Name)[] Drinks =
        [(1000, "Coffee"), (2000, "Lemonade"), (3000, "Tea"), (4000, "Milkshake")];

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
        foreach (var (foodId, name) in Drinks)
        {
            events.Add(new FoodTutorial
            {
                id = FoodBase + foodId,
                name = $"Food {name}",
                messageType = TavolenMessageType.OnFoodOrder,
                foodId = foodId,
                isDrink = true,
                textKey = $"tut_food_{foodId}",
            });
        }

        events.Sort();
        return events;
    }
}
