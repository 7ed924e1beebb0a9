using System.Numerics;
using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Tests.Progress;
using Tavolen.Platform.Services.Store;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Store;

/// <summary>A game on the menu with a purchase button of its own on top, and ways to read the store's state.</summary>
internal static class StoreGame
{
    public const string Rubies80 = "com.quorvix.tavolenoskanel.ruby1";
    public const string RemoveAds = "com.quorvix.tavolenoskanel.removeads";

    public static GameDriver Start(MemoryDataFolder? data = null) =>
        ProgressGame.Start(data ?? ProgressGame.Save(), new HeldClock());

    /// <summary>Puts a purchase button in the menu, whose grant handler credits its pack as a shop would.</summary>
    public static TavolenIAPButton AddButton(GameDriver game, string tag, string productId,
        PurchaseButtonType type = PurchaseButtonType.Purchase)
    {
        TavolenIAPButton purchase;
        using (game.Runtime.Enter())
        {
            var canvas = UiKit.Canvas(game.Runtime.Scenes.Active!, "TestShop", 500);
            var button = UiKit.MainButton(canvas, tag, new Vector2(3f, 1.2f));
            button.Node.Tag = tag;
            purchase = button.Node.AddComponent(new TavolenIAPButton { productId = productId, buttonType = type });
            purchase.onPurchaseComplete += p =>
                PackGrant.Apply(DataController.Instance, IAPPackHelper.Current().GetPackById(p.ProductId)!);
        }

        game.Step(2);
        return purchase;
    }

    public static T Read<T>(GameDriver game, Func<DataController, T> read) => ProgressGame.Read(game, read);

    public static IStoreService Store(GameDriver game) => game.Runtime.Services.Get<IStoreService>();
}
