/*
 * Takes requests to set up or cancel a notification and does nothing with them. Nothing here sets
 * Instance, so a caller must be ready for null.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Services;

[Pending]
public partial class GameNotificationsManager : Script
{
    public static GameNotificationsManager? Instance { get; private set; }

    public void SetupNotification(
        int id,
        string title,
        string body,
        DateTime deliveryTime,
        string channelId,
        int? badgeNumber,
        bool reschedule,
        string smallIcon,
        string? largeIcon
    ) { }

    public void CancelNotification(int id) { }
}
