using Tavolen.Driver;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Hub;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Menus.Map;
using Tavolen.Game.Progress.Energy;
using Tavolen.Game.Progress.Upgrades;
using Tavolen.Platform.Input;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Tests.Tutorials;

/// <summary>
/// A newcomer's way through the menus: wherever a hand points it taps there, and otherwise it only takes the
/// gifts that pop up and plays the next level of the restaurant. It never buys or upgrades of its own accord,
/// so that the guided upgrades meet the gold a newcomer would have.
/// </summary>
internal sealed class HandsOnlyMenuWalk(GameDriver game, Action<string> trace)
{
    private const double LookSeconds = 0.5;
    private const double EnergyWaitSeconds = 60;
    private const int MostLooks = 300;

    /// <summary>Looks on the upgrade panel without a hint before it is closed again.</summary>
    private const int LooksBeforeClosingUpgrades = 3;

    /// <summary>Gifts taken, messages and offers closed; a suggested upgrade declined, as nothing is bought.</summary>
    private static readonly string[] GiftButtons = ["Claim day", "Claim", "OK", "CloseOffer", "Play anyway"];

    private int upgradeLooks;

    /// <summary>Walks on until the next level of the restaurant has opened in its kitchen.</summary>
    public void StartNextLevel(int restaurant)
    {
        for (var look = 0; look < MostLooks; look++)
        {
            if (game.Level() is { levelData: not null } && game.Scene != MainMenuController.SceneName)
            {
                return;
            }

            if (game.Scene == MainMenuController.SceneName)
            {
                Act(restaurant);
            }

            game.RunFor(LookSeconds);
        }

        throw new InvalidOperationException($"No level opened; buttons: {string.Join(", ", game.ButtonTexts())}.");
    }

    private void Act(int restaurant)
    {
        if (game.MenuHint() is { } hint)
        {
            trace($"hint {hint.GetType().Name} step {hint.StepIndex}");
            game.FollowHint();
            return;
        }

        if (TapFirst(GiftButtons) || game.AllOf<MainMenuController>().FirstOrDefault() is { isRewarding: true })
        {
            return;
        }

        if (game.AllOf<EnergyPanelController>().Any(p => p.Popup.Parts.Root.ActiveInHierarchy))
        {
            game.RunFor(EnergyWaitSeconds);
            TapFirst("Close");
            return;
        }

        if (game.AllOf<UpgradePanel>().Any(p => p.IsOpen))
        {
            // A guide may still be on its way to its next step; the panel is left once none comes.
            if (++upgradeLooks >= LooksBeforeClosingUpgrades && TapFirst("Close"))
            {
                upgradeLooks = 0;
            }

            return;
        }

        var list = game.AllOf<LevelSelectController>().FirstOrDefault(l => l.isOpenSelect);
        if (list is null)
        {
            var building = game.AllOf<RestaurantButton>().First(b => b.resIndex == restaurant);
            game.TapAt(PointerSpace.PixelOf(building.Node));
            game.RunFor(1.5);
            return;
        }

        var next = Next(restaurant);
        _ = list.CurrentSelectedLevel?.index == next ? TapFirst("Play") : TapFirst("Level" + next);
    }

    private int Next(int restaurant)
    {
        using var scope = game.Runtime.Enter();
        return DataController.Instance.GetNextLevel(restaurant);
    }

    private bool TapFirst(params string[] texts)
    {
        foreach (var text in texts)
        {
            if (Top(text) is { } button)
            {
                trace(text);
                game.TapAt(PointerSpace.PixelOf(button.Node));
                return true;
            }
        }

        return false;
    }

    private Button? Top(string text)
    {
        using var scope = game.Runtime.Enter();
        return game.AllOf<Button>().LastOrDefault(b => b.AcceptsInput && b.Node.Tag == text
            && game.Runtime.Pointers.Hits.Topmost(PointerSpace.PixelOf(b.Node))?.Component == b);
    }
}
