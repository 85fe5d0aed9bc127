/*
 * Two methods of the body part manager that return without any effect.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance;

[Pending]
public partial class PlayerBodyPartManager : Script
{
    public void SetAllEquippedPlayer() { }

    public void SetDefualtPlayer() { }
}
