/*
 * Offers a shared instance, null until assigned, and answers -1 for any victim.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match;

[Pending]
public partial class AreaTestingManager : Script
{
    public static AreaTestingManager? Instance { get; set; }

    public int IsSameAreaDetected(Transform victimPlayer) => -1;
}
