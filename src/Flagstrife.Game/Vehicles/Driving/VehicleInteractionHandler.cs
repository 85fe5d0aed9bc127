using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// A player's side of one kind of vehicle, run on every client for every player. The player's hub asks each of its
/// handlers alike; a kind answers what concerns it and leaves the rest as it is here.
/// </summary>
public abstract class VehicleInteractionHandler
{
    private readonly PlayerManager? _owner;

    protected VehicleInteractionHandler(PlayerManager? player = null) => _owner = player;

    /// <summary>The player whose handler this is.</summary>
    protected PlayerManager Player => _owner!;

    /// <summary>Listeners of the player getting into a vehicle (true) and out of it (false).</summary>
    protected Action<IVehicle, bool>? entryListeners;

    /// <summary>The vehicle that the player sits in, if it is of this kind.</summary>
    public virtual IVehicle? Ridden => null;

    public virtual void OnPlayerDied() => OnGameRestart();

    public void OnRoundComplete() => OnGameRestart();

    /// <summary>Takes a seated player out, as at the end of a round, at a restart and at death.</summary>
    public virtual void OnGameRestart() { }

    /// <summary>"Why is it not right?": tells the room again who drives the player's vehicle, for those who came later.</summary>
    public virtual void GamNeKyoToKhara() { }

    public virtual void Dispose() => entryListeners = null;

    /// <summary>Fills the ridden vehicle's tank from one of the player's cans.</summary>
    public virtual void RefilingFuel() { }

    /// <summary>A vehicle of this kind has run into the player.</summary>
    public virtual void DamagePlayer(SceneObject vehicle) { }

    /// <summary>Follows the player into vehicles and out; one who sits already is told of his vehicle at once.</summary>
    public void RegisterVehicleEntry(Action<IVehicle, bool> listener, bool register)
    {
        if (register)
        {
            entryListeners += listener;
            if (Ridden is { } vehicle)
                listener(vehicle, true);
            return;
        }
        if (Ridden is { } left)
            listener(left, false);
        entryListeners -= listener;
    }

    protected void OnVehicleEntryDetected(IVehicle vehicle, bool entered) => entryListeners?.Invoke(vehicle, entered);
}
