/*
 * Accepts calls about the aircraft's path, the player's point, marks and the play area with empty
 * bodies, so calling any of these methods has no effect.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class MiniMapMarking : Script
{
    public void SetPlanePathLine(Vector3 start, Vector3 end) { }

    public void DestroyPlanePath() { }

    public void SetPlayerPointTransform(RectTransform point) { }

    public void ReceiveMinimapMarkLocation(Vector3 pos, string data) { }

    public void ReceiveRemoveMinimapMarkLocation(string data) { }

    public void PlayerRestrictedAreaMaAviGyo(bool inside) { }
}
