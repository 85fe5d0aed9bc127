/*
 * Drops the match start and round time it is given, and answers 0 for waiting area and path.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class NetPropertiesHelper
{
    public static void SetGameStartProperty(bool started) { }

    public static void SetRoundTimeProperty(int seconds) { }

    public static int GetClassicWaitingAreaNumberProperty() => 0;

    public static int GetHelicopterPathProperty() => 0;
}
