using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Camera.Effects;

namespace Flagstrife.Game.Vehicles;

/// <summary>What the rest of the game knows of any vehicle, whatever its kind.</summary>
public interface IVehicle
{
    /// <summary>The model's id in the vehicle catalogue.</summary>
    int VehicleId { get; }

    /// <summary>The vehicle's number in the streaming grid.</summary>
    int VehicleGridId { get; set; }

    /// <summary>The body's renderers, which skins and the burnt look change.</summary>
    IReadOnlyList<MeshRenderer> Renderers { get; }

    /// <summary>The body's meshes; each renderer here holds its own mesh.</summary>
    IReadOnlyList<MeshRenderer> MeshesFilters { get; }

    /// <summary>True when a driver takes the vehicle, false when it is left or comes back after sinking.</summary>
    Action<Transform, bool>? ChangingPosition { get; set; }

    IVisiblyDetectable? VisiblyDetectable { get; set; }

    /// <summary>"The vehicle started": true when a driver takes it, false when he leaves.</summary>
    Action<bool>? VehicleChaluThayu { get; set; }

    /// <summary>Switches the vehicle's follow camera on or off.</summary>
    void SetFollowCamera(bool enable);

    /// <summary>Raised when the vehicle sinks or explodes, with its transform and grid id.</summary>
    Action<Transform, int>? VehicleDestroyed { get; set; }
}
