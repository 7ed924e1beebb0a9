using Tavolen.Platform;
using Tavolen.Platform.Services.Ads;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// An advert network that claims to be ready and then fails every showing: at once, or after a long hang, as a
/// network that times out at last (every showing still ends, as the network's promise goes), or sooner when the
/// run lets the held showings go.
/// </summary>
public sealed class TroubledAds(bool hangs) : IAdNetwork
{
    /// <summary>Seconds of the game's real clock a hanging showing takes to fail.</summary>
    private const double HangSeconds = 30;

    private readonly List<(Action<AdOutcome> Ended, double Due)> held = [];
    private GameRuntime? watched;

    public bool IsRewardedReady => true;

    public bool IsInterstitialReady => true;

    public void ShowRewarded(Action<AdOutcome> ended) => Show(ended);

    public void ShowInterstitial(Action<AdOutcome> ended) => Show(ended);

    /// <summary>Ends every held showing as failed; call on the game's thread, inside its runtime.</summary>
    public void Release() => End(double.PositiveInfinity);

    private void Show(Action<AdOutcome> ended)
    {
        if (!hangs)
        {
            ended(AdOutcome.Failed);
            return;
        }

        // Asked on the game's thread: its clock times the hang, and its frames end the showings that are due.
        var runtime = GameRuntime.Current;
        if (watched != runtime)
        {
            watched = runtime;
            runtime.FrameStarted += () => End(runtime.Clock.RealtimeSinceStartup);
        }

        held.Add((ended, runtime.Clock.RealtimeSinceStartup + HangSeconds));
    }

    private void End(double now)
    {
        var due = held.Where(h => h.Due <= now).ToArray();
        held.RemoveAll(h => h.Due <= now);
        foreach (var (ended, _) in due)
        {
            ended(AdOutcome.Failed);
        }
    }
}
