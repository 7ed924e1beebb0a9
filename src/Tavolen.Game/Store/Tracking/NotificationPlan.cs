namespace Tavolen.Game.Store.Tracking;

/// <summary>
/// Plans a run's six reminders. Each daily slot shows its own reminder, unless a more timely one (energy full
/// again, ice cream ready, the starter offer ending) falls within half an hour of it; that one then takes the slot
/// at its own time, and is used only once.
/// </summary>
public static class NotificationPlan
{
    private const double CloseEnoughSeconds = 1800;
    private const int FullEnergySeconds = 9000;
    private const int SecondsPerEnergy = 1800;
    private const int MostEnergyForReminder = 2;

    private static readonly Slot[] Slots =
    [
        new(PushNotificationType.DailyMorning, 8, 1, 0),
        new(PushNotificationType.DailyLogin, 12, 1, 0),
        new(PushNotificationType.DailyNight, 19, 1, 0),
        new(PushNotificationType.Next12hour, 8, 2, 1),
        new(PushNotificationType.Next24Hour, 12, 3, 2),
        new(PushNotificationType.Next48hour, 8, 4, 3),
    ];

    /// <summary>The reminders, in slot order, for a local time and a state.</summary>
    public static IReadOnlyList<PlannedNotification> For(DateTime localNow, NotificationState state)
    {
        List<PushNotificationType> candidates =
        [
            PushNotificationType.package, PushNotificationType.Energ, PushNotificationType.IceCream,
            PushNotificationType.DailyMorning, PushNotificationType.DailyNight, PushNotificationType.DailyLogin,
        ];
        var plan = new List<PlannedNotification>();
        var countId = 0;
        foreach (var slot in Slots)
        {
            countId++;
            var delay = (slot.TimeFrom(localNow) - localNow).TotalSeconds;
            countId++;
            if (Timely(candidates, delay, state) is { } timely)
            {
                plan.Add(new PlannedNotification(countId, timely.Type, (int)timely.Due));
                candidates.Remove(timely.Type);
                continue;
            }

            plan.Add(new PlannedNotification(countId, slot.Default, (int)delay));
            candidates.Remove(slot.Default);
        }

        return plan;
    }

    private static (PushNotificationType Type, double Due)? Timely(List<PushNotificationType> candidates,
        double delay, NotificationState state)
    {
        foreach (var candidate in candidates)
        {
            if (DueOf(candidate, state) is { } due && Math.Abs(due - delay) < CloseEnoughSeconds)
            {
                return (candidate, due);
            }
        }

        return null;
    }

    private static double? DueOf(PushNotificationType type, NotificationState state) => type switch
    {
        PushNotificationType.IceCream => state.IceCreamSeconds,
        PushNotificationType.Energ when state.Energy <= MostEnergyForReminder =>
            FullEnergySeconds - (state.Energy * SecondsPerEnergy),
        PushNotificationType.package => state.StarterPackSeconds,
        _ => null,
    };

    /// <summary>A daily slot: its reminder, and its day and hour before and after that hour has come today.</summary>
    private readonly record struct Slot(PushNotificationType Default, int Hour, int DayWhenPast, int DayBefore)
    {
        public DateTime TimeFrom(DateTime localNow) =>
            localNow.Date.AddDays(localNow.Hour >= Hour ? DayWhenPast : DayBefore).AddHours(Hour);
    }
}
