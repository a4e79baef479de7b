namespace Zorvan.Engine.Notifications;

/// <summary>Local notifications for tests: what is scheduled now, and every call in order.</summary>
public sealed class FakeNotificationKit : INotificationKit
{
    public Dictionary<int, LocalNotification> Scheduled { get; } = [];

    /// <summary>"cancel 1", "schedule 1", … in the order the game called.</summary>
    public List<string> Calls { get; } = [];

    public void Cancel(int id)
    {
        Calls.Add($"cancel {id}");
        Scheduled.Remove(id);
    }

    public void Schedule(LocalNotification notification)
    {
        Calls.Add($"schedule {notification.Id}");
        Scheduled[notification.Id] = notification;
    }
}
