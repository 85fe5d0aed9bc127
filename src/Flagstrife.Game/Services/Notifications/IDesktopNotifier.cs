namespace Flagstrife.Game.Services.Notifications;

/// <summary>
/// The desktop's own notification service, which shows a notification as it comes due while the game runs. It takes
/// the call on the main thread and must not hold it up.
/// </summary>
public interface IDesktopNotifier
{
    void Show(string title, string body);
}
