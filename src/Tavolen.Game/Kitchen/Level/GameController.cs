using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Kitchen.Level;

/// <summary>
/// The level controller of a kitchen scene: it keeps every counter that decides the level and judges it by
/// the level's objective, limit and condition.
/// </summary>
public sealed partial class GameController : KitchenSingleton<GameController>
{
    private const int GoldObjective = 1;
    private const int HeartObjective = 2;
    private const int DishObjective = 3;
    private const int SecondsLimit = 1;
    private const int CustomersLimit = 2;
    private const int HeartReward = 10;
    private const int DishReward = 5;

    public LevelData? levelData { get; set; }

    public List<int> servedFoods { get; } = [];

    public List<int> throwFoods { get; } = [];

    public List<int> burnedFoods { get; } = [];

    public int totalUnservedCustomer { get; set; }

    public int totalServerCustomer { get; set; }

    public int totalCustomerVisited { get; set; }

    public int totalGold { get; set; }

    public int comboGold { get; set; }

    public int totalHeart { get; set; }

    public int bonusTime { get; set; }

    public int bonusCustomer { get; set; }

    public int itemUsed { get; set; }

    public float playTime { get; set; }

    public bool waiting { get; set; }

    public List<int> activeItems { get; } = [];

    public bool isCheat { get; set; }

    public bool isPuddingActive { get; set; }

    public bool isPlaying { get; set; }

    public void OnFoodServed(int foodId)
    {
        servedFoods.Add(foodId);
        RefreshProgress(DishObjective);
    }

    public void OnPlayerThrowFood(int foodId) => throwFoods.Add(foodId);

    public void OnFoodBurned(int foodId) => burnedFoods.Add(foodId);

    public void OnCustomerUnserved() => totalUnservedCustomer++;

    public void OnCustomerServed() => totalServerCustomer++;

    public void OnCustomerLeave() => totalCustomerVisited++;

    public void OnCustomerGiveHeart()
    {
        totalHeart++;
        MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnHeartReceived));
        RefreshProgress(HeartObjective);
    }

    public void IncreaseGold(int amount, bool isCombo)
    {
        totalGold += amount;
        if (isCombo)
        {
            comboGold += amount;
        }

        RefreshProgress(GoldObjective);
        StartRoutine(IScaleObjectiveIcon());
    }

    /// <summary>The objective's progress: gold, hearts or dishes served.</summary>
    public int ObjectiveProgress() => levelData?.ObjectiveType() switch
    {
        GoldObjective => totalGold,
        HeartObjective => totalHeart,
        DishObjective => servedFoods.Count,
        _ => 0,
    };

    public bool CheckObjective() => levelData is not null && ObjectiveProgress() >= levelData.Objective();

    /// <summary>Whether the level's condition still holds.</summary>
    public bool CheckGameCondition() => levelData?.ConditionType() switch
    {
        1 => burnedFoods.Count == 0,
        2 => throwFoods.Count == 0,
        3 => totalUnservedCustomer == 0,
        _ => true,
    };

    /// <summary>Whether the limit still leaves play.</summary>
    public bool IsLimitLeft() => levelData?.LimitType() switch
    {
        SecondsLimit => playTime < levelData.Limit() + bonusTime,
        CustomersLimit => totalServerCustomer < levelData.Limit() + bonusCustomer,
        _ => true,
    };

    /// <summary>
    /// The level is won: the condition held (or the developer forced it) and the objective is reached.
    /// </summary>
    public bool IsWon() => (CheckGameCondition() || isCheat) && CheckObjective();

    /// <summary>The gold a win pays: all gold in a gold level, else combo gold and a bonus per heart or dish.</summary>
    public int GetGoldsReward() => levelData?.ObjectiveType() switch
    {
        GoldObjective => totalGold,
        HeartObjective => comboGold + (HeartReward * totalHeart),
        DishObjective => comboGold + (DishReward * servedFoods.Count),
        _ => 0,
    };

    /// <summary>The rescue item to offer when play ends without a win.</summary>
    public ItemType RescueOffer() => !CheckGameCondition() ? ItemType.Second_Chance
        : levelData?.LimitType() == SecondsLimit ? ItemType.Add_Seconds : ItemType.Add_Customers;
}
