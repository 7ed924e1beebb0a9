/*
 * Turns the player's energy, ice-cream wait and starter-offer time into a NotificationState, lets
 * NotificationPlan time the reminders from it, and schedules each one with the notification
 * service. Quitting also calls SetUpNotification, which does nothing if hasInit is already set.
 * Apart from that, Update polls the service so that due reminders are delivered.
 */
using Tavolen.Game.Core.Data;
using Tavolen.Game.Store.Account;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Services.Notifications;

namespace Tavolen.Game.Store.Tracking;

/// <summary>
/// The reminder scheduler on the data accessor's object: plans the run's reminders once, from the state of that
/// moment, and hands those that fall due while the game runs to the desktop.
/// </summary>
public sealed class PushNotification : Component
{
    public const string StarterPackBoughtKey = "has_buy_starter_pack";
    public const string StarterPackStartKey = "starter_pack";

    private const int IceCreamItem = 102000;
    /// <summary>
    /// Three days: 3 × 86400 seconds.
    /// </summary>
    private const double StarterPackSeconds = 259200;
    private const double DeliverEverySeconds = 1;
    private const int FirstRestaurant = 1;
    private const int StarterPackLevel = 7;

    private double sinceDelivery;


    public int countID;

    /// <summary>True once this run's reminders are planned.</summary>
    public bool hasInit;

    /// <summary>Plans this run's reminders, once; before the data has loaded it does nothing.</summary>
    public void SetUpNotification()
    {
        var data = DataController.Find();
        var service = Runtime.Services.Find<INotificationService>();
        // hasInit is set only past this check, so a call made too early can be repeated later.
        if (hasInit || data is null || service is null || !DatabaseController.DataIsLoaded(data))
        {
            return;
        }

        hasInit = true;
        service.CancelAll();
        // One clock reading serves both the plan and the due times, so each delay counts from the
        // moment it was measured.
        var now = Runtime.WallClock.GetLocalNow();
        foreach (var planned in NotificationPlan.For(now.DateTime, StateOf(data)))
        {
            // The enum member's name is part of the text key, so renaming a member loses its title
            // and description.
            var key = "PushNotificationType_" + planned.Type;
            service.Schedule(new LocalNotification(planned.Id, Runtime.Text.Find(key + "_title") ?? string.Empty,
                Runtime.Text.Find(key + "_des") ?? string.Empty, now.AddSeconds(planned.DelaySeconds)));
            // Ends as the last id planned: the plan counts twice per slot, so six slots give 2, 4,
            // up to 12.
            countID = planned.Id;
        }
    }

    protected override void Update()
    {
        // Unscaled time keeps deliveries going while game time is slowed or stopped.
        sinceDelivery += Runtime.Clock.UnscaledDeltaTime;
        if (sinceDelivery >= DeliverEverySeconds)
        {
            sinceDelivery = 0;
            Runtime.Services.Find<INotificationService>()?.DeliverDue();
        }
    }

    protected override void OnApplicationQuit() => SetUpNotification();

    private NotificationState StateOf(DataController data)
    {
        int? iceCream = data.IsItemUnlocked(IceCreamItem) ? data.IceCreamDuration : null;
        return new NotificationState(data.Energy, iceCream, StarterPackLeft(data));
    }

    private double? StarterPackLeft(DataController data)
    {
        var preferences = Runtime.Preferences;
        if (data.GetLevelState(FirstRestaurant, StarterPackLevel) < 1 || preferences.GetInt(StarterPackBoughtKey) != 0
            || !preferences.HasKey(StarterPackStartKey))
        {
            return null;
        }

        var elapsed = Runtime.WallClock.GetUtcNow().ToUnixTimeSeconds() - preferences.GetFloat(StarterPackStartKey);
        // An offer begun 86400 seconds ago has 172800 left; at exactly 259200 elapsed it yields
        // null, and no reminder is timed to it.
        return elapsed < StarterPackSeconds ? StarterPackSeconds - elapsed : null;
    }
}
