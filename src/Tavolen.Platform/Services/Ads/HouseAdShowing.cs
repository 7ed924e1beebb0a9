namespace Tavolen.Platform.Services.Ads;

/// <summary>
/// One house advert on show. Whoever draws it ends it once; later ends are ignored, so a close tapped in the
/// same frame as the countdown's end cannot pay twice.
/// </summary>
public sealed class HouseAdShowing
{
    private readonly Action<AdOutcome> ended;

    internal HouseAdShowing(AdKind kind, Action<AdOutcome> ended)
    {
        Kind = kind;
        this.ended = ended;
    }

    public AdKind Kind { get; }

    /// <summary>Whether the advert has ended.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Ends the advert with its outcome; only the first call counts.</summary>
    public void End(AdOutcome outcome)
    {
        if (HasEnded)
        {
            return;
        }

        HasEnded = true;
        ended(outcome);
    }
}
