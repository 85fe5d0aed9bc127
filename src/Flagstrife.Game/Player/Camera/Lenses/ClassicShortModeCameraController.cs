/*
 * Ends the view at 750 metres, with far scenery drawn to half its tuned distance, vehicles to 300
 * and the rest to 200.
 */
namespace Flagstrife.Game.Player.Camera.Lenses;

public sealed class ClassicShortModeCameraController(CameraController camera) : ModeCameraController(camera)
{
    protected override float FarClip => 750f;

    protected override (float Usual, float FarScenery, float NearScenery, float Vehicles) CullDistances =>
        (Usual: 200f, FarScenery: Tuning.doornivastuLayerFarClipDistance / 2f, NearScenery: 200f, Vehicles: 300f);
}
