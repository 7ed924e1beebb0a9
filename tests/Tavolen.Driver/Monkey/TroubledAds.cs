using Tavolen.Platform.Services.Ads;

namespace Tavolen.Driver.Monkey;

/// <summary>
/// An advert network that claims to be ready and then fails every showing, at once or only when the run lets the
/// held showings go, as a network that hangs and times out at last.
/// </summary>
public sealed class TroubledAds(bool hangs) : IAdNetwork
{
    private readonly List<Action<AdOutcome>> held = [];

    public bool IsRewardedReady => true;

    public bool IsInterstitialReady => true;

    /// <summary>Showings still waiting for their outcome.</summary>
    public int Held => held.Count;

    public void ShowRewarded(Action<AdOutcome> ended) => Show(ended);

    public void ShowInterstitial(Action<AdOutcome> ended) => Show(ended);

    /// <summary>Ends every held showing as failed; call on the game's thread, inside its runtime.</summary>
    public void Release()
    {
        var waiting = held.ToArray();
        held.Clear();
        foreach (var ended in waiting)
        {
            ended(AdOutcome.Failed);
        }
    }

    private void Show(Action<AdOutcome> ended)
    {
        if (hangs)
        {
            held.Add(ended);
            return;
        }

        ended(AdOutcome.Failed);
    }
}
