/*
 * Carries a toy car's messages between its controller and its network twin. Calls named Send go
 * outward to the twin, and those named Receive or Received come inward to the controller. With no
 * twin, four of the sends call their receiving counterpart directly, so a blast or a sinking runs
 * to its end within the sender's own call. Inward calls reach the controller only while it still
 * holds this mediator.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>
/// Joins a toy car's hub to its twin. Offline there is none: the sinking, battery, health and blast come straight back
/// to the hub, and the view id, ownership and inputs go nowhere.
/// </summary>
public sealed class ToyCarControllerMediator : MediatorBase<ToyCarController, IToyCarNetwork>
{
    /// <summary>
    /// Registers itself on both sides, so the hub's OnCreate can ignore what CreateInstance
    /// returns.
    /// </summary>
    private ToyCarControllerMediator(ToyCarController hub)
        : base(hub)
    {
        hub.Mediator = this;
        Twin?.Mediator = this;
    }

    public static ToyCarControllerMediator CreateInstance(ToyCarController hub) => new(hub);

    public bool IsOnline => Twin is not null;

    public bool IsMasterClient => Twin?.IsMasterClient ?? true;

    /// <summary>
    /// Offline the lone client counts as the maker, so it may drive the toy car and pick it up.
    /// </summary>
    public bool CanControl => Twin?.CanControl ?? true;

    public void Dispose()
    {
        // From here on Hub is null, so a message that still arrives is dropped.
        Logic.Mediator = null;
        Twin?.Mediator = null;
    }

    public void SetViewId(int viewId) => Twin?.SetViewId(viewId);

    public void RequestOwnership() => Twin?.RequestOwnership();

    public void SendToyCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity) =>
        Twin?.SendToyCarInputs(inputs, position, rotation, velocity);

    public void SendToyCarInputsToPlayer(
        int actor,
        float[] inputs,
        Vector3 position,
        Quaternion rotation,
        Vector3 velocity
    ) => Twin?.SendToyCarInputsToPlayer(actor, inputs, position, rotation, velocity);

    public void SendToyCarDubiGai()
    {
        if (Twin is { } twin)
            twin.SendToyCarDubiGai();
        else
            ReceivedToyCarDubiGai();
    }

    public void SendBatteryPower(int seconds)
    {
        if (Twin is { } twin)
            twin.SendBatteryPower(seconds);
        else
            ReceiveBatteryPower(seconds);
    }

    /// <summary>
    /// The hub calls this only while online; an offline hit it applies itself.
    /// </summary>
    public void SendToyCarHealth(float health)
    {
        if (Twin is { } twin)
            twin.SendToyCarHealth(health);
        else
            ReceiveToyCarHealth(health);
    }

    public void SendToyCarBlastThaiGai()
    {
        if (Twin is { } twin)
            twin.SendToyCarBlastThaiGai();
        else
            ReceivedToyCarBlastThaiGai();
    }

    /// <summary>
    /// Offline needs no echo: the hub ignores this message wherever CanControl is true.
    /// </summary>
    public void SendToyCarOut(bool isOut) => Twin?.SendToyCarOut(isOut);

    public void ReceiveToyCarInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity) =>
        Hub?.ReceiveToyCarInputs(inputs, position, rotation, velocity);

    public void ReceivedToyCarDubiGai() => Hub?.ReceivedToyCarDubiGai();

    public void ReceiveBatteryPower(int seconds) => Hub?.ReceiveBatteryPower(seconds);

    public void ReceiveToyCarHealth(float health) => Hub?.ReceiveToyCarHealth(health);

    public void ReceivedToyCarBlastThaiGai() => Hub?.ReceivedToyCarBlastThaiGai();

    public void ReceiveToyCarOut(bool isOut) => Hub?.ReceiveToyCarOut(isOut);

    /// <summary>The hub while it is joined to this mediator.</summary>
    private ToyCarController? Hub => Logic.Mediator == this ? Logic : null;
}
