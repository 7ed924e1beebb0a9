/*
 * Fills the first scene with the game's long-lived controllers, which then reach one another
 * through their static accessors instead of references passed in here. The order of the calls
 * matters: adding the remote configuration begins the chain that checks the service, fetches the
 * tables and ends in LoginChoice, which either opens the login scene or loads a guest's data. That
 * chain relies on the data and scene controllers, so both are added well before it.
 */
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Core.Messages;
using Tavolen.Game.Core.Scenes;
using Tavolen.Game.Progress.Achievements;
using Tavolen.Game.Progress.Quests;
using Tavolen.Game.Store.Ads;
using Tavolen.Game.Store.Classify;
using Tavolen.Game.Store.Purchases;
using Tavolen.Game.Tutorials.Events;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Core.Startup;

/// <summary>Puts the long-lived core controllers into the first scene; each outlives scene switches.</summary>
public static class CoreControllers
{
    /// <summary>Adds one node per controller; the remote configuration comes last, as it starts everything.</summary>
    public static void AddTo(Scene scene)
    {
        scene.CreateNode(nameof(MessageManager)).AddComponent<MessageManager>();
        // This node carries two components, so whatever happens to it, such as being switched off
        // or destroyed, affects the push notifications as well as the data.
        var accessor = scene.CreateNode(nameof(DataController));
        accessor.AddComponent<DataController>();
        accessor.AddComponent<Store.Tracking.PushNotification>();
        scene.CreateNode(nameof(LevelDataController)).AddComponent<LevelDataController>();
        scene.CreateNode(nameof(Progress.Events.EventDataController))
            .AddComponent<Progress.Events.EventDataController>();
        scene.CreateNode(nameof(SceneController)).AddComponent<SceneController>();
        scene.CreateNode(nameof(AudioController)).AddComponent<AudioController>();
        scene.CreateNode(nameof(AchivementController)).AddComponent<AchivementController>();
        scene.CreateNode(nameof(QuestController)).AddComponent<QuestController>();
        scene.CreateNode(nameof(PlayerClassifyController)).AddComponent<PlayerClassifyController>();
        scene.CreateNode(nameof(AdsController)).AddComponent<AdsController>();
        scene.CreateNode(nameof(EventManager)).AddComponent<EventManager>();
        scene.CreateNode(nameof(IAPSilentProcesser)).AddComponent<IAPSilentProcesser>();
        IAPTransactionStatus.AddTo(scene);
        PracticeStorePanel.AddTo(scene);
        HouseAdPanel.AddTo(scene);
        scene.CreateNode(nameof(Store.Account.DatabaseController)).AddComponent<Store.Account.DatabaseController>();
        scene.CreateNode(nameof(Store.Tracking.APIController)).AddComponent<Store.Tracking.APIController>();
        scene.CreateNode(nameof(Store.Tracking.TrackletController)).AddComponent<Store.Tracking.TrackletController>();
        // Keep this last: once registered, it runs its steps through DataController.Instance and
        // may call SceneController.Instance.LoadScene, even when no remote service is found, so a
        // controller added after it could be missing when those steps need it.
        scene.CreateNode(nameof(VaultixServiceController)).AddComponent<VaultixServiceController>();
    }
}
