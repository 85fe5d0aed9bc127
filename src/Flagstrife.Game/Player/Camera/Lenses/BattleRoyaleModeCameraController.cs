/*
 * Draws far scenery right out to the far clip plane, as both use one tuned distance, and the other
 * layers to 300 metres.
 */
namespace Flagstrife.Game.Player.Camera.Lenses;

public sealed class BattleRoyaleModeCameraController(CameraController camera) : ModeCameraController(camera)
{
    protected override float FarClip => Tuning.doornivastuLayerFarClipDistance;

    protected override (float Usual, float FarScenery, float NearScenery, float Vehicles) CullDistances =>
        (Usual: 300f, FarScenery: FarClip, NearScenery: 300f, Vehicles: 300f);
}
