namespace Tavolen.Platform.Services.Notifications;

/// <summary>Plans reminders for later, shown by the system when they fall due.</summary>
public interface INotificationService
{
    /// <summary>The reminders still to come, soonest first.</summary>
    IReadOnlyList<LocalNotification> Pending { get; }

    /// <summary>Drops every reminder still to come.</summary>
    void CancelAll();

    /// <summary>Plans a reminder, replacing one with the same id.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Shows the reminders that have fallen due and forgets them; the game calls it now and then.</summary>
    void DeliverDue();
}
