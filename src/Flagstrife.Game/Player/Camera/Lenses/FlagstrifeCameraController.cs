namespace Flagstrife.Game.Player.Camera.Lenses;

/// <summary>The arena is tight, and its map never shows the view marker.</summary>
public sealed class FlagstrifeCameraController(CameraController camera) : ModeCameraController(camera)
{
    protected override float NearClip => IsThirdPerson ? 0.07f : 0.2f;

    protected override float FarClip => 750f;

    protected override (float Usual, float FarScenery, float NearScenery, float Vehicles) CullDistances =>
        (Usual: 200f, FarScenery: Tuning.doornivastuLayerFarClipDistance / 2f, NearScenery: 80f, Vehicles: 90f);

    public override void ShowMinimapIcon(bool show) => base.ShowMinimapIcon(false);
}
