/*
 * Takes crosshair calls for colour, firing, ammunition category and player removal; their bodies
 * are empty, so none of them alters the screen.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class CrosshairController : Script
{
    public void AssignCrosshairControllerToLib() { }

    public void ChangeCrosshairColor(Color color) { }

    public void FireEvent() { }

    public static void OnPlayerDestroy() { }

    public void EnableCrossHairFor(AmmoCategory category) { }
}
