using Tavolen.Driver;
using Tavolen.Game.Core.Scenes;

namespace Tavolen.Tools;

/// <summary>Every screen of the game, each reached from a new game by taps alone where a player can tap.</summary>
public static class ShotList
{
    private const float HalfLoaded = 0.5f;

    /// <summary>Seconds after the kitchen opens by which the first customers have sat down.</summary>
    private const double KitchenSettles = 14;

    /// <summary>Long enough for the first toasters to finish.</summary>
    private const double ToastSeconds = 4;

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
            game.RunFor(KitchenSettles);
            game.TapStation("bread");
            game.TapStation("bread");
            game.RunFor(ToastSeconds);
            game.TapStation("toaster1");
            game.TapStation("toaster2");
            game.TapStation("jam");
            game.RunFor(0.5);
        }),
    ];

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
