namespace Tavolen.Game.Store.Tracking;

/// <summary>
/// What the reminders are planned from: the energy, the ice-cream truck's stored wait when it is unlocked, and
/// the seconds left of the starter offer when it is running and not bought.
/// </summary>
public readonly record struct NotificationState(int Energy, int? IceCreamSeconds, double? StarterPackSeconds);
