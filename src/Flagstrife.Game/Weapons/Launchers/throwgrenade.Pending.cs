/*
 * Carries two public vectors, which throwstuff returns without reading or changing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Launchers;

[Pending]
public partial class throwgrenade : Script
{
    public Vector3 origin;
    public Vector3 lookDirection;

    public void throwstuff() { }
}
