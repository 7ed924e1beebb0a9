using Tavolen.Game.Core;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Account;
using Tavolen.Platform.Services.Analytics;

namespace Tavolen.Game.Store.Tracking;

/// <summary>
/// Starts the attribution service once a run, as soon as the data has loaded: a start-up that stops on a damaged
/// save must leave the data folder as it found it.
/// </summary>
public sealed class TrackletController : KeptController<TrackletController>
{
    private const string AppName = "Tavolen Wendmoor";

    private bool started;

    protected override void Update()
    {
        if (started || !IsRegistered || DataController.Find() is not { } data || !DatabaseController.DataIsLoaded(data))
        {
            return;
        }

        started = true;
        Runtime.Services.Find<IAttributionService>()?.Start(AppName);
    }
}
