/*
 * Holds one restaurant's table and answers questions about its machines, ingredients and next
 * upgrade. The name and id queries tolerate an unknown id, while costs, times, counts and rewards
 * go through Machine or Ingredient, which throw. Those values depend on the player's current
 * upgrade level, which the entries fetch from DataController on each call, so answers change after
 * an upgrade although this record does not. The recommendation queries share FirstOpenStep, which
 * walks the upgrade path in its written order.
 */
using System.Text.Json.Serialization;
using Tavolen.Game.Core.Data;
using Tavolen.Platform;

namespace Tavolen.Game.Core.Config;

/// <summary>One restaurant: its scene, required keys, level groups, machines, ingredients and upgrade path.</summary>
public sealed class RestaurantData
{
    /// <summary>What the recommendation queries answer once the path is done.</summary>
    public const int NoRecommendation = -1;

    [JsonInclude]
    public int id { get; internal set; }

    [JsonInclude]
    public string restaurantName { get; internal set; } = "Breakfast Cafe";

    [JsonInclude]
    public string sceneName { get; internal set; } = "Restaurant1";

    [JsonInclude]
    public int keyRequired { get; internal set; } = 15;

    /// <summary>
    /// Pairs of id and target level, such as "101_2-102_2"; their order decides what is recommended
    /// first.
    /// </summary>
    [JsonInclude]
    public string shopUpgradeProgress { get; internal set; } = string.Empty;

    /// <summary>The last level of each group of the level list; the last entry is the number of levels.</summary>
    [JsonInclude]
    public IReadOnlyList<int> levelProgressLock { get; internal set; } = [];

    [JsonInclude]
    public IReadOnlyList<IngredientData> ingredients { get; internal set; } = [];

    [JsonInclude]
    public IReadOnlyList<MachineData> machines { get; internal set; } = [];

    /// <summary>The number of levels.</summary>
    [JsonIgnore]
    public int LevelCount => levelProgressLock.Count == 0 ? 0 : levelProgressLock[^1];

    /// <summary>The text key of a machine's shown name in this restaurant.</summary>
    public string MachineNameKey(int machineId) => $"res_{id}_machine_name_{machineId}";

    /// <summary>The text key of an ingredient's shown name in this restaurant.</summary>
    public string IngredientNameKey(int ingredientId) => $"res_{id}_ingredient_name_{ingredientId}";

    /// <summary>
    /// The table's own name goes along as the fallback for the text key.
    /// </summary>
    public string GetRestaurantName() => GameRuntime.Current.Text.Get("res_name_" + id, restaurantName);

    public MachineData? GetMachine(int machineId) => machines.FirstOrDefault(m => m.id == machineId);

    public IngredientData? GetIngredient(int ingredientId) => ingredients.FirstOrDefault(i => i.id == ingredientId);

    public bool IsMachineId(int machineId) => GetMachine(machineId) is not null;

    public string GetMachineName(int machineId) => GetMachine(machineId)?.machineName ?? string.Empty;

    /// <summary>
    /// Throws ArgumentException for an id that is not in this restaurant, where GetMachineName
    /// answers an empty text.
    /// </summary>
    public float GetWorkTime(int machineId) => Machine(machineId).WorkTime();

    public float GetNextLevelWorkTime(int machineId) => Machine(machineId).NextLevelWorkTime();

    /// <summary>
    /// At the highest level this is MachineData.MaxedUpgradePrice rather than an entry of the
    /// table.
    /// </summary>
    public int GetMachineUpgradeCost(int machineId) => Machine(machineId).UpgradePrice();

    public int GetMachineUpgradeExp(int machineId) => Machine(machineId).RewardExp();

    public int GetMachineCount(int machineId) => Machine(machineId).MachineCount();

    public int GetNextLevelMachineCount(int machineId) => Machine(machineId).NextLevelMachineCount();

    public string GetIngredientName(int ingredientId) => GetIngredient(ingredientId)?.ingredientName ?? string.Empty;

    public int GetCurrentIngredientValue(int ingredientId) => Ingredient(ingredientId).Gold();

    public int GetUpgradeIngredientValue(int ingredientId) => Ingredient(ingredientId).GetUpgradedGoldValue();

    public int GetIngredientUpgradeExp(int ingredientId) => Ingredient(ingredientId).RewardExp();

    public int GetIngredientUpgradeCost(int ingredientId) => Ingredient(ingredientId).UpgradePrice();

    /// <summary>The first machine or ingredient of the path still below its target level.</summary>
    public int GetRecommendUpgradeId() => FirstOpenStep(_ => true);

    public int GetRecommendMachineUpgradeId() => FirstOpenStep(IsMachineId);

    /// <summary>
    /// Any id that is not a machine here counts as an ingredient, even if the ingredient list lacks
    /// it.
    /// </summary>
    public int GetRecommendIngredientUpgradeId() => FirstOpenStep(s => !IsMachineId(s));

    private MachineData Machine(int machineId) =>
        GetMachine(machineId) ?? throw new ArgumentException($"Restaurant {id} has no machine {machineId}.");

    private IngredientData Ingredient(int ingredientId) =>
        GetIngredient(ingredientId)
        ?? throw new ArgumentException($"Restaurant {id} has no ingredient {ingredientId}.");

    /// <summary>
    /// With the path "101_2-102_2-101_3", 101 at level 2 and 102 at level 1, the first step is met
    /// and the second gives 102. Once 102 reaches level 2, the third step gives 101.
    /// </summary>
    private int FirstOpenStep(Func<int, bool> considered)
    {
        var data = DataController.Instance;
        // A path that cannot be parsed counts as empty and so ends in NoRecommendation.
        foreach (var step in UpgradeStep.TryParsePath(shopUpgradeProgress) ?? [])
        {
            if (!considered(step.Id))
            {
                continue;
            }

            // Machines and ingredients keep their levels apart, so the id's kind picks the lookup;
            // an id found in both lists is read as a machine.
            var current = IsMachineId(step.Id) ? data.GetMachineLevel(step.Id) : data.GetIngredientLevel(step.Id);
            if (current < step.Level)
            {
                return step.Id;
            }
        }

        return NoRecommendation;
    }
}
