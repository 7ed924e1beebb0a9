/*
 * Lists the pictures to take, each a name paired with a delegate that runs only when a caller
 * hands it a started game. The entries share no progress: each builds the state it needs from a
 * new game, mostly through the ShotRoutes helpers, which write the save before the menu scene
 * loads so the menu opens on that progress. Taps follow, each given game time with RunFor so that
 * panels have moved into place when the delegate returns and the picture is taken. Some entries
 * open a panel by calling the game's own objects inside the entered runtime instead of tapping.
 */
using Tavolen.Driver;
using Tavolen.Driver.Autoplay;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Menus.Zones;
using Tavolen.Game.Progress.Events;
using Tavolen.Game.Progress.Quests;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Platform.Input;
using static Tavolen.Tools.ShotRoutes;

namespace Tavolen.Tools;

/// <summary>Every screen of the game, each reached from a new game by taps alone where a player can tap.</summary>
public static class ShotList
{
    private const int IceCreamItem = 102000;

    /// <summary>Long enough for the first toasters to finish.</summary>
    private const double ToastSeconds = 4;

    /// <summary>
    /// Names must be unique across this list and the three lists spread into it, because each
    /// becomes a file name in one folder and a repeated name would overwrite a picture.
    /// </summary>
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
            // The lesson is set aside before the wait, so the taps below are free to go to the
            // bread, toasters and jam; the shot above leaves the lesson in place.
            game.SetLessonAside();
            game.RunFor(KitchenSettles);
            // Two taps on the bread, one for each of the two toasters emptied below. The wait of
            // ToastSeconds has to come between, since the toasters are tapped for finished toast.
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
            // Five event levels are won before the key box is tapped, and the reward is claimed
            // before the picture. EndEvent takes the same steps to get to the sixth level.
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
            // Init is called on the first event intro directly, through OnMenu, which enters the
            // runtime for the call. The eight levels won are the same progress ToEvent writes
            // before it opens an event map.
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
            // ToMenu arrives with currentChapter at -1, so the plain map shows and the building
            // can be tapped. The building is found by its resIndex, not by a label.
            TapBuilding(game, 1);
            game.RunFor(0.9);
        }),
        new("levels-list", game =>
        {
            // Progress leaves levels 1 to 3 of restaurant 1 at states 1, 2 and 1 and puts three
            // Double_Coin in stock, so one picture holds played, current and locked levels.
            ToMenu(game, Progress);
            TapBuilding(game, 1);
            game.RunFor(1.5);
        }),
        new("levels-locked-booster", game =>
        {
            ToMenu(game, Progress);
            TapBuilding(game, 1);
            game.RunFor(1.5);
            // Progress stocks Double_Coin only and wins just three levels, so this tap lands on a
            // booster the player does not have.
            game.Tap("Instant_Cook");
            game.RunFor(0.7);
        }),
        new("levels-keys-missing", game =>
        {
            ToMenu(game, Progress);
            TapBuilding(game, 1);
            game.RunFor(1.5);
            // Only three levels are won here, so the tap shows what is missing; the restaurant
            // reward shot taps the same box with all fifteen won.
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
                // Set after WinThrough, which puts levels 1 to 15 at state 1; level 10 then stands
                // at 2 and the other fourteen at 1.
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
                // The coins are the only difference from the save of the plain levels list, so the
                // dot comes from having 5000 to spend.
                data.Gold = 5000;
            });
            TapBuilding(game, 1);
            game.RunFor(1.5);
        }),
        new("levels-last-restaurant", game =>
        {
            ToMenu(game, data =>
            {
                // Besides winning and rewarding restaurants 1 to 8, this sets Zone and CurrentZone
                // to 1, so the menu opens on the second island, where building 9 is tapped below.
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
                // Upgrades are written straight into the save, so no purchases have to be played
                // to show the top level.
                data.SetUpgrades(1, 3);
            });
        }),
        new("upgrade-shortfall", game =>
        {
            ToUpgrades(game, 1, data =>
            {
                WinThrough(data, 4);
                // ToUpgrades sets Gold to 1000 before it runs this delegate, so the 40 written
                // here is what remains, too little for the upgrade tapped below.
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
            // GrillProgress first wins all 15 levels of restaurant 1, then the given number in
            // restaurant 2: 6 here, 16 for the ingredients shot.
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
            // The upgrade panel may have opened by itself over the restaurant's panel, and Play is
            // wanted from the panel beneath. It is closed only if open, and by the position of its
            // own close button, so another button with the same text cannot be hit.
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
            // ToMenu marks the menu hints as seen before the menu loads, so this hint has to be
            // called up directly.
            OnMenu(game, menu => menu.Zones.ShowTut());
            game.RunFor(2.2);
        }),
        new("menu-switch-zone-hint", game =>
        {
            // The zone is written before the menu scene loads, so the active restaurant collection
            // used below is built for zone 1.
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
            // Because the first tap is "Menu", ToProgress first closes the monthly reward that
            // shows by itself. The three taps then run 0.8 seconds apart.
            ToProgress(game, 2.5, "Menu", "Daily reward", "Today");
            game.RunFor(1.5);
        }),
        new("progress-quests", game => ToProgress(game, 2.5, "Menu", "Quests")),
        new("progress-achievements", game => ToProgress(game, 2.5, "Menu", "Achievements")),
        new("progress-level-up", game => ShowOnMenu(game, overlay => LevelUpPanelController.Spawn(4, 5, overlay))),
        new("progress-quest-notice", game => ShowOnMenu(game, overlay =>
        {
            // ToProgress has already called InitiateQuest, which is why there is an active quest
            // to take. Raising its count to the threshold makes the notice show a completed quest
            // without playing for it.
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
            // The save holds no Double_Coin, unlike one made by Progress, so tapping the booster
            // leads to the shop instead of selecting it.
            game.Tap("Double_Coin");
            game.RunFor(0.7);
        }),
        new("pack-starter", game => ToMenu(game, "Starter pack")),
        new("pack-no-ads", game => ToMenu(game, "No ads")),
        new("pack-class", game => ShowOnMenu(game, _ =>
        {
            // The preference has to be set before the click below, so that the pack panel opens
            // with this value in place.
            game.Runtime.Preferences.SetFloat(Game.Store.Purchases.IAPPackHelper.IAP_VALUE, 1f);
            Game.Store.PackOffers.PacksLogicController.Find(game.Runtime)!.OnClickOpenPackPanel();
        })),
        new("menu-energy-countdown", game =>
        {
            ToMenu(game);
            using (game.Runtime.Enter())
            {
                // The first visit to the menu has already cleared the greetings. Energy is then
                // emptied and the menu loaded again, so that it is built with nothing left and
                // shows the countdown.
                DataController.Instance.Energy = 0;
                SceneController.Instance.LoadScene(DataController.MainMenuScene, saveData: true);
            }

            game.Settle();
            game.RunFor(1.5);
        }),
        new("menu-truck-first-claim", game => ToTruck(game, _ => { }, tutorials: false)),
        new("menu-truck-upgrade-hint", game =>
        {
            // Without the two tutorial ids in the save, the truck's hints play. ToTruck waits 0.7
            // seconds after the tap, the picture of the first claim; 0.6 more, 1.3 in all, brings
            // the next hint.
            ToTruck(game, _ => { }, tutorials: false);
            game.RunFor(0.6);
        }),
        new("menu-truck-counting", game => ToTruck(game, _ => { })),
        new("menu-truck-due", game => ToTruck(game, data => data.IceCreamDuration = 0)),
        new("menu-truck-full", game => ToTruck(game, data =>
        {
            data.IceCreamDuration = 0;
            // A duration of 0 alone gives the due shot; the 15 ice creams in stock make the truck
            // full as well.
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
            // The 60 rubies written before the menu loaded pay for this purchase.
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
            // ClaimSamples marks the free samples of all three rescue items as used, so the offer
            // shows BuyItem instead of ClaimFree. RunOut returns once that button has had up to
            // KitchenSettles seconds to appear, so it can be tapped next.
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
                // The sale is started and its panel closed within one runtime entry, leaving just
                // the icon on the menu. The two waits of 1.5 seconds give it 3 seconds to settle.
                offers.StartRestaurantSale(1);
                offers.res2SalePack.OnClose();
            }, seconds: 1.5, data => data.SetLevelState(1, 8, 1));
            game.RunFor(1.5);
        }),
        new("menu-zones", game =>
        {
            ToMenu(game, "World");
            // The tap on World changes scene, so the load is left to finish before the short wait
            // for the picture.
            game.Settle();
            game.RunFor(0.6);
        }),
    ];
}
