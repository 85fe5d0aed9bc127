using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Net;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// One helicopter on the map: its pilot, the link to its flight, camera and network twin, its missiles, and the pose
/// that the other clients steer it towards.
/// </summary>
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

    private RccHelicopterMediator? _mediator;

    /// <summary>Null offline.</summary>
    public RccHelicopterNet? helicopterNet => Mediator.Twin;

    private RccHelicopterMediator Mediator => _mediator ??= new RccHelicopterMediator(this);

    protected override void OnCreate() => _ = Mediator;

    /// <summary>Tells everyone where the helicopter is and how it is flown, as after the room's state is sent again.</summary>
    public void SyncHelicopter() =>
        helicopterNet?.SendHelicopterInputs(
            SampleInputs(),
            Transform.Position,
            Transform.Rotation,
            helicopterController.rBody.Velocity
        );

    public void SyncHelicopterToPlayer(int actor) =>
        helicopterNet?.SendHelicopterInputsToPlayer(
            actor,
            SampleInputs(),
            Transform.Position,
            Transform.Rotation,
            helicopterController.rBody.Velocity
        );

    /// <summary>Switches the riders' camera on or off; an active one goes on as it is.</summary>
    public void SetFollowCamera(bool enable)
    {
        if (helicopterSmoothFollow is not { } camera)
            return;
        camera.SceneObject.SetActive(enable);
        camera.target = HelicopterRaycastOrigin;
    }

    private sealed class RccHelicopterMediator(RccHelicopter helicopter)
        : MediatorBase<RccHelicopter, RccHelicopterNet>(helicopter);
}
