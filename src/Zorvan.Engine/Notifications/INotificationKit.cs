namespace Zorvan.Engine.Notifications;

/// <summary>The device's local notifications: scheduled and cancelled by id; one scheduled again replaces the old.</summary>
public interface INotificationKit
{
    void Cancel(int id);

    void Schedule(LocalNotification notification);
}
