using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Progress.Events;
using Tavolen.Game.Progress.Quests;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Game.Store.Offers;
using Tavolen.Platform.Input;

namespace Tavolen.Tools;

/// <summary>The ways the shots take to their screens: from a new game by taps, the save set up beforehand.</summary>
internal static class ShotRoutes
{
    private const float HalfLoaded = 0.5f;

    /// <summary>Seconds after the kitchen opens by which the first customers have sat down.</summary>
    internal const double KitchenSettles = 14;

    internal const int CornerGrill = 2;

    private const int EventLastLevel = 15;

    /// <summary>Seconds of an event level played before its picture: a full room, dishes on the way.</summary>
    private const double EventPlaySeconds = 30;

    /// <summary>Gifts and offers that may greet a player on arrival, one after another.</summary>
    private const int MostGreetings = 3;

    /// <summary>
    /// From a new game: Play, then a save with the first level won, as a player who has won it has, and the menu
    /// opened; then the taps in order, each given time to ease in.
    /// </summary>
    internal static void ToMenu(GameDriver game, params string[] taps) => ToMenu(game, null, taps);

    /// <summary>Every Breakfast Cafe level won once, so that its boosters are unlocked.</summary>
    internal static void WonCafe(DataController data)
    {
        for (var level = 1; level <= 15; level++)
        {
            data.SetLevelState(1, level, 1);
        }
    }

    /// <summary>The same, with more progress written into the save before the menu opens.</summary>
    internal static void ToMenu(GameDriver game, Action<DataController>? progress, params string[] taps)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            DataController.Instance.SetLevelState(1, 1, 1);

            // Arriving with no restaurant chosen shows the plain map, as after start-up or a zone change; the
            // one-time hints are pictured on their own.
            DataController.Instance.currentChapter = -1;
            DataController.Instance.MarkMenuHintsSeen();
            progress?.Invoke(DataController.Instance);
            SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
        }

        game.Settle();
        game.RunFor(1);
        ClearGreeting(game);
        foreach (var tap in taps)
        {
            game.Tap(tap);
            game.RunFor(0.7);
        }
    }

    /// <summary>
    /// Takes the day's gift and closes the day's offers that greet a returning player, as that player would, so
    /// that a picture shows the screen it was taken for.
    /// </summary>
    internal static void ClearGreeting(GameDriver game)
    {
        TakeDailyGift(game);
        for (var offer = 0; offer < MostGreetings && game.RunUntil(() => game.ButtonTexts().Contains("CloseOffer"), 1);
            offer++)
        {
            game.RunFor(0.5);
            CloseTopOffer(game);
            game.RunFor(1);
        }
    }

    /// <summary>The map of an event with its first levels won, from the event's stall.</summary>
    internal static void ToEvent(GameDriver game, int chapter, int won)
    {
        ToMenu(game, data =>
        {
            WinThrough(data, 8);
            for (var level = 1; level <= won; level++)
            {
                EventDataController.Instance.SetLevelState(chapter, level, 1);
            }
        });
        new EventPilot(game).OpenMap(chapter);
        game.RunFor(1.5);
    }

    /// <summary>An event's sixth level ended: won at once, or lost by a player who never taps.</summary>
    internal static void EndEvent(GameDriver game, bool win)
    {
        ToEvent(game, EventRestaurants.PizzaFestival, 5);
        var pilot = new EventPilot(game);
        pilot.TryTap("EventKeyBox");
        game.RunFor(2);
        pilot.TryTap("Claim");
        game.RunFor(2);
        pilot.StartNextLevel(EventRestaurants.PizzaFestival);
        new Autoplayer(game, win ? PlayProfile.Yardstick : PlayProfile.Idle).PlayLevel();
        game.RunFor(2.5);
    }

    /// <summary>An event's last level in the middle of play, every station open, cooked by the yardstick.</summary>
    internal static void InEventKitchen(GameDriver game, int chapter)
    {
        game.Tap("Play");
        game.Settle();
        LevelLauncher.Open(game, chapter, EventLastLevel);
        new Autoplayer(game, PlayProfile.Yardstick).PlayLevel(EventPlaySeconds);
    }

    /// <summary>A few levels won, one twice, and boosters in stock: played, current and locked levels.</summary>
    internal static void Progress(DataController data)
    {
        WinThrough(data, 3);
        data.SetLevelState(1, 2, 2);
        data.AddItem((int)Tavolen.Game.Core.Config.ItemType.Double_Coin, 3);
    }

    /// <summary>Every restaurant up to the given one won three times and rewarded, on the second island.</summary>
    internal static void FinishRestaurants(DataController data, int through)
    {
        for (var restaurant = 1; restaurant <= through; restaurant++)
        {
            for (var level = 1; level <= data.GetTotalLevelsPerRestaurant(restaurant); level++)
            {
                data.SetLevelState(restaurant, level, 3);
            }

            data.SetRestaurantRewarded(restaurant);
        }

        data.Zone = 1;
        data.CurrentZone = 1;
    }

    internal static void WinThrough(DataController data, int last)
    {
        for (var level = 1; level <= last; level++)
        {
            data.SetLevelState(1, level, 1);
        }
    }

    /// <summary>
    /// The menu of a player who has won the first six levels and the first of restaurant 2, with today's
    /// quests set up as start-up sets them; the four-week daily reward then shows by itself, unless closed.
    /// </summary>
    internal static void ToProgress(GameDriver game, double wait, params string[] taps)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            for (var level = 1; level <= 6; level++)
            {
                data.SetLevelState(1, level, 1);
            }

            data.SetLevelState(2, 1, 1);
            QuestController.Instance.InitiateQuest();
            data.currentChapter = -1;
            SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
        }

        game.Settle();
        game.RunFor(wait);
        if (taps.Length > 0 && taps[0] == "Menu")
        {
            game.Tap("Close");
            game.RunFor(0.5);
        }

        foreach (var tap in taps)
        {
            game.Tap(tap);
            game.RunFor(0.8);
        }
    }

    internal static void ShowOnMenu(GameDriver game, Action<Platform.Scenes.Node> show, double wait = 0.8)
    {
        ToProgress(game, 2.5);
        game.Tap("Close");
        game.RunFor(0.5);
        using (game.Runtime.Enter())
        {
            var overlay = game.Runtime.Scenes.Active!.Roots.First(r => r.Name == "Overlay");
            show(overlay);
        }

        game.RunFor(wait);
    }

    /// <summary>
    /// The menu of a player far enough for ice creams, the save set up, and the truck tapped; with its hints
    /// already seen unless asked for.
    /// </summary>
    internal static void ToTruck(GameDriver game, Action<DataController> setUp, bool tutorials = true)
    {
        game.Tap("Play");
        game.Settle();
        using (game.Runtime.Enter())
        {
            var data = DataController.Instance;
            data.SetLevelState(1, 1, 1);
            data.SetLevelState(2, 13, 1);
            if (tutorials)
            {
                data.GetTutorialData().AddRange([102001, 102002]);
            }

            setUp(data);
            data.currentChapter = -1;
            SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
        }

        game.Settle();
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            game.AllOf<Game.Progress.Truck.IceCreamController>().Single().OnBtnIceCreamCarClick();
        }

        game.RunFor(0.7);
    }

    /// <summary>Closes the offer on top: one offer may open over another, each with its own close button.</summary>
    internal static void CloseTopOffer(GameDriver game)
    {
        try
        {
            game.Tap("CloseOffer");
        }
        catch (InvalidOperationException)
        {
            game.Tap("Close");
        }
    }

    /// <summary>Takes the day's gift that greets a player past level 1-6, as that player would.</summary>
    internal static void TakeDailyGift(GameDriver game)
    {
        if (!game.RunUntil(() => game.ButtonTexts().Contains("Claim day"), 3))
        {
            return;
        }

        game.RunFor(1);
        game.Tap("Claim day");
        game.RunUntil(() => game.ButtonTexts().Contains("Claim"), 3);
        game.RunFor(1);
        game.Tap("Claim");
        game.RunFor(1.5);
    }

    /// <summary>Opens a restaurant's panel from the map and its upgrade panel by taps, with coins to spend.</summary>
    internal static void ToUpgrades(GameDriver game, int restaurant, Action<DataController> progress)
    {
        ToMenu(game, data =>
        {
            data.Gold = 1000;
            progress(data);
        });
        TapBuilding(game, restaurant);
        game.RunFor(1.5);
        if (!game.AllOf<UpgradePanel>().Any(p => p.IsOpen))
        {
            game.Tap("Upgrade");
        }

        game.RunFor(2);
    }

    internal static void GrillProgress(DataController data, int won)
    {
        WinThrough(data, 15);
        for (var level = 1; level <= won; level++)
        {
            data.SetLevelState(CornerGrill, level, 1);
        }
    }

    /// <summary>The first level's timer runs out with the save set up first; the offer's button shows.</summary>
    internal static void RunOut(GameDriver game, string button, Action<DataController> setUp)
    {
        game.OpenLevel(restaurant: 1, level: 1, setUp);
        game.RunUntil(() => game.Level() is { isPlaying: true }, KitchenSettles);
        game.RunFor(KitchenSettles);
        using (game.Runtime.Enter())
        {
            game.Level()!.playTime = game.Level()!.levelData!.Limit() + 1;
        }

        game.RunUntil(() => game.ButtonTexts().Contains(button), KitchenSettles);
        game.RunFor(0.8);
    }

    internal static void ClaimSamples(DataController data)
    {
        foreach (var item in new[] { ItemType.Add_Customers, ItemType.Add_Seconds, ItemType.Second_Chance })
        {
            data.ClaimFree((int)item);
        }
    }

    /// <summary>The menu with an offer opened on it.</summary>
    internal static void OnOffers(GameDriver game, Action<MenuOffers> open, double seconds = 0.8,
        Action<DataController>? progress = null)
    {
        ToMenu(game, progress);
        using (game.Runtime.Enter())
        {
            open(game.AllOf<MenuOffers>().Single());
        }

        game.RunFor(seconds);
    }

    internal static void OnMenu(GameDriver game, Action<MainMenuController> act)
    {
        using (game.Runtime.Enter())
        {
            act(game.AllOf<MainMenuController>().Single());
        }
    }

    internal static void TapBuilding(GameDriver game, int restaurant)
    {
        var building = game.AllOf<RestaurantButton>().Single(b => b.resIndex == restaurant);
        game.TapAt(PointerSpace.PixelOf(building.Node));
    }

    /// <summary>The loading screen shows over every switch; this one is caught with its bar half full.</summary>
    internal static void ShowLoading(Tavolen.Driver.GameDriver game)
    {
        using (game.Runtime.Enter())
        {
            SceneController.Instance.LoadScene("Login", saveData: false);
        }

        game.RunUntil(() => game.AllOf<LoadingSceneController>().FirstOrDefault() is { } view
            && view.loadingForground?.FillAmount >= HalfLoaded, maxSeconds: 5);
    }
}
