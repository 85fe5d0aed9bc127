/*
 * Declares the minimap's members with methods that do nothing, beside state that the zone classes
 * use to size and tint their icons.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core;
using Flagstrife.Game.Ui.Hud.Zone;

namespace Flagstrife.Game.Ui.Hud;

[Pending]
public partial class bl_MiniMap : ComponentBase
{
    public event Action<bool>? minimapSwitched;
    public bool targetPlayerAvailable;

    public void SetTarget(Transform target) { }

    public void SetMinimap() { }

    public void ResetPlayerSprite() { }

    public void SetAeroPlaneSprite() { }

    public void OnMapClicked(bool open) { }

    public void EnableMinimap(bool enable) { }

    public static bool isFullScreen;
    /// <summary>
    /// The tint puts itself here when it is enabled and stays here when disabled. Being static, it
    /// is shared by all maps.
    /// </summary>
    public static BlueZoneOutsideRestrictedArea? blueZoneOutsideRestrictedArea;
    public float worldMiniCameraSizeRatio;
    public ChildCountChanged? childCountChanged;
}
