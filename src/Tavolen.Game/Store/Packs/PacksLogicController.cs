using Tavolen.Game.Store.Classify;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Store.PackOffers;

/// <summary>
/// Offers the class pack after the daily reward is claimed: players of classes 1 to 4 each get a pack picked
/// for them; newcomers of class 0 get nothing.
/// </summary>
public sealed class PacksLogicController : Component
{
    public const string OpenStampKey = "pack_timestamp";
    private const string ClassPacks = "com.quorvix.tavolenoskanel.classpack";

    /// <summary>The pop-ups' products; the pack of class c is entry 2c - 2, the entries between are spares.</summary>
    public string[] originPacks { get; init; } =
        [.. Enumerable.Range(1, PlayerClassifyController.TopClass).SelectMany(c => new[] { Pack(c), Pack(c) })];

    /// <summary>Where the pop-ups go.</summary>
    public required Node cameraCanvas { get; init; }

    /// <summary>The menu's shop button, where bought items fly.</summary>
    public Node? shopBtn { get; set; }

    /// <summary>The pop-up on show, or null.</summary>
    public PackPanelController? Open { get; private set; }

    /// <summary>The pack controller of the scene, if it has one.</summary>
    public static PacksLogicController? Find(Platform.GameRuntime runtime) =>
        runtime.Scenes.Active?.FindObjectOfType<PacksLogicController>(includeInactive: true);

    /// <summary>Opens the class pack for classes 1 to 4; returns the pop-up, or null for class 0.</summary>
    public PackPanelController? OnClickOpenPackPanel()
    {
        var playerClass = PlayerClassifyController.Find()?.GetPlayerClassifyLevel() ?? 0;
        if (playerClass <= 0)
        {
            return null;
        }

        Runtime.Preferences.SetFloat(OpenStampKey, (float)SaleCountdown.Now(Runtime));
        var id = originPacks[Math.Min((2 * playerClass) - 2, originPacks.Length - 1)];
        var pack = IAPPackHelper.Current().GetPackById(id) ?? new Pack { id = id };
        var offer = PackLayout.Build(cameraCanvas, "ClassPack", "class_pack_title", "A pack for you", pack);
        Open = offer.Popup.Node.AddComponent(new PackPanelController
        {
            packId = id,
            rubyAmount = pack.rubyAmount,
            unlimitedEnergyTime = pack.unlimitedEnergyTime,
            itemIds = pack.itemIds,
            itemAmounts = pack.itemAmounts,
            countDownText = offer.Countdown,
            Popup = offer.Popup,
            Purchase = offer.Purchase,
            shopBtn = shopBtn,
        });
        return Open;
    }

    private static string Pack(int playerClass) =>
        ClassPacks + playerClass.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
