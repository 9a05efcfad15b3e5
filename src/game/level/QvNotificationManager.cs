namespace Grumbleton.Level;

/// <summary>The game sends no local notifications, and says so to whoever asks.</summary>
public sealed class QvNotificationManager : Component
{
    public static QvNotificationManager instance = null!;

    public void RegisterForNotifications() { }

    public void ScheduleLocalNotifications() { }

    public bool NotificationsAccepted() => false;

    protected override void OnWake() => instance = this;
}
