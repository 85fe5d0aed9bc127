/*
 * Accepts word of a changed region without acting on it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Net.Rooms;

[Pending]
public partial class NetLauncher : Script
{
    public static NetLauncher? Instance { get; private set; }

    public void RegionCodeChanged() { }
}
