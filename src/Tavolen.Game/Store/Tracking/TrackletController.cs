using Tavolen.Game.Core;
using Tavolen.Platform.Services.Analytics;

namespace Tavolen.Game.Store.Tracking;

/// <summary>Starts the attribution service once, when the game launches.</summary>
public sealed class TrackletController : KeptController<TrackletController>
{
    private const string AppName = "Tavolen Wendmoor";

    protected override void OnRegistered() => Runtime.Services.Find<IAttributionService>()?.Start(AppName);
}
