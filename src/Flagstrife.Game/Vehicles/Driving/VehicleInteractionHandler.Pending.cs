/*
 * Gives a vehicle kind's player-side hooks bodies that do nothing, so calling one, even to
 * register a listener, changes no state and calls nothing back.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Vehicles.Driving;

[Pending]
public abstract partial class VehicleInteractionHandler
{
    public void OnPlayerDied() { }

    public void OnRoundComplete() { }

    public void OnGameRestart() { }

    public void GamNeKyoToKhara() { }

    public void Dispose() { }

    public void RefilingFuel() { }

    public void DamagePlayer(SceneObject vehicle) { }

    public void RegisterVehicleEntry(Action<IVehicle, bool> listener, bool register) { }
}
