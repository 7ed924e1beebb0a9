using System.Collections;
using System.Numerics;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Store.Classify;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>Sells two ruby packs, chosen by the player's class, when a purchase in a level runs short.</summary>
public sealed class GamePlayBuyRuby : KitchenPanel
{
    private const string RubyPack = "com.quorvix.tavolenoskanel.ruby";

    /// <summary>The panel is gone this long after its exit begins.</summary>
    private const double DestroySeconds = 0.3;

    private const float TileX = 2.2f;
    private static readonly Vector2 CardSize = new(9.4f, 7.8f);
    private static readonly Vector2 TileSize = new(3.9f, 5.4f);

    /// <summary>The first and second pack for each class 0 to 4: richer classes see bigger packs.</summary>
    public static readonly string[] firstPacks =
        [RubyPack + 1, RubyPack + 2, RubyPack + 3, RubyPack + 4, RubyPack + 5];

    public static readonly string[] secondPacks =
        [RubyPack + 2, RubyPack + 3, RubyPack + 4, RubyPack + 5, RubyPack + 6];

    public IReadOnlyList<TavolenIAPButton> Packs { get; private set; } = [];

    /// <summary>A new ruby panel under the parent, drawn over what is already there.</summary>
    public static GamePlayBuyRuby Spawn(Node parent) =>
        parent.CreateChild("BuyRubyPanel").AddComponent(new GamePlayBuyRuby());

    protected override void Awake()
    {
        var view = Build(Runtime.Text.Get("rubies", "Rubies"), CardSize);
        var playerClass = PlayerClassifyController.Find()?.GetPlayerClassifyLevel() ?? 0;
        var level = Math.Clamp(playerClass, 0, firstPacks.Length - 1);
        Packs = [Tile(view.Body, firstPacks[level], -TileX), Tile(view.Body, secondPacks[level], TileX)];
        Open();
    }

    private TavolenIAPButton Tile(Node body, string productId, float x)
    {
        var purchase = Offers.PackTile.Build(body, productId, new Vector2(x, -0.1f), TileSize,
            Offers.OfferArtIds.RubyPile);
        var pack = IAPPackHelper.Current().GetPackById(productId) ?? new Pack { id = productId };
        purchase.Node.AddComponent(new BuyRubyBtnController
        {
            rubyAmount = pack.rubyAmount,
            energyAmount = pack.unlimitedEnergyTime,
            rootPanel = this,
        });
        return purchase;
    }

    /// <summary>Closes the panel and frees the buy button of the rescue offer that opened it.</summary>
    public void OnClose() => Answer(() =>
    {
        var offers = new List<BuyOrWatchAdsItemPanel>();
        (Node.Parent ?? Node).GetComponentsInChildren(offers);
        foreach (var offer in offers)
        {
            offer.ReleaseBuyLock();
        }

        Close(() => StartRoutine(DestroyLater()));
    });

    protected override void OnClickClose() => OnClose();

    private IEnumerator DestroyLater()
    {
        yield return Wait.RealSeconds(DestroySeconds - CloseSeconds);
        Node.Destroy();
    }
}
