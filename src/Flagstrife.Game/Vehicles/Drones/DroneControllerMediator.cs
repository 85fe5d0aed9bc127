/*
 * Carries a drone's messages outward, choosing the way at the moment of each call. Offline, four
 * of the sends call the drone's matching receive method directly, so its state has changed before
 * the send returns. Online they go to the twin, and without a twin they are dropped. The remaining
 * sends go through the twin in either case.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// Joins a drone to its twin. Offline the battery, health, bullets and blast loop straight back into the drone, and
/// the state, inputs, view id and ownership go nowhere.
/// </summary>
public sealed class DroneControllerMediator(DroneController drone)
    : MediatorBase<DroneController, DroneControllerNet>(drone)
{
    public bool IsOnline => !IsOffline;

    public bool IsMasterClient => IsOffline || Twin is { IsMasterClient: true };

    /// <summary>
    /// Online without a twin this is false, so the drone counts as flown elsewhere and its physics
    /// step pulls it to the received pose.
    /// </summary>
    public bool CanControl => IsOffline || Twin is { CanControl: true };

    public void SendDroneState(DroneLifeState state) => Twin?.SendDroneState(state);

    public void SendDroneStateToPlayer(int actor, DroneLifeState state) => Twin?.SendDroneStateToPlayer(actor, state);

    public void SetViewId(int viewId) => Twin?.SetViewId(viewId);

    public void RequestOwnership() => Twin?.RequestOwnership();

    public void SendDroneInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity) =>
        Twin?.SendDroneInputs(inputs, position, rotation, velocity);

    public void SendDroneInputsToPlayer(
        int actor,
        float[] inputs,
        Vector3 position,
        Quaternion rotation,
        Vector3 velocity
    ) => Twin?.SendDroneInputsToPlayer(actor, inputs, position, rotation, velocity);

    public void SendBatteryPower(int seconds)
    {
        if (IsOffline)
            Logic.ReceiveBatteryPower(seconds);
        else
            Twin?.SendBatteryPower(seconds);
    }

    public void SendDroneHealth(float health)
    {
        if (IsOffline)
            Logic.ReceiveDroneHealth(health);
        else
            Twin?.SendDroneHealth(health);
    }

    public void SendDroneBulletCount(int count)
    {
        if (IsOffline)
            Logic.ReceiveDroneBulletCount(count);
        else
            Twin?.SendDroneBulletCount(count);
    }

    /// <summary>
    /// Offline the drone has exploded and is inactive when this returns; a repeated call ends at
    /// the drone's own blast flag.
    /// </summary>
    public void SendDroneBlastThaiGayu()
    {
        if (IsOffline)
            Logic.ReceivedDroneBlastThaiGayu();
        else
            Twin?.SendDroneBlastThaiGayu();
    }
}
