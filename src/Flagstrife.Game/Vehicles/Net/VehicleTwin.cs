using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Net;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;

namespace Flagstrife.Game.Vehicles.Net;

/// <summary>
/// What the twins of driven vehicles share: the driver's inputs message, his streamed samples, and the seat, health,
/// fuel and sink messages of the hub, whose method ids are the same for every kind but the sink state's.
/// </summary>
public abstract class VehicleTwin : NetworkTwin
{
    /// <summary>How long a driver's word on the fuel waits for the master to grant him the vehicle's view.</summary>
    private const float GrantSeconds = 3f;

    /// <summary>The hub that the shared messages go to; a kind whose hub has no seats of the shared kind has none.</summary>
    protected virtual VehicleHub? Hub => null;

    /// <summary>The method id of this kind's sink state.</summary>
    protected virtual byte SinkStateCall => CarCall.SinkState;

    public void SendCurrentPassengerId(int passengerId, int seatId) =>
        Send(CarCall.CurrentPassenger, RpcTarget.All, passengerId, seatId);

    public void SendCurrentDriverId(int driverId) => Send(CarCall.CurrentDriver, RpcTarget.All, driverId);

    /// <summary>
    /// Only the view's owner may tell the fuel, and a new driver tells it as he sits down, before the master has granted
    /// him the view that he asks for: his word waits for the grant, a few seconds at most.
    /// </summary>
    public void SendFuel(int seconds)
    {
        if (View.IsMine)
            Send(CarCall.Fuel, RpcTarget.All, seconds);
        else
            Routine.RunWhileAlive(SceneObject, SendFuelOnceMine(seconds));
    }

    private IEnumerator<Wait> SendFuelOnceMine(int seconds)
    {
        var until = Clock.RealTime + GrantSeconds;
        yield return Wait.Until(() => View.IsMine || Clock.RealTime > until);
        if (View.IsMine)
            Send(CarCall.Fuel, RpcTarget.All, seconds);
    }

    public void SendCarHealth(float value, int shooterId) =>
        Send(CarCall.Health, RpcTarget.MasterClient, value, shooterId);

    public void SendCarDriverSeatRequest(int driverId) =>
        Send(CarCall.DriverSeatRequest, RpcTarget.MasterClient, driverId);

    public void SendCarPassengerSeatRequest(int passengerId, int seatIndex) =>
        Send(CarCall.PassengerSeatRequest, RpcTarget.MasterClient, passengerId, seatIndex);

    public virtual void SendCarDubiGayeliChe(bool sunk) => Send(SinkStateCall, RpcTarget.All, sunk);

    public void RequestOwnership() => View.RequestOwnership();

    /// <summary>Runs a shared message on the hub; false for one that the kind handles itself.</summary>
    protected bool ExecuteHubRpc(RemoteCall call)
    {
        if (Hub is not { } hub)
            return false;
        if (call.Method == SinkStateCall)
        {
            hub.ReceivedCarDubiGayeliChe(call.Arg<bool>(0));
            return true;
        }
        switch (call.Method)
        {
            case CarCall.CurrentPassenger:
                hub.ReceiveCurrentPassengerId(call.Arg<int>(0), call.Arg<int>(1));
                return true;
            case CarCall.CurrentDriver:
                hub.ReceiveCurrentDriverId(call.Arg<int>(0));
                return true;
            case CarCall.Sunk:
                hub.CarDubiGai();
                return true;
            case CarCall.Exploded:
                hub.GadiBlastThaiGai();
                return true;
            case CarCall.Health:
                hub.ReceiveCarHealth(call.Arg<float>(0), call.Arg<int>(1));
                return true;
            case CarCall.Fuel:
                hub.ReceiveFuel(call.Arg<int>(0));
                return true;
            case CarCall.DriverSeatRequest:
                if (IsMaster)
                    hub.DriverSeatRequestInMasterClient(call.Arg<int>(0));
                return true;
            case CarCall.PassengerSeatRequest:
                if (IsMaster)
                    hub.PassengerSeatRequestInMasterClient(call.Arg<int>(0), call.Arg<int>(1));
                return true;
            default:
                return false;
        }
    }

    /// <summary>A received sample smaller than this counts as none.</summary>
    private const float Negligible = 0.01f;

    /// <summary>To all: the driver's inputs, pose and velocity.</summary>
    public void SendInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (Online.IsConnected)
            Send(CarCall.Inputs, RpcTarget.All, inputs, position, rotation, velocity);
    }

    /// <summary>The same to one client, who has just joined.</summary>
    public void SendInputsTo(int actor, float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (Online.IsConnected)
            SendTo(actor, CarCall.Inputs, inputs, position, rotation, velocity);
    }

    /// <summary>Repeats the last sample taken into the slots not yet filled since the last send.</summary>
    protected static void PadSamples(float[] samples, int count)
    {
        if (count > 0 && count < samples.Length - 1)
            Array.Fill(samples, samples[count - 1], count, samples.Length - count);
    }

    protected static void CopySamples(float[] received, float[] samples)
    {
        for (var i = 0; i < received.Length && i < samples.Length; i++)
            samples[i] = MathF.Abs(received[i]) < Negligible ? 0f : received[i];
    }
}
