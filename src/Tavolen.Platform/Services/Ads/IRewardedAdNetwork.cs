namespace Tavolen.Platform.Services.Ads;

/// <summary>
/// A network of rewarded videos. Every showing ends with exactly one outcome, on the main thread; a showing
/// asked for while nothing is ready ends at once with <see cref="AdOutcome.NotReady"/>.
/// </summary>
public interface IRewardedAdNetwork
{
    /// <summary>Whether a rewarded video can be shown now.</summary>
    bool IsRewardedReady { get; }

    /// <summary>Shows a rewarded video and reports how it ended.</summary>
    void ShowRewarded(Action<AdOutcome> ended);
}
