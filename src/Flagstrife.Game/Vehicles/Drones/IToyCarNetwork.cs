/*
 * Splits toy car traffic into Send methods and Receive methods, where a Receive takes the same
 * values in the same order as its Send, so a payload changed on one side must change on the other.
 */
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>What a toy car's hub and its network twin both speak.</summary>
public interface IToyCarNetwork
{
    /// <summary>
    /// Can be null, so check it before use.
    /// </summary>
    ToyCarControllerMediator? Mediator { get; set; }

    bool IsMasterClient { get; }

    bool CanControl { get; }

    void SetViewId(int viewId);

    void SendToyCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity);

    /// <summary>
    /// Adds a target actor to the payload of SendToyCarInputs; without that actor, the arguments
    /// fit ReceiveToyCarInputs.
    /// </summary>
    void SendToyCarInputsToPlayer(int actor, float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity);

    void ReceiveToyCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity);

    void SendToyCarDubiGai();

    void ReceivedToyCarDubiGai();

    void SendBatteryPower(int seconds);

    void ReceiveBatteryPower(int seconds);

    void SendToyCarHealth(float health);

    void ReceiveToyCarHealth(float health);

    void SendToyCarBlastThaiGai();

    void ReceivedToyCarBlastThaiGai();

    void SendToyCarOut(bool isOut);

    void ReceiveToyCarOut(bool isOut);

    void RequestOwnership();
}
