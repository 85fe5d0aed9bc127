using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// The drone's 4000 points. At zero it is put away and blown up once: offline at once, online by the master's blast.
/// The blast is the drone's own, so it hurts vehicles and no player.
/// </summary>
public sealed class DroneHealth : GadgetHealth
{
    [Authored]
    public DroneController drone = null!;

    protected override bool IsOnline => drone.IsOnline;

    protected override void SendHealth(float health) => drone.SendDroneHealth(health);

    public void SetDroneHealth(float health) => ApplyHealth(health);

    protected override void OnHealthZero()
    {
        drone.currentState = DroneLifeState.InPocket;
        drone.SendCurrentState();
        drone.SendDroneBlastThaiGayu();
    }

    /// <summary>The HUD's blast button: the pilot destroys his own drone, and tells the master a few times over.</summary>
    public void DroneHealthZero()
    {
        SetDroneHealth(0f);
        drone.SendDroneHealth(0f);
        RepeatZero();
    }

    public void ExplodeDrone() => Explode(SceneObject, CommonDataHolder.Instance.gameCommonData.vehicleId);
}
