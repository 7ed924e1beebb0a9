namespace Tavolen.Platform.Services.Ads;

/// <summary>
/// The built-in advert network: no outside service, only the game's own advert, which the game draws when
/// <see cref="ShowRequested"/> is raised. It is always ready while something listens; with nobody to draw the
/// advert a showing fails at once, so the caller's closing step still runs.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    /// <summary>Raised on the main thread for each advert to draw.</summary>
    public event Action<HouseAdShowing>? ShowRequested;

    /// <summary>Whether an advert is on show now.</summary>
    public bool IsShowing { get; private set; }

    public bool IsRewardedReady => CanShow;

    public bool IsInterstitialReady => CanShow;

    private bool CanShow => ShowRequested is not null && !IsShowing;

    public void ShowRewarded(Action<AdOutcome> ended) => Show(AdKind.Rewarded, ended);

    public void ShowInterstitial(Action<AdOutcome> ended) => Show(AdKind.Interstitial, ended);

    private void Show(AdKind kind, Action<AdOutcome> ended)
    {
        if (IsShowing)
        {
            ended(AdOutcome.NotReady);
            return;
        }

        if (ShowRequested is not { } draw)
        {
            ended(AdOutcome.Failed);
            return;
        }

        IsShowing = true;
        var showing = new HouseAdShowing(kind, outcome =>
        {
            IsShowing = false;
            ended(outcome);
        });
        draw(showing);
    }
}
