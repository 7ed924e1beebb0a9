using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Menus.Zones;
using Tavolen.Game.Progress.Events;
using Tavolen.Game.Progress.Quests;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Game.Store.Offers;
using Tavolen.Platform.Input;

namespace Tavolen.Tools;

/// <summary>Every screen of the game, each reached from a new game by taps alone where a player can tap.</summary>
public static class ShotList
{
    private const float HalfLoaded = 0.5f;
    private const int IceCreamItem = 102000;

    /// <summary>Seconds after the kitchen opens by which the first customers have sat down.</summary>
    private const double KitchenSettles = 14;

    /// <summary>Long enough for the first toasters to finish.</summary>
    private const double ToastSeconds = 4;

    private const int CornerGrill = 2;

    private const int EventLastLevel = 15;

    /// <summary>Seconds of an event level played before its picture: a full room, dishes on the way.</summary>
    private const double EventPlaySeconds = 30;

    /// <summary>Gifts and offers that may greet a player on arrival, one after another.</summary>
    private const int MostGreetings = 3;

    public static IReadOnlyList<Shot> All { get; } =
    [
        new("title", game => game.RunFor(1)),
        new("loading", ShowLoading),
        new("kitchen-first-level", game =>
        {
            game.Tap("Play");
            game.Settle();
            game.RunFor(KitchenSettles);
        }),
        new("kitchen-serving", game =>
        {
            game.Tap("Play");
            game.Settle();
            game.SetLessonAside();
            game.RunFor(KitchenSettles);
            game.TapStation("bread");
            game.TapStation("bread");
            game.RunFor(ToastSeconds);
            game.TapStation("toaster1");
            game.TapStation("toaster2");
            game.TapStation("jam");
            game.RunFor(0.5);
        }),
        .. KitchenShots.All,
        .. RestaurantShots.All,
        .. TutorialShots.All,
        new("menu-map", game => ToMenu(game)),
        new("menu-event-stalls", game => ToMenu(game, data => WinThrough(data, 8))),
        new("event-map", game => ToEvent(game, EventRestaurants.PizzaFestival, 4)),
        new("event-map-box-ready", game => ToEvent(game, EventRestaurants.HarvestFair, 5)),
        new("event-map-second-group", game =>
        {
            ToEvent(game, EventRestaurants.PizzaFestival, 5);
            new EventPilot(game).TryTap("EventKeyBox");
            game.RunFor(2);
            new EventPilot(game).TryTap("Claim");
            game.RunFor(2.5);
        }),
        new("event-kitchen-pizza", game => InEventKitchen(game, EventRestaurants.PizzaFestival)),
        new("event-kitchen-harvest", game => InEventKitchen(game, EventRestaurants.HarvestFair)),
        new("event-win", game => EndEvent(game, win: true)),
        new("event-lose", game => EndEvent(game, win: false)),
        new("event-reward-preview", game =>
        {
            ToMenu(game, data => WinThrough(data, 8));
            OnMenu(game, menu => menu.EventIntros[0].Init(0, 50, 120, 14));
            game.RunFor(0.8);
        }),
        new("menu-side-open", game => ToMenu(game, "Menu")),
        new("menu-settings", game => ToMenu(game, "Menu", "Settings")),
        new("menu-languages", game => ToMenu(game, "Menu", "Settings", "Languages")),
        new("menu-account", game => AccountShots.Account(game, signIn: false)),
        new("menu-account-signed-in", game => AccountShots.Account(game, signIn: true)),
        new("menu-sign-out", game => AccountShots.Account(game, signIn: true, "Sign out")),
        new("login-sign-in", AccountShots.SignInPanel),
        new("login-conflict", AccountShots.Conflict),
        new("menu-rate", game => ToMenu(game, "Menu", "Settings", "Rate us", "Star4")),
        new("menu-feedback", game => ToMenu(game, "Menu", "Settings", "Rate us", "Star3", "Rate")),
        new("menu-no-mail", game => ToMenu(game, "Menu", "Settings", "Contact us")),
        new("menu-restaurant", game =>
        {
            ToMenu(game);
            TapBuilding(game, 1);
            game.RunFor(0.9);
        }),
        new("levels-list", game =>
        {
            ToMenu(game, Progress);
            TapBuilding(game, 1);
            game.RunFor(1.5);
        }),
        new("levels-locked-booster", game =>
        {
            ToMenu(game, Progress);
            TapBuilding(game, 1);
            game.RunFor(1.5);
            game.Tap("Instant_Cook");
            game.RunFor(0.7);
        }),
        new("levels-keys-missing", game =>
        {
            ToMenu(game, Progress);
            TapBuilding(game, 1);
            game.RunFor(1.5);
            game.Tap("KeyBox");
            game.RunFor(0.7);
        }),
        new("levels-next-group", game =>
        {
            ToMenu(game, data => WinThrough(data, 6));
            TapBuilding(game, 1);
            game.RunFor(1.5);
        }),
        new("levels-restaurant-reward", game =>
        {
            ToMenu(game, data =>
            {
                WinThrough(data, 15);
                data.SetLevelState(1, 10, 2);
            });
            TapBuilding(game, 1);
            game.RunFor(1.5);
            game.Tap("KeyBox");
            game.RunFor(4);
        }),
        new("levels-upgrade-dot", game =>
        {
            ToMenu(game, data =>
            {
                Progress(data);
                data.Gold = 5000;
            });
            TapBuilding(game, 1);
            game.RunFor(1.5);
        }),
        new("levels-last-restaurant", game =>
        {
            ToMenu(game, data =>
            {
                FinishRestaurants(data, through: 8);
                for (var level = 1; level <= 7; level++)
                {
                    data.SetLevelState(9, level, 1);
                }
            });
            TapBuilding(game, 9);
            game.RunFor(2.5);
        }),
        new("upgrade-machines", game => ToUpgrades(game, 1, data => WinThrough(data, 4))),
        new("upgrade-ingredients", game =>
        {
            ToUpgrades(game, 1, data => WinThrough(data, 8));
            game.Tap("Ingredients tab");
            game.RunFor(1);
        }),
        new("upgrade-top-level", game =>
        {
            ToUpgrades(game, 1, data =>
            {
                WinThrough(data, 15);
                data.SetUpgrades(1, 3);
            });
        }),
        new("upgrade-shortfall", game =>
        {
            ToUpgrades(game, 1, data =>
            {
                WinThrough(data, 4);
                data.Gold = 40;
                data.Ruby = 10;
            });
            game.Tap("Upgrade station");
            game.RunFor(0.7);
        }),
        new("upgrade-locked-tile", game =>
        {
            ToUpgrades(game, 1, data => WinThrough(data, 2));
            game.Tap("Tile130");
            game.RunFor(0.7);
        }),
        new("upgrade-grill-machines", game =>
        {
            ToUpgrades(game, CornerGrill, data => GrillProgress(data, 6));
        }),
        new("upgrade-grill-ingredients", game =>
        {
            ToUpgrades(game, CornerGrill, data => GrillProgress(data, 16));
            game.Tap("Ingredients tab");
            game.RunFor(1);
        }),
        new("upgrade-suggestion", game =>
        {
            ToMenu(game, data =>
            {
                WinThrough(data, 8);
                data.Gold = 900;
            });
            TapBuilding(game, 1);
            game.RunFor(1.5);
            if (game.AllOf<UpgradePanel>().SingleOrDefault(p => p.IsOpen) is { } open)
            {
                game.TapAt(PointerSpace.PixelOf(open.Close.Node));
                game.RunFor(0.7);
            }

            game.Tap("Play");
            game.RunFor(0.7);
        }),
        new("menu-coming-soon", game =>
        {
            ToMenu(game);
            TapBuilding(game, 5);
            game.RunFor(0.8);
        }),
        new("menu-more-keys", game => ToMenu(game, "Next island")),
        new("menu-islands", game => ToMenu(game, "Islands")),
        new("menu-second-island", game =>
        {
            ToMenu(game, "Islands", "Island2");
            game.RunFor(1.5);
        }),
        new("menu-zone-unlock-hint", game =>
        {
            ToMenu(game);
            OnMenu(game, menu => menu.Zones.ShowTut());
            game.RunFor(2.2);
        }),
        new("menu-switch-zone-hint", game =>
        {
            ToMenu(game, data => data.CurrentZone = 1);
            OnMenu(game, menu => menu.activeRestaurantCollection.ShowSwitchZoneTutorial());
            game.RunFor(1);
        }),
        new("menu-zone-intro", game =>
        {
            ToMenu(game, data => data.CurrentZone = 1);
            OnMenu(game, menu => ZoneIntro.Spawn(menu.activeRestaurantCollection.Buttons[0]));
            game.RunFor(0.6);
        }),
        new("progress-daily-month", game => ToProgress(game, 2.5)),
        new("progress-reward-dialog", game => ToProgress(game, 2.5, "Claim day")),
        new("progress-daily-week", game => ToProgress(game, 2.5, "Menu", "Daily reward")),
        new("progress-reward-double", game =>
        {
            ToProgress(game, 2.5, "Menu", "Daily reward", "Today");
            game.RunFor(1.5);
        }),
        new("progress-quests", game => ToProgress(game, 2.5, "Menu", "Quests")),
        new("progress-achievements", game => ToProgress(game, 2.5, "Menu", "Achievements")),
        new("progress-level-up", game => ShowOnMenu(game, overlay => LevelUpPanelController.Spawn(4, 5, overlay))),
        new("progress-quest-notice", game => ShowOnMenu(game, overlay =>
        {
            var quest = QuestController.Instance.activeQuests[0];
            quest.count = quest.rewardThreshold;
            QuestFloatUpNotification.Build(overlay).Show(quest);
        }, 1.2)),
        new("menu-energy-refill", game => ToMenu(game, "Energy")),
        new("shop-map-rubies", game => ToMenu(game, "Add rubies")),
        new("shop-map-more", game => ToMenu(game, "Add rubies", "More")),
        new("shop-map-boosters", game => ToMenu(game, "Add rubies", "Boosters")),
        new("shop-map-free-rubies", game => ToMenu(game, data => data.SetLevelState(1, 6, 2), "Add rubies", "Close")),
        new("shop-packs", game => ToMenu(game, "Shop")),
        new("shop-boosters", game => ToMenu(game, "Shop", "Boosters")),
        new("shop-booster-info", game => ToMenu(game, WonCafe, "Shop", "Boosters", "Booster info 1")),
        new("shop-booster-locked", game => ToMenu(game, "Shop", "Boosters", "Booster info 4")),
        new("shop-rubies", game => ToMenu(game, "Shop", "Rubies")),
        new("shop-confirm", game => ToMenu(game, "Shop", "Rubies", "Buy ruby2")),
        new("shop-from-booster", game =>
        {
            ToMenu(game, data => WinThrough(data, 4));
            TapBuilding(game, 1);
            game.RunFor(1.5);
            game.Tap("Double_Coin");
            game.RunFor(0.7);
        }),
        new("pack-starter", game => ToMenu(game, "Starter pack")),
        new("pack-no-ads", game => ToMenu(game, "No ads")),
        new("pack-class", game => ShowOnMenu(game, _ =>
        {
            game.Runtime.Preferences.SetFloat(Game.Store.Purchases.IAPPackHelper.IAP_VALUE, 1f);
            Game.Store.PackOffers.PacksLogicController.Find(game.Runtime)!.OnClickOpenPackPanel();
        })),
        new("menu-energy-countdown", game =>
        {
            ToMenu(game);
            using (game.Runtime.Enter())
            {
                DataController.Instance.Energy = 0;
                SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
            }

            game.Settle();
            game.RunFor(1.5);
        }),
        new("menu-truck-first-claim", game => ToTruck(game, _ => { }, tutorials: false)),
        new("menu-truck-upgrade-hint", game =>
        {
            ToTruck(game, _ => { }, tutorials: false);
            game.RunFor(0.6);
        }),
        new("menu-truck-counting", game => ToTruck(game, _ => { })),
        new("menu-truck-due", game => ToTruck(game, data => data.IceCreamDuration = 0)),
        new("menu-truck-full", game => ToTruck(game, data =>
        {
            data.IceCreamDuration = 0;
            data.AddItem(IceCreamItem, 15);
        })),
        new("menu-truck-upgrade", game =>
        {
            ToTruck(game, data => data.Ruby = 60);
            game.Tap("Upgrade truck");
            game.RunFor(0.7);
        }),
        new("menu-truck-upgrading", game =>
        {
            ToTruck(game, data => data.Ruby = 60);
            game.Tap("Upgrade truck");
            game.RunFor(0.7);
            game.Tap("Buy upgrade");
            game.RunFor(1);
        }),
        new("menu-truck-top-level", game =>
        {
            ToTruck(game, data => data.IceCreamTimeLevel = 4);
            game.Tap("Upgrade truck");
            game.RunFor(0.7);
        }),
        new("kitchen-rescue-free", game => RunOut(game, "ClaimFree", _ => { })),
        new("kitchen-rescue-buy", game => RunOut(game, "BuyItem", ClaimSamples)),
        new("kitchen-rescue-rubies", game =>
        {
            RunOut(game, "BuyItem", ClaimSamples);
            game.Tap("BuyItem");
            game.RunFor(0.7);
        }),
        new("menu-offer-one-time", game => OnOffers(game, offers => offers.oneTimeOffer.OnOpen())),
        new("menu-offer-one-time-info", game =>
        {
            OnOffers(game, offers => offers.oneTimeOffer.OnOpen());
            game.Tap("OfferInfo");
            game.RunFor(0.7);
        }),
        new("menu-offer-daily", game => OnOffers(game, offers => offers.dailyWeekend.dailyPanel.OnOpen())),
        new("menu-offer-weekend", game => OnOffers(game, offers => offers.dailyWeekend.weekendPanel.OnOpen())),
        new("menu-offer-beginner", game => OnOffers(game, offers => offers.AfterWin(() => { }), seconds: 1.8,
            data => data.SetLevelState(1, 7, 1))),
        new("menu-offer-restaurant", game => OnOffers(game, offers => offers.StartRestaurantSale(1))),
        new("menu-free-coins", game => OnOffers(game, offers =>
            Game.Store.FreeRewards.FreeCoinPanelController.Spawn(240, offers.Node.Parent!))),
        new("menu-sale-icons", game =>
        {
            OnOffers(game, offers =>
            {
                offers.StartRestaurantSale(1);
                offers.res2SalePack.OnClose();
            }, seconds: 1.5, data => data.SetLevelState(1, 8, 1));
            game.RunFor(1.5);
        }),
        new("menu-zones", game =>
        {
            ToMenu(game, "World");
            game.Settle();
            game.RunFor(0.6);
        }),
    ];

    /// <summary>
    /// From a new game: Play, then a save with the first level won, as a player who has won it has, and the menu
    /// opened; then the taps in order, each given time to ease in.
    /// </summary>
    private static void ToMenu(GameDriver game, params string[] taps) => ToMenu(game, null, taps);

    /// <summary>Every Breakfast Cafe level won once, so that its boosters are unlocked.</summary>
    private static void WonCafe(DataController data)
    {
        for (var level = 1; level <= 15; level++)
        {
            data.SetLevelState(1, level, 1);
        }
    }

    /// <summary>The same, with more progress written into the save before the menu opens.</summary>
    private static void ToMenu(GameDriver game, Action<DataController>? progress, params string[] taps)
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
    private static void ClearGreeting(GameDriver game)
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
    private static void ToEvent(GameDriver game, int chapter, int won)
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
    private static void EndEvent(GameDriver game, bool win)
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
    private static void InEventKitchen(GameDriver game, int chapter)
    {
        game.Tap("Play");
        game.Settle();
        LevelLauncher.Open(game, chapter, EventLastLevel);
        new Autoplayer(game, PlayProfile.Yardstick).PlayLevel(EventPlaySeconds);
    }

    /// <summary>A few levels won, one twice, and boosters in stock: played, current and locked levels.</summary>
    private static void Progress(DataController data)
    {
        WinThrough(data, 3);
        data.SetLevelState(1, 2, 2);
        data.AddItem((int)Tavolen.Game.Core.Config.ItemType.Double_Coin, 3);
    }

    /// <summary>Every restaurant up to the given one won three times and rewarded, on the second island.</summary>
    private static void FinishRestaurants(DataController data, int through)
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

    private static void WinThrough(DataController data, int last)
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
    private static void ToProgress(GameDriver game, double wait, params string[] taps)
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

    private static void ShowOnMenu(GameDriver game, Action<Platform.Scenes.Node> show, double wait = 0.8)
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
    private static void ToTruck(GameDriver game, Action<DataController> setUp, bool tutorials = true)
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
    private static void CloseTopOffer(GameDriver game)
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
    private static void TakeDailyGift(GameDriver game)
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
    private static void ToUpgrades(GameDriver game, int restaurant, Action<DataController> progress)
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

    private static void GrillProgress(DataController data, int won)
    {
        WinThrough(data, 15);
        for (var level = 1; level <= won; level++)
        {
            data.SetLevelState(CornerGrill, level, 1);
        }
    }

    /// <summary>The first level's timer runs out with the save set up first; the offer's button shows.</summary>
    private static void RunOut(GameDriver game, string button, Action<DataController> setUp)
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

    private static void ClaimSamples(DataController data)
    {
        foreach (var item in new[] { ItemType.Add_Customers, ItemType.Add_Seconds, ItemType.Second_Chance })
        {
            data.ClaimFree((int)item);
        }
    }

    /// <summary>The menu with an offer opened on it.</summary>
    private static void OnOffers(GameDriver game, Action<MenuOffers> open, double seconds = 0.8,
        Action<DataController>? progress = null)
    {
        ToMenu(game, progress);
        using (game.Runtime.Enter())
        {
            open(game.AllOf<MenuOffers>().Single());
        }

        game.RunFor(seconds);
    }

    private static void OnMenu(GameDriver game, Action<MainMenuController> act)
    {
        using (game.Runtime.Enter())
        {
            act(game.AllOf<MainMenuController>().Single());
        }
    }

    private static void TapBuilding(GameDriver game, int restaurant)
    {
        var building = game.AllOf<RestaurantButton>().Single(b => b.resIndex == restaurant);
        game.TapAt(PointerSpace.PixelOf(building.Node));
    }

    /// <summary>The loading screen shows over every switch; this one is caught with its bar half full.</summary>
    private static void ShowLoading(Tavolen.Driver.GameDriver game)
    {
        using (game.Runtime.Enter())
        {
            SceneController.Instance.LoadScene("Login", saveData: false);
        }

        game.RunUntil(() => game.AllOf<LoadingSceneController>().FirstOrDefault() is { } view
            && view.loadingForground?.FillAmount >= HalfLoaded, maxSeconds: 5);
    }
}
