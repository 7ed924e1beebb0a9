namespace Tavolen.Game.Store.Tracking;

/// <summary>One reminder of the plan: its id, what it is about and the whole seconds until it shows.</summary>
public readonly record struct PlannedNotification(int Id, PushNotificationType Type, int DelaySeconds);
