using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Core.Startup;
using Tavolen.Game.Core.Ui;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Menus;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Settings;
using Tavolen.Game.Menus.Zones;
using Tavolen.Game.Store.Account;
using Tavolen.Platform;

namespace Tavolen.Game;

/// <summary>Makes a game: the runtime with every scene of Tavolen Wendmoor registered.</summary>
public static class GameSetup
{
    /// <summary>The scene that holds the long-lived controllers and starts everything.</summary>
    public const string FirstScene = "Boot";

    private static readonly string[] LoadingArt = [Art.LoadingBackdrop, Art.LoadingBarFrame, Art.LoadingBarFill,
        Art.LoadingCup];

    private static readonly string[] LoginArt = [Art.TitleBackdrop, Art.TitlePlaque, Art.TitleChef];

    /// <summary>
    /// A new game on the given data folder, clock and services; <see cref="GameRuntime.Boot"/> it next.
    /// </summary>
    public static GameRuntime Create(RuntimeOptions options)
    {
        var runtime = new GameRuntime(options);
        var catalog = runtime.Scenes.Catalog;
        catalog.Register(FirstScene, CoreControllers.AddTo);
        catalog.Register(SceneController.LoadingScene, LoadingScene.Build, () => LoadingArt);
        catalog.Register(LoginScene.Name, LoginScene.Build, () => LoginArt);
        catalog.Register(MainMenuController.SceneName, MainMenuScene.Build,
            () => MenuArt.ForMainMenu().Concat(Progress.Rewards.RewardArt.All()).Concat(Store.Shop.ShopArt.All()));
        catalog.Register(MainMenuController.ZonesScene, ZonesScene.Build, MenuArt.ForZones);
        KitchenLibrary.RegisterScenes(runtime);
        LanguageChoice.Restore(runtime);
        return runtime;
    }
}
