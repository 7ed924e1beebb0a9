namespace Tavolen.Platform.Services.Notifications;

/// <summary>Shows a message through the desktop's own notifications, where the desktop has them.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string text);
}
