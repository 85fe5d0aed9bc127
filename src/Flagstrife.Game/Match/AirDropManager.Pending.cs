/*
 * Offers a settable shared instance, null until assigned, with calls to start and stop air drops.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match;

[Pending]
public partial class AirDropManager : Script
{
    public static AirDropManager? Instance { get; set; }

    public new void OnStart() { }

    public void StopAirDropSystem() { }
}
