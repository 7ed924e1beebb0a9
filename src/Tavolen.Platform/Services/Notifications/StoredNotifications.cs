/*
 * Keeps the reminder plan as one list in memory and rewrites its whole file after each change. The
 * constructor loads the list, Schedule and CancelAll alter it, and DeliverDue takes due reminders
 * off its front. There is no timer or lock here: reminders come out only when DeliverDue is
 * called, and calls must not overlap.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Services.Notifications;

/// <summary>
/// The built-in reminders: the plan is kept in "notifications.json" in the data folder, and a reminder that falls
/// due while the game runs goes to the desktop's notifier when there is one, or only to the log.
/// </summary>
public sealed class StoredNotifications : INotificationService
{
    public const string FileName = "notifications.json";

    private readonly IDataFolder data;
    private readonly TimeProvider clock;
    private readonly ILogger log;
    /// <summary>
    /// Soonest first, which DeliverDue relies on; Load keeps the file's order without sorting.
    /// </summary>
    private readonly List<LocalNotification> pending;

    public StoredNotifications(IDataFolder data, TimeProvider clock, ILogger log, IDesktopNotifier? notifier = null)
    {
        this.data = data;
        this.clock = clock;
        this.log = log;
        Notifier = notifier;
        // Load uses data and log, so it runs after both are set.
        pending = Load();
    }

    /// <summary>The desktop's notifier, which the host may give after start-up.</summary>
    public IDesktopNotifier? Notifier { get; set; }

    /// <summary>
    /// The live list, not a copy: changing the plan while enumerating it throws.
    /// </summary>
    public IReadOnlyList<LocalNotification> Pending => pending;

    public void CancelAll()
    {
        pending.Clear();
        Save();
    }

    public void Schedule(LocalNotification notification)
    {
        pending.RemoveAll(n => n.Id == notification.Id);
        pending.Add(notification);
        pending.Sort((a, b) => a.DueAt.CompareTo(b.DueAt));
        Save();
    }

    public void DeliverDue()
    {
        var now = clock.GetUtcNow();
        // Stops at the first later reminder: with 9:00, 10:00 and 12:00 planned, a call at 10:00
        // takes two.
        var due = pending.TakeWhile(n => n.DueAt <= now).ToArray();
        if (due.Length == 0)
        {
            return;
        }

        // Removed before showing, so a notifier that throws cannot bring the same reminder back on
        // the next call.
        pending.RemoveRange(0, due.Length);
        Save();
        foreach (var notification in due)
        {
            log.LogInformation("Reminder {Id}: {Title}", notification.Id, notification.Title);
            Notifier?.Show(notification.Title, notification.Text);
        }
    }

    private List<LocalNotification> Load()
    {
        try
        {
            return data.Exists(FileName)
                ? JsonSerializer.Deserialize(data.ReadAllBytes(FileName),
                    NotificationJsonContext.Default.ListLocalNotification) ?? []
                : [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The unreadable file stays until the next Save overwrites it.
            log.LogWarning("The reminder plan could not be read and starts empty: {Message}", e.Message);
            return [];
        }
    }

    private void Save()
    {
        try
        {
            data.WriteAllBytes(FileName,
                JsonSerializer.SerializeToUtf8Bytes(pending, NotificationJsonContext.Default.ListLocalNotification));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The list in memory still holds, and the next Save writes it whole.
            log.LogWarning("The reminder plan could not be kept: {Message}", e.Message);
        }
    }
}
