using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public partial class RccHelicopter : Script
{
    [Authored]
    public HelicopterController helicopterController = null!;

    /// <summary>What the follow camera looks at.</summary>
    [Authored]
    public Transform HelicopterRaycastOrigin = null!;

    /// <summary>The riders' camera; its forward direction aims the missiles.</summary>
    [Authored]
    public HelicopterSmoothFollow? helicopterSmoothFollow;

    /// <summary>The pilot's player id, or -1.</summary>
    public int lastDriverId = CarCapacities.Free;

    /// <summary>The layers that the ground and exit probes meet.</summary>
    [Authored]
    public int mask = GameLayers.SceneryMask;

    /// <summary>Switches the riders' camera on or off; an active one goes on as it is.</summary>
    public void SetFollowCamera(bool enable)
    {
        if (helicopterSmoothFollow is not { } camera)
            return;
        camera.SceneObject.SetActive(enable);
        camera.target = HelicopterRaycastOrigin;
    }
}
