/*
 * Declares a partial Script, marked Pending, with a static Instance and an empty OnStart.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match;

[Pending]
public partial class BombingZone : Script
{
    public static BombingZone? Instance { get; set; }

    public new void OnStart() { }
}
