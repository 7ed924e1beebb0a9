using Tavolen.Driver;
using Tavolen.Game.Core.Save;
using Tavolen.Game.Store.Account;

namespace Tavolen.Tools;

/// <summary>The account screens: the sign-in panel, the conflict dialog and the account dialog.</summary>
public static class AccountShots
{
    public static void SignInPanel(GameDriver game)
    {
        game.Tap("Sign in");
        game.RunFor(1);
    }

    /// <summary>The account dialog of the settings, for a guest or after signing in on the title screen.</summary>
    public static void Account(GameDriver game, bool signIn, params string[] taps)
    {
        if (signIn)
        {
            game.Tap("Sign in");
            game.Tap("Sign in");
        }
        else
        {
            game.Tap("Play");
        }

        game.RunUntil(() => game.Scene != "Login" && !LoadingOverlay.IsShown(game.Runtime), maxSeconds: 10);
        game.OpenMap();
        foreach (var tap in (string[])["Menu", "Settings", "Account", .. taps])
        {
            game.Tap(tap);
            game.RunFor(0.6);
        }
    }

    /// <summary>The dialog as a second computer sees it, with a richer copy in the cloud.</summary>
    public static void Conflict(GameDriver game)
    {
        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            var local = new GameData { gold = 120, ruby = 5 };
            var cloud = new GameData { gold = 48210, ruby = 316, xp = 9000 };
            AccountAlert.Spawn(game.Runtime, local, cloud).Choose(AccountAlert.TakeCloud);
        }

        game.RunFor(1);
    }
}
