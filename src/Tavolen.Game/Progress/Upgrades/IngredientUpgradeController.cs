/*
 * Supplies the ingredient side of the shared upgrade screen. UpgradeScreen runs selection, payment
 * and refills, and calls the overrides here for levels, prices, names and figures, which they read
 * from DataController on each call rather than keep. Spawn leaves the building of nodes and tiles
 * to UpgradeScreenLayout; Start then lets the base class choose a tile before a tutorial is
 * offered.
 */
using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Messages;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Progress.Upgrades;

/// <summary>The ingredient upgrade screen: each upgrade raises the coins one serving of the ingredient adds.</summary>
public sealed class IngredientUpgradeController : UpgradeScreen
{
    /// <summary>
    /// The detail panel stays hidden for this long on each refill. If another tile is chosen
    /// meanwhile, the older refill finds its tile no longer current and stops without filling.
    /// </summary>
    private const double RefillSeconds = 0.1;

    public IEnumerable<IngredientBtnController> ingredientBtns => Tiles.OfType<IngredientBtnController>();

    protected override TavolenMessageType UpgradeMessage => TavolenMessageType.OnUpgradeIngredient;

    protected override Vector2 HandOffset => new(0.3f, -0.2f);

    /// <summary>Builds the screen of the restaurant's ingredients under the parent.</summary>
    public static IngredientUpgradeController Spawn(Node parent, int restaurant) =>
        UpgradeScreenLayout.BuildIngredients(parent, restaurant);

    protected override void Start()
    {
        // Runs first because it initialises the tiles and taps the starting one, so the tutorial
        // is offered a screen that is already set up.
        base.Start();
        Tutorials.Menu.ToolPanelTutorial.Offer(this);
    }

    public override int GetLevel(int id) => DataController.Instance.GetIngredientLevel(id);

    public override bool IsUnlocked(int id) => DataController.Instance.IsIngredientUnlocked(id, -1);

    public override int GetPrice(int id) => DataController.Instance.GetIngredientUpgradeCost(id);

    public override int RecommendedId() => DataController.Instance.GetRecommendIngredientUpgradeId();

    /// <summary>
    /// Falls back to level 1 when the restaurant or the ingredient is not in the data.
    /// </summary>
    public override int UnlockLevel(int id) =>
        DataController.Instance.GetRestaurantById(Restaurant)?.GetIngredient(id)?.unlock ?? 1;

    public override string LockedMessage() =>
        Runtime.Text.Get(UpgradeTexts.IngredientLockedKey, UpgradeTexts.IngredientLockedEnglish);

    protected override int GetExp(int id) => DataController.Instance.GetIngredientRewardExp(id);

    protected override string GetName(int id) => DataController.Instance.GetIngredientName(id);

    protected override void StoreLevel(int id, int level) => DataController.Instance.SetIngredientLevel(id, level);

    protected override IWait? RefillWait() => Wait.Seconds(RefillSeconds);

    protected override void FillRows(int id, bool top)
    {
        var data = DataController.Instance;
        // Row 0 is the one row BuildIngredients makes. A null next value at the top level makes
        // Show hide the arrow and the second figure.
        Detail.Rows[0].Show(Number(data.GetIngredientValue(id)),
            top ? null : Number(data.GetIngredientUpgradeValue(id)));
    }
}
