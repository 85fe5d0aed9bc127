/*
 * LogClick discards the event name, so a call to it records nothing.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Services;

[Pending]
public partial class AnalyticsLogger
{
    public static int day;

    public static void LogClick(string eventName) { }

    public const string LobbyExitEventName = "LOBBY_EXIT_CLICK";
}
