/*
 * Gives LaserBeam its aiming camera, ray, mask and crosshair members, which callers read and set
 * directly. The methods for aiming, death, respawn, minimap and auto-fire have empty bodies, so
 * calling them changes no state.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class LaserBeam : ComponentBase
{
    public Transform raycastCameraTransform { get; set; }

    public int maskForOpponentDetectingRaycast;
    public SceneCamera raycastCamera;
    public Ray ray;

    public void EnableAimCrossHair(bool enable, bool force) { }

    public void OnPlayerDied() { }

    public void OnPlayerRespawned() { }

    public void OnMinimapSwitched(bool worldMapClosed) { }

    public void AutoFirePropertyChanged() { }

    public RectTransform? crossHairRectTransform;
}
