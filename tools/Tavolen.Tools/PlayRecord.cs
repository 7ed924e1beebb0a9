using Tavolen.Driver.Autoplay;

namespace Tavolen.Tools;

/// <summary>One level played at one star on one seed: the first attempt's outcome and the attempts it took.</summary>
/// <param name="Level">The level number.</param>
/// <param name="Star">The star played for, 1 to 3.</param>
/// <param name="First">How the first attempt ended.</param>
/// <param name="Attempts">Plays until the win; one more than allowed when it was given up.</param>
/// <param name="UpgradesOwned">Upgrade steps bought before the first attempt.</param>
/// <param name="Upgrades">The upgrade levels the kitchen had, by machine or ingredient id.</param>
public sealed record PlayRecord(int Level, int Star, LevelOutcome First, int Attempts, int UpgradesOwned,
    IReadOnlyDictionary<int, int> Upgrades);
