using System.Numerics;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Menus.Zones;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Driver.Autoplay;

/// <summary>
/// Finds its way through the menus by taps alone, as a player would: takes the gifts that pop up, opens full key
/// boxes, opens the restaurant, picks the level whose key comes next, and taps Play, waiting when energy runs out.
/// What it reads is what the menus show: the popups, the level buttons and their keys.
/// </summary>
public sealed class MenuPilot(GameDriver game)
{
    /// <summary>Seconds between two looks at the menu while it moves.</summary>
    private const double LookSeconds = 0.5;

    private const int MostLooks = 400;

    private const string UpgradeButton = "Upgrade station";
    private const string UpgradeFirst = "Upgrade first";
    private const string PlayAnyway = "Play anyway";

    /// <summary>Seconds the restaurant's panel takes to open after its building is tapped.</summary>
    private const double PanelEasesIn = 1.5;

    private const int LooksBeforeClosing = 6;

    /// <summary>How much of the way to the middle one drag brings a building that stands out of reach.</summary>
    private const float DragShare = 0.6f;

    private bool justTappedBuilding;
    private int looksWithoutWay;
    private int playing;
    private bool playingKey;

    /// <summary>Losses in a row at the level whose key comes next; replays for coins leave it alone.</summary>
    private int keyLossesInRow;

    /// <summary>Levels replayed for coins since the key's level was last tried.</summary>
    private int replaysInRow;

    /// <summary>Levels gone back to for coins, with the losses in a row there; the most lost come last.</summary>
    private readonly Dictionary<int, int> replayLosses = [];

    private const int LossesBeforeGoingBack = 2;

    /// <summary>Replays in a row after which a player tries the key's level again, saved up or not.</summary>
    private const int MostReplaysInRow = 8;
    private const int MostStars = 3;

    /// <summary>
    /// Buttons that take a gift or close a message or an offer (nothing is bought), in the order a player would
    /// reach for them.
    /// </summary>
    private static readonly string[] GiftButtons = ["Claim day", "Claim", "OK", "CloseOffer"];

    /// <summary>Told of every tap made, for whoever studies a run.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Upgrades bought so far with earned coins.</summary>
    public int UpgradesBought { get; private set; }

    /// <summary>
    /// Taps through the menu until the next level of the restaurant whose key is still to come opens; false when
    /// every key of the restaurant is in and its last box is open.
    /// </summary>
    /// <exception cref="InvalidOperationException">The menu gave no way on.</exception>
    public bool StartNextLevel(int restaurant)
    {
        for (var look = 0; look < MostLooks; look++)
        {
            if (game.Level() is { levelData: not null } && !LevelLauncher.IsSwitching(game))
            {
                return true;
            }

            if (LevelLauncher.IsSwitching(game) || game.Scene != MainMenuController.SceneName)
            {
                game.RunFor(LookSeconds);
                continue;
            }

            // While the menu credits a win it shows its gifts, hints and offers, and nothing else takes taps yet.
            if (IsRewarding() && !TakeGift() && !CloseTopmost())
            {
                game.RunFor(LookSeconds);
                continue;
            }

            if (!Act(restaurant))
            {
                return false;
            }

            game.RunFor(LookSeconds);
        }

        throw new InvalidOperationException($"The menu gave no way on; buttons: {string.Join(", ", Buttons())}.");
    }

    /// <summary>One look at the menu and at most one tap; false once the restaurant has nothing left to open.</summary>
    private bool Act(int restaurant)
    {
        if (TakeGift())
        {
            return true;
        }

        if (TopButton(UpgradeFirst))
        {
            // The suggestion counts rubies too; coins alone may not pay for the upgrade, and then the level waits.
            return TapButton(NextUpgrade(restaurant) is null ? PlayAnyway : UpgradeFirst);
        }

        if (game.AllOf<UpgradePanel>().FirstOrDefault(p => p.IsOpen) is not null)
        {
            // Whatever the panel shows, the restaurant is not done: buy, close, or wait for it to settle.
            _ = Upgrade(restaurant) || CloseTopmost();
            return true;
        }

        if (EnergyWait.PanelShows(game))
        {
            EnergyWait.CloseAndWait(game, () =>
            {
                // The panel may still be easing in, its card not yet taking taps.
                game.RunUntil(() => Top("Close") is not null, LookSeconds * 4);
                TapButton("Close");
            });
            return true;
        }

        if (IsSailingToNextIsland())
        {
            // The island picker opened by itself on the next island's unlocking; its hand points there soon.
            return true;
        }

        var list = game.AllOf<LevelSelectController>().FirstOrDefault(l => l.isOpenSelect);
        if (list is null)
        {
            // The restaurant's panel eases in after a tap on its building; a popup in the way is closed first.
            return (!justTappedBuilding && CloseTopmost()) || TapBuilding(restaurant);
        }

        justTappedBuilding = false;

        if (list.Box is { isCollectingKey: true })
        {
            // A key is on its way into the box; the box opens once it has landed.
            return true;
        }

        if (list.Box is { IsReady: true } && TopButton("KeyBox"))
        {
            return TapButton("KeyBox");
        }

        if (NextUpgrade(restaurant) is not null && TopButton("Upgrade"))
        {
            return TapButton("Upgrade");
        }

        if (TargetLevel(restaurant) is not { } level)
        {
            // Every key is in; the restaurant is done once its last box has been opened.
            return list.Box is not null && (CloseTopmost() || true);
        }

        if (list.CurrentSelectedLevel?.index != level)
        {
            return TopButton("Level" + level) ? TapButton("Level" + level) : GiveUpLooking();
        }

        playing = level;
        playingKey = level == KeyLevel(restaurant);
        return TopButton("Play") ? TapButton("Play") : GiveUpLooking();
    }

    /// <summary>Follows a hint's hand, or takes a gift or message that stands on top; false when none shows.</summary>
    private bool TakeGift()
    {
        if (game.MenuHint() is not null)
        {
            Trace?.Invoke($"hint {game.MenuHint()?.GetType().Name} step {game.MenuHint()?.StepIndex}");
            game.FollowHint();
            return true;
        }

        return GiftButtons.FirstOrDefault(TopButton) is { } gift && TapButton(gift);
    }

    /// <summary>
    /// On the upgrade panel: the next step of the restaurant's recommended path that the gold pays for, bought by
    /// its tab, its tile and the tile's button; false when there is none to buy.
    /// </summary>
    private bool Upgrade(int restaurant)
    {
        if (NextUpgrade(restaurant) is not { } next)
        {
            return false;
        }

        var tab = next.IsMachine ? "Machines tab" : "Ingredients tab";
        var tile = "Tile" + next.Id;
        if (!TopButton(tile))
        {
            return TopButton(tab) && TapButton(tab);
        }

        TapButton(tile);
        game.RunFor(LookSeconds);
        if (!TopButton(UpgradeButton))
        {
            return false;
        }

        UpgradesBought++;
        keyLossesInRow = 0;
        return TapButton(UpgradeButton);
    }

    /// <summary>The recommended step the player can buy now: unlocked at the level reached, paid by the gold.</summary>
    private (int Id, bool IsMachine)? NextUpgrade(int restaurant) =>
        NextStep(restaurant) is { Unlocked: true } step && step.Cost <= step.Gold ? (step.Id, step.IsMachine) : null;

    /// <summary>Whether the next recommended step is open at the level reached but costs more than the gold.</summary>
    private bool IsSavingUp(int restaurant) =>
        NextStep(restaurant) is { Unlocked: true } step && step.Cost > step.Gold;

    /// <summary>The next step of the restaurant's recommended path, as its tile shows it; null when none.</summary>
    private (int Id, bool IsMachine, bool Unlocked, int Cost, int Gold)? NextStep(int restaurant)
    {
        using var scope = game.Runtime.Enter();
        var data = DataController.Instance;
        if (data.currentChapter != restaurant || data.GetRecommendUpgradeId() is not (var id and >= 0))
        {
            return null;
        }

        var reached = data.GetHighestLevel(restaurant);
        var isMachine = data.GetRestaurantById(restaurant)!.IsMachineId(id);
        var unlocked = isMachine ? data.IsMachineUnlocked(id, reached) : data.IsIngredientUnlocked(id, reached);
        var cost = isMachine ? data.GetMachineUpgradeCost(id) : data.GetIngredientUpgradeCost(id);
        return (id, isMachine, unlocked, cost, data.Gold);
    }

    /// <summary>
    /// One look at a menu that is still handing out its gifts: takes the gift on show or closes the panel on top,
    /// as a player does before leaving; false when there was nothing to tap.
    /// </summary>
    public bool ClearGifts() => IsRewarding() && (TakeGift() || CloseTopmost());

    /// <summary>Tells the pilot how its level went, so that it can turn to easier gold after losses.</summary>
    public void LevelEnded(bool won)
    {
        if (playingKey)
        {
            keyLossesInRow = won ? 0 : keyLossesInRow + 1;
            replaysInRow = 0;
        }
        else
        {
            replaysInRow++;
        }

        replayLosses[playing] = won ? 0 : replayLosses.GetValueOrDefault(playing) + 1;
    }

    /// <summary>
    /// The level whose key comes next; after two losses there, a player goes back over the levels already open
    /// for their gold and stars until the next upgrade is paid for, and comes back with it.
    /// </summary>
    private int? TargetLevel(int restaurant)
    {
        if (KeyLevel(restaurant) is not { } key)
        {
            return null;
        }

        if (keyLossesInRow < LossesBeforeGoingBack || replaysInRow >= MostReplaysInRow || !IsSavingUp(restaurant))
        {
            return key;
        }

        // Of the level buttons in view, the one with the fewest stars pays the most for a replay; one that was just
        // lost there waits until the others have had their turn.
        var stars = Read(d => Enumerable.Range(1, key - 1).ToDictionary(l => l, l => d.GetLevelState(restaurant, l)));
        var replay = stars.Where(p => p.Value < MostStars && TopButton("Level" + p.Key))
            .OrderBy(p => replayLosses.GetValueOrDefault(p.Key))
            .ThenBy(p => p.Value)
            .Select(p => (int?)p.Key)
            .FirstOrDefault();
        return replay ?? key;
    }

    /// <summary>The first level whose key is still to come, as the key marks on the level buttons show.</summary>
    private int? KeyLevel(int restaurant)
    {
        using var scope = game.Runtime.Enter();
        var data = DataController.Instance;
        var levels = Game.Core.Levels.LevelDataController.Instance;
        return Enumerable.Range(1, data.GetTotalLevelsPerRestaurant(restaurant))
            .Cast<int?>()
            .FirstOrDefault(l => !levels.GetLevelData(restaurant, l!.Value).IsKeyGranted());
    }

    /// <summary>
    /// After the restaurant's last key: taps on through its last box, the lessons and the reward dialog until the
    /// restaurant has given its reward and the menu is calm again.
    /// </summary>
    /// <exception cref="InvalidOperationException">The reward never came.</exception>
    public void TakeReward(int restaurant)
    {
        for (var look = 0; look < MostLooks; look++)
        {
            if (LevelLauncher.IsSwitching(game) || game.Scene != MainMenuController.SceneName)
            {
                game.RunFor(LookSeconds);
                continue;
            }

            if (TakeGift() || IsSailingToNextIsland() || OpenLastBox())
            {
                game.RunFor(LookSeconds);
                continue;
            }

            if (Read(d => d.HasRestaurantRewarded(restaurant)) && !IsRewarding() && !CloseTopmost())
            {
                return;
            }

            game.RunFor(LookSeconds);
        }

        throw new InvalidOperationException($"No reward for restaurant {restaurant}; buttons: " +
            string.Join(", ", Buttons()) + ".");
    }

    private bool OpenLastBox() =>
        game.AllOf<LevelSelectController>().FirstOrDefault(l => l.isOpenSelect) is { Box.IsReady: true }
        && TopButton("KeyBox") && TapButton("KeyBox");

    private bool TapBuilding(int restaurant)
    {
        var building = game.AllOf<RestaurantButton>().FirstOrDefault(b => b.resIndex == restaurant);
        if (building is null)
        {
            // The first island's last restaurant ends by sailing to the next island, where its building is not.
            return KeyLevel(restaurant) is null ? false
                : throw new InvalidOperationException($"The map shows no restaurant {restaurant}.");
        }

        var pixel = PointerSpace.PixelOf(building.Node);
        if (!IsOnTop(building.Area, pixel))
        {
            // The building stands at the edge of the view, off it or under the stalls; a player drags it nearer
            // the middle first.
            Trace?.Invoke($"drag to building {restaurant}");
            var middle = new Vector2(game.Runtime.Viewport.PixelWidth / 2f, game.Runtime.Viewport.PixelHeight / 2f);
            game.DragAt(middle, middle - ((pixel - middle) * DragShare));
            game.RunFor(PanelEasesIn);
            return true;
        }

        Trace?.Invoke($"building {restaurant}");
        game.TapAt(pixel);
        game.RunFor(PanelEasesIn);
        justTappedBuilding = true;
        return true;
    }

    /// <summary>
    /// Waits a few looks for the list to settle (it scrolls and its buttons come in one by one), then closes what
    /// stands on top to start again from the map.
    /// </summary>
    private bool GiveUpLooking()
    {
        if (++looksWithoutWay < LooksBeforeClosing)
        {
            return true;
        }

        looksWithoutWay = 0;
        return CloseTopmost();
    }

    /// <summary>Taps the close button on top of everything, when a popup stands in the way.</summary>
    private bool CloseTopmost()
    {
        if (!TopButton("Close"))
        {
            return false;
        }

        return TapButton("Close");
    }

    private bool IsOnTop(Component target, Vector2 pixel)
    {
        using var scope = game.Runtime.Enter();
        return game.Runtime.Pointers.Hits.Topmost(pixel)?.Component == target;
    }

    private bool IsSailingToNextIsland() =>
        game.AllOf<ZoneMainMenuController>().FirstOrDefault() is { opening: true } picker
        && picker.Buttons.Any(b => b.state == ZoneBtnState.Unlocking);

    private bool IsRewarding() => game.AllOf<MainMenuController>().FirstOrDefault() is { isRewarding: true };

    private bool TapButton(string text)
    {
        looksWithoutWay = 0;
        var button = Top(text) ?? throw new InvalidOperationException($"No button {text} on top.");
        Trace?.Invoke(text);
        game.TapAt(PointerSpace.PixelOf(button.Node));
        return true;
    }

    private bool TopButton(string text) => Top(text) is not null;

    private Button? Top(string text)
    {
        using var scope = game.Runtime.Enter();
        return game.AllOf<Button>().LastOrDefault(b => b.AcceptsInput && b.Node.Tag == text
            && game.Runtime.Pointers.Hits.Topmost(PointerSpace.PixelOf(b.Node))?.Component == b);
    }

    private IEnumerable<string> Buttons() => game.ButtonTexts();

    private T Read<T>(Func<DataController, T> read)
    {
        using var scope = game.Runtime.Enter();
        return read(DataController.Instance);
    }
}
