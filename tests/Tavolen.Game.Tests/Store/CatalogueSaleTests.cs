using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Classify;
using Tavolen.Game.Store.Offers;
using Tavolen.Game.Store.PackOffers;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Store.Shop;
using Tavolen.Game.Tests.Menus;
using Tavolen.Game.Tests.Progress;

namespace Tavolen.Game.Tests.Store;

/// <summary>Every product of the catalogue on its screen: cancelled for nothing, then bought by taps.</summary>
public sealed class CatalogueSaleTests
{
    private const string Prefix = "com.quorvix.tavolenoskanel.";
    private const string MapShopRoute = "map shop";
    private const string OneTimeRoute = "one-time";
    private const string ClassPackRoute = "class pack";
    private const string DiscountRoute = "discount";
    private const string DailyRoute = "daily";
    private const int PacksInView = 3;
    private const int SecondsPerMinute = 60;

    /// <summary>More than the seconds of play between the grant and the reading.</summary>
    private const int EnergyUsedUp = 15;

    /// <summary>Products whose cancel and sale by taps are already played through by the shop and pack tests.</summary>
    private static readonly string[] SoldElsewhere =
        [Prefix + "saletest", StarterPackController.RegularId, StoreGame.RemoveAds];

    /// <summary>Each product with the screen that sells it and that screen's argument.</summary>
    private static readonly Dictionary<string, (string Route, int Arg)> Routes = new()
    {
        [Prefix + "ruby1"] = (MapShopRoute, 1),
        [Prefix + "ruby2"] = (MapShopRoute, 2),
        [Prefix + "ruby3"] = (MapShopRoute, 3),
        [Prefix + "ruby4"] = (MapShopRoute, 4),
        [Prefix + "ruby5"] = (MapShopRoute, 5),
        [Prefix + "ruby6"] = (MapShopRoute, 6),
        ["ruby_2_onetime_sale"] = (OneTimeRoute, 0),
        ["ruby_4_onetime_sale"] = (OneTimeRoute, 1),
        ["ruby_5_onetime_sale"] = (OneTimeRoute, 2),
        [StarterPackController.DiscountId] = (DiscountRoute, 0),
        [Prefix + "classpack1"] = (ClassPackRoute, 1),
        [Prefix + "classpack2"] = (ClassPackRoute, 2),
        [Prefix + "classpack3"] = (ClassPackRoute, 3),
        [Prefix + "classpack4"] = (ClassPackRoute, 4),
        [Prefix + "beginnerpack"] = (DataController.BeginnerPackKey, 0),
        [Prefix + "res2salepack"] = (DataController.Res2SalePackKey, 0),
        [Prefix + "res3salepack"] = (DataController.Res3SalePackKey, 0),
        [Prefix + "daily1"] = (DailyRoute, 0),
        [Prefix + "daily2"] = (DailyRoute, 0),
        [Prefix + "daily3"] = (DailyRoute, 0),
        [Prefix + "weekend1"] = (DailyRoute, 1),
        [Prefix + "weekend2"] = (DailyRoute, 1),
        [Prefix + "weekend3"] = (DailyRoute, 1),
    };

    public static TheoryData<string> Products => [.. Routes.Keys];

    [Theory]
    [MemberData(nameof(Products))]
    public void A_product_cancelled_gives_nothing_and_bought_gives_its_pack_once(string product)
    {
        var (game, tag) = Open(product);
        try
        {
            var pack = ProgressGame.Read(game, _ => IAPPackHelper.Current().GetPackById(product))!;
            var before = Goods(game);
            var spend = Spend(game);

            ShopGame.Taps(game, tag, "Cancel");
            Assert.Equal(before, Goods(game));
            Assert.Equal(spend, Spend(game));
            game.RunFor(IAPTransactionStatus.MessageSeconds + 1);

            ShopGame.Taps(game, tag, "Buy");
            if (product.Contains("onetime", StringComparison.Ordinal))
            {
                ShopGame.Taps(game, "Claim"); // the one-time offer pays through the reward dialog
            }

            game.RunFor(2);
            var after = Goods(game);
            Assert.Equal(Expected(before, pack), after with { EnergySeconds = 0 });

            // Unlimited energy runs down with the clock while the purchase plays out.
            var energy = before.EnergySeconds + (pack.unlimitedEnergyTime * SecondsPerMinute);
            Assert.InRange(after.EnergySeconds, energy - EnergyUsedUp, energy);
            Assert.Equal(spend + pack.price, Spend(game), 3);
            Assert.Empty(StoreGame.Store(game).Pending);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>A product added to the catalogue needs a screen that sells it and a row here.</summary>
    [Fact]
    public void Every_product_of_the_catalogue_is_sold_here_or_by_the_shop_and_pack_tests()
    {
        using var game = StoreGame.Start();
        var ids = IAPPackHelper.BuiltIn(game.Runtime).packs.Select(p => p.id).Order(StringComparer.Ordinal);
        Assert.Equal(Routes.Keys.Concat(SoldElsewhere).Order(StringComparer.Ordinal), ids);
    }

    /// <summary>Starts a game and brings the product's buy button on screen; returns the button's tag.</summary>
    private static (GameDriver Game, string Tag) Open(string product)
    {
        var (route, arg) = Routes[product];
        return route switch
        {
            MapShopRoute => MapShop(product, arg),
            OneTimeRoute => OneTime(arg),
            ClassPackRoute => ClassPack(product, arg),
            DiscountRoute => Discount(),
            DailyRoute => Daily(product, weekend: arg == 1),
            _ => SaleIcon(product, route),
        };
    }

    /// <summary>The map's shop on its ruby page, with every pack shown and the row dragged to the pack.</summary>
    private static (GameDriver, string) MapShop(string product, int n)
    {
        var game = ShopGame.Start();
        ShopGame.Taps(game, "Add rubies", "More"); // the row moves on to the packs behind "More"
        if (n <= PacksInView)
        {
            ShopGame.Drag(game, new(200, 360), new(1000, 360));
        }

        return (game, ShopTiles.BuyTag(product));
    }

    /// <summary>The one-time offer at the tier that earlier purchases have reached.</summary>
    private static (GameDriver, string) OneTime(int tier)
    {
        var game = GameDriver.Start(new DriverOptions
        {
            Data = MenuGame.WonFirstLevel(d => d.SetLevelState(2, 5, 1)),
            Clock = new HeldClock(),
        });
        game.Settle();
        game.Runtime.Preferences.SetInt(OfferKeys.OneTimeBuyCount, tier);
        using (game.Runtime.Enter())
        {
            game.AllOf<MenuOffers>().Single().oneTimeOffer.OnOpen();
        }

        game.RunFor(0.5);
        return (game, "BuyOneTime");
    }

    /// <summary>The class pack of a class: 1 and 2 by keys (thresholds lowered), 3 and 4 by money spent.</summary>
    private static (GameDriver, string) ClassPack(string product, int playerClass)
    {
        var game = ShopGame.Start();
        using (game.Runtime.Enter())
        {
            var classes = PlayerClassifyController.Instance;
            classes.playerClassifyData.keyThresholds = playerClass == 1 ? [0, int.MaxValue] : [0, 0];
            var spend = playerClass switch { 3 => 1f, 4 => classes.playerClassifyData.moneyThreshold, _ => 0f };
            game.Runtime.Preferences.SetFloat(IAPPackHelper.IAP_VALUE, spend);
            Assert.Equal(playerClass, classes.GetPlayerClassifyLevel());
            game.AllOf<PacksLogicController>().Single().OnClickOpenPackPanel();
        }

        game.RunFor(1);
        return (game, ShopTiles.BuyTag(product));
    }

    /// <summary>The starter pack at 90 % off: its regular sale, begun at the first opening, has run out.</summary>
    private static (GameDriver, string) Discount()
    {
        var clock = new HeldClock();
        var game = ShopGame.Start(ProgressGame.Save(), clock);
        ShopGame.Taps(game, "Starter pack", "Close");
        clock.Advance(TimeSpan.FromHours(49));
        game = ShopGame.Restart(game);
        ShopGame.Taps(game, "Starter pack");
        return (game, ShopTiles.BuyTag(StarterPackController.DiscountId));
    }

    /// <summary>The daily panel on a Friday, the weekend panel on a Saturday, with level 1-8 won.</summary>
    private static (GameDriver, string) Daily(string product, bool weekend)
    {
        var clock = new HeldClock(new DateTimeOffset(2027, 1, weekend ? 2 : 1, 12, 0, 0, TimeSpan.Zero));
        var game = GameDriver.Start(new DriverOptions
        {
            Data = MenuGame.WonFirstLevel(d => d.SetLevelState(1, 8, 1)),
            Clock = clock,
        });
        game.Settle();
        game.RunFor(1.5);
        var offers = game.AllOf<MenuOffers>().Single().dailyWeekend;
        if (!offers.dailyPanel.IsOpen && !offers.weekendPanel.IsOpen)
        {
            ShopGame.Taps(game, "DailyIcon");
        }

        Assert.True((weekend ? offers.weekendPanel : offers.dailyPanel).IsOpen);
        return (game, product);
    }

    /// <summary>A sale that has an hour left, opened from its icon on the menu.</summary>
    private static (GameDriver, string) SaleIcon(string product, string endKey)
    {
        var game = ShopGame.Start();
        using (game.Runtime.Enter())
        {
            var now = DataController.ConvertToUnixTime(OfferClock.LocalNow(game.Runtime));
            DataController.Instance.SetPackEndTime(endKey, now + 3600);
            game.AllOf<MenuOffers>().Single().salePacks.Check();
        }

        var icon = endKey switch
        {
            DataController.BeginnerPackKey => "BeginnerIcon",
            DataController.Res2SalePackKey => "Res2Icon",
            _ => "Res3Icon",
        };
        ShopGame.Taps(game, icon);
        return (game, product);
    }

    private static (int Rubies, int EnergySeconds, int RemoveAds, int Items) Goods(GameDriver game) =>
        ProgressGame.Read(game, d =>
            (d.Ruby, d.UnlimitedEnergyDuration, d.RemoveAds, d.GetAllItemIds().Sum(d.GetItemQuantity)));

    /// <summary>The goods the pack adds, unlimited energy aside.</summary>
    private static (int Rubies, int EnergySeconds, int RemoveAds, int Items) Expected(
        (int Rubies, int EnergySeconds, int RemoveAds, int Items) before, Pack pack) =>
        (before.Rubies + pack.rubyAmount, 0, pack.removeAds ? 1 : before.RemoveAds,
            before.Items + pack.itemAmounts.Sum());

    private static float Spend(GameDriver game) => game.Runtime.Preferences.GetFloat(IAPPackHelper.IAP_VALUE);
}
