using Tavolen.Game.Core;
using Tavolen.Game.Core.Data;

namespace Tavolen.Game.Store.Offers;

/// <summary>
/// Decides whether the one-time offer may pop up in this run of the game: not in its first five minutes, and not
/// at all once a check found its next showing still ahead. Kept across scene switches; the menu's copy of a later
/// visit goes away.
/// </summary>
public sealed class OneTimeOfferController : KeptController<OneTimeOfferController>
{
    public const double RunSecondsBefore = 300;
    public const int NeededRestaurant = 2;
    public const int NeededLevel = 5;

    public DateTime startTime { get; private set; }

    public bool canShow { get; private set; } = true;

    /// <summary>Returns from a lost level while the offer was due; counted by the menu's arrival.</summary>
    public int loseCount { get; set; }

    protected override void OnRegistered() => startTime = OfferClock.LocalNow(Runtime);

    public bool CheckShowPopUp()
    {
        var now = OfferClock.LocalNow(Runtime);
        if (now < OfferClock.Read(Runtime, OfferKeys.OneTimeShowPopUp))
        {
            canShow = false;
        }

        return (now - startTime).TotalSeconds >= RunSecondsBefore && canShow
            && DataController.Instance.GetLevelState(NeededRestaurant, NeededLevel) > 0;
    }
}
