using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Account;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// What must hold after every batch of random input: nothing logged as an error, the game not stopped, no
/// balance below zero and no star taken back. Stars are compared with the most ever seen for the same account,
/// since signing out or taking the cloud's copy legitimately brings another save.
/// </summary>
/// <param name="failingAddress">
/// The address of the failing web services, if any: an error that names it, or that says the remote settings
/// could not be fetched, is what the game should say then and breaks no rule.
/// </param>
public sealed class MonkeyWatch(string? failingAddress = null)
{
    private const string RemoteFetchFailed = "Error: cant fetch remote config";

    private readonly Dictionary<(int Restaurant, int Level), int> mostStars = [];
    private string? account;
    private int errorsSeen;

    /// <summary>The first broken rule, or null when all hold.</summary>
    public string? Check(GameDriver game)
    {
        var errors = game.Log.Errors;
        for (; errorsSeen < errors.Count; errorsSeen++)
        {
            if (!IsServiceFailure(errors[errorsSeen]))
            {
                return "the log has an error: " + errors[errorsSeen];
            }
        }

        if (game.Runtime.StopMessage is { } stop)
        {
            return "the game stopped itself: " + stop;
        }

        // A save not read yet (start-up may wait on the remote tables) has no level at all; a fresh one has all.
        using var scope = game.Runtime.Enter();
        return DataController.Find() is { gameData.levelStates.Length: > 0 } data ? Balances(data) ?? Stars(data)
            : null;
    }

    /// <summary>Forgets the errors of a game that has been closed; the next one has a log of its own.</summary>
    public void NewLog() => errorsSeen = 0;

    private bool IsServiceFailure(string error) => failingAddress is not null
        && (error.StartsWith(RemoteFetchFailed, StringComparison.Ordinal)
            || error.Contains(failingAddress.TrimEnd('/'), StringComparison.Ordinal)
            || error.Contains(new Uri(failingAddress).Authority, StringComparison.Ordinal));

    private static string? Balances(DataController data)
    {
        var balances = new List<(string Name, int Value)>
        {
            ("gold", data.Gold), ("rubies", data.Ruby), ("energy", data.Energy),
            ("experience", data.Experience), ("unlimited energy", data.UnlimitedEnergyDuration),
        };
        balances.AddRange(data.GetAllItemIds().Select(id => ($"item {id}", data.GetItemQuantity(id))));
        return balances.FirstOrDefault(b => b.Value < 0) is { Name: { } name, Value: var value }
            ? $"{name} fell to {value}"
            : null;
    }

    private string? Stars(DataController data)
    {
        var now = Account();
        if (now != account)
        {
            account = now;
            mostStars.Clear();
        }

        foreach (var state in data.gameData.levelStates)
        {
            var key = (state.chapterId, state.id);
            if (mostStars.TryGetValue(key, out var most) && state.level < most)
            {
                return $"level {state.chapterId}-{state.id} fell from {most} stars to {state.level}";
            }

            mostStars[key] = Math.Max(most, state.level);
        }

        // A level whose state vanished from the save lost its stars as surely as one set lower.
        var present = data.gameData.levelStates.Select(s => (s.chapterId, s.id)).ToHashSet();
        return mostStars.Where(p => p.Value > 0 && !present.Contains(p.Key))
            .Select(p => $"level {p.Key.Restaurant}-{p.Key.Level} lost its {p.Value} stars")
            .FirstOrDefault();
    }

    private static string? Account() =>
        DatabaseController.Find() is { } database ? $"{database.IsSignedIn}:{database.User?.UserId}" : null;
}
