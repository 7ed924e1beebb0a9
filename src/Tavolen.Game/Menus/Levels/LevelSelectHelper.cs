using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Menus.Levels;

/// <summary>
/// Decides whether a suggestion is worth showing before play: an upgrade the player can afford, or a booster in
/// stock that suits the level; at most once every half hour.
/// </summary>
public sealed class LevelSelectHelper : Component
{
    public const string TimestampKey = "helper_timestamp";

    private const double QuietSeconds = 1800;
    private const int CoinsPerRuby = 20;
    private const int UpgradesFromRestaurant = 1;
    private const int UpgradesFromLevel = 7;

    /// <summary>Where the suggestion pop-ups go.</summary>
    public required Node Canvas { get; init; }

    public required LevelSelectorController Starter { get; init; }

    public bool CanUpgradeMachine() => UpgradesShown() && Restaurant() is { } restaurant
        && restaurant.machines.Any(m => DataController.Instance.GetMachineUpgradeCost(m.id) < Budget());

    public bool CanUpgradeIngredients() => UpgradesShown() && Restaurant() is { } restaurant
        && restaurant.ingredients.Any(i => DataController.Instance.GetIngredientUpgradeCost(i.id) < Budget());

    public bool ShouldUseBoost()
    {
        var item = LevelDataController.Instance.GetRecommendItemId();
        return item > 0 && DataController.Instance.GetItemQuantity(item) > 0;
    }

    public bool CanShowHelper()
    {
        return DataController.UtcUnixNow() - Runtime.Preferences.GetFloat(TimestampKey) >= QuietSeconds
            && (CanUpgradeMachine() || CanUpgradeIngredients() || ShouldUseBoost());
    }

    /// <summary>Opens the suggestion that applies; false when none opened, so play goes on.</summary>
    public bool OpenHelperPanel()
    {
        Runtime.Preferences.SetFloat(TimestampKey, (float)DataController.UtcUnixNow());
        if (CanUpgradeMachine() || CanUpgradeIngredients())
        {
            Progress.Upgrades.UpgradeHelperController.Spawn(Canvas);
            return true;
        }

        if (!ShouldUseBoost())
        {
            return false;
        }

        ItemHelperController.Spawn(Canvas, Starter);
        return true;
    }

    private static Core.Config.RestaurantData? Restaurant() =>
        DataController.Instance.GetRestaurantById(DataController.Instance.currentChapter);

    private static int Budget() => DataController.Instance.Gold + (CoinsPerRuby * DataController.Instance.Ruby);

    private static bool UpgradesShown() =>
        DataController.Instance.GetLevelState(UpgradesFromRestaurant, UpgradesFromLevel) >= 1;
}
