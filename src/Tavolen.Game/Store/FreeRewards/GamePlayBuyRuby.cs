using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Kitchen.Panels;
using Tavolen.Game.Store.Classify;
using Tavolen.Game.Store.Purchases;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.FreeRewards;

/// <summary>Sells two ruby packs, chosen by the player's class, when a purchase in a level runs short of rubies.</summary>
public sealed class GamePlayBuyRuby : KitchenPanel
{
    private const string RubyPack = "com.quorvix.tavolenoskanel.ruby";

    /// <summary>The panel is gone this long after its exit begins.</summary>
    private const double DestroySeconds = 0.3;

    private const float TileX = 2.2f;
    private static readonly Vector2 CardSize = new(9f, 6.6f);
    private static readonly Vector2 TileSize = new(3.8f, 4.6f);

    /// <summary>The first and second pack for each class 0 to 4: richer classes see bigger packs.</summary>
    public static readonly string[] firstPacks = [RubyPack + 1, RubyPack + 2, RubyPack + 3, RubyPack + 4, RubyPack + 5];

    public static readonly string[] secondPacks = [RubyPack + 2, RubyPack + 3, RubyPack + 4, RubyPack + 5, RubyPack + 6];

    public IReadOnlyList<TavolenIAPButton> Packs { get; private set; } = [];

    /// <summary>A new ruby panel under the parent, drawn over what is already there.</summary>
    public static GamePlayBuyRuby Spawn(Node parent) =>
        parent.CreateChild("BuyRubyPanel").AddComponent(new GamePlayBuyRuby());

    protected override void Awake()
    {
        var view = Build(Runtime.Text.Get("rubies", "Rubies"), CardSize);
        var level = Math.Clamp(PlayerClassifyController.Find()?.GetPlayerClassifyLevel() ?? 0, 0, firstPacks.Length - 1);
        Packs = [Tile(view.Body, firstPacks[level], -TileX), Tile(view.Body, secondPacks[level], TileX)];
        Open();
    }

    private TavolenIAPButton Tile(Node body, string productId, float x)
    {
        var pack = IAPPackHelper.Current().GetPackById(productId) ?? new Pack { id = productId };
        var tile = UiKit.Child(body, "Pack", x, -0.1f);
        UiKit.Picture(tile, "kitchen/hud/pill_dark", TileSize, 40f);
        UiKit.Picture(UiKit.Child(tile, "Glow", 0f, 1f), Offers.OfferArtIds.Glow, new Vector2(2.8f))
            .Node.AddComponent(new Spin());
        UiKit.Picture(UiKit.Child(tile, "Rubies", 0f, 1f), Offers.OfferArtIds.RubyPile, new Vector2(2f));
        UiKit.Text(UiKit.Child(tile, "Amount", 0f, -0.35f), pack.rubyAmount.ToString(CultureInfo.InvariantCulture),
            60f, UiKit.White, new Vector2(3.2f, 0.8f));
        if (pack.unlimitedEnergyTime > 0)
        {
            UiKit.Text(UiKit.Child(tile, "Energy", 0f, -0.95f), "+" + pack.unlimitedEnergyTime + "m", 40f,
                UiKit.White, new Vector2(3.2f, 0.6f));
        }

        var button = UiKit.MainButton(UiKit.Child(tile, "Buy", 0f, -1.75f), "", new Vector2(3.2f, 1.1f));
        button.Node.Tag = productId;
        var purchase = button.Node.AddComponent(new TavolenIAPButton
        {
            productId = productId,
            priceTextTMP = button.Node.GetComponentInChildren<Label>(),
        });
        button.Node.AddComponent(new BuyRubyBtnController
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
