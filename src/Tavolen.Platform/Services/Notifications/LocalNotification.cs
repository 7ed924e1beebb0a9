namespace Tavolen.Platform.Services.Notifications;

/// <summary>A reminder planned for a moment: its id, the texts shown and when it falls due.</summary>
public sealed record LocalNotification(int Id, string Title, string Text, DateTimeOffset DueAt);
