namespace Tavolen.Game.Core.Messages;

/// <summary>The kinds of message on the bus; quest and tip assets store these numbers.</summary>
public enum TavolenMessageType
{
    OnGameStart = 0,
    OnGameEnd = 1,
    OnWinGame = 2,
    OnLoseGame = 3,
    OnCombo3 = 4,
    OnCombo4 = 5,
    OnCombo5 = 6,
    OnCoinChange = 7,
    OnConditionViolate = 11,
    HeartGoal = 12,
    OnUseItem = 13,
    OnUpgradeIngredient = 14,
    OnUpgradeMachine = 15,
    OnFoodOrder = 101,
    OnFoodServed = 151,
    OnOrderCompleted = 152,
    OnHeartReceived = 153,
    OnOpenLevelSelect = 201,
    OnFoodBurned = 301,
}
