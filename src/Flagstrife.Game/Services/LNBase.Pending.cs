/*
 * Accepts two static notification calls that return without scheduling anything.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Services;

[Pending]
public partial class LNBase
{
    public static void ScheduleNonPlayingNotification() { }

    public static void DailyBonusNotification() { }
}
