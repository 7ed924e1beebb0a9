namespace Tavolen.Game.Progress.Rewards;

/// <summary>
/// What one reward gives: coins, rubies, minutes of unlimited energy and boosters (ids and amounts index by
/// index). A kind is present when its amount is above zero; boosters when any id is given.
/// </summary>
public sealed record RewardBundle(int Gold, int Ruby, int Minutes, int[] ItemIds, int[] ItemAmounts)
{
    public static RewardBundle Nothing { get; } = new(0, 0, 0, [], []);

    public bool HasBoosters => ItemIds.Length > 0;

    /// <summary>Every booster shares one card, which shows their sum.</summary>
    public int BoosterTotal => ItemAmounts.Sum();

    /// <summary>The number of kinds present, 0 to 4.</summary>
    public int KindCount => (Gold > 0 ? 1 : 0) + (Ruby > 0 ? 1 : 0) + (Minutes > 0 ? 1 : 0) + (HasBoosters ? 1 : 0);

    /// <summary>The same reward with every amount doubled, as after a doubling video.</summary>
    public RewardBundle Doubled() =>
        new(Gold * 2, Ruby * 2, Minutes * 2, ItemIds, [.. ItemAmounts.Select(a => a * 2)]);
}
