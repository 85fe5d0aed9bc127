using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>
/// The scene's one batch of bike wheel rays: each physics step it casts one ray for every wheel of every ridden bike,
/// then lets each wheel place its mesh. Parked bikes' wheels are not listed, so they cost nothing.
/// </summary>
public sealed class BikeWheelRaycastJob : Script
{
    [Authored]
    public int raycastLayers = Physics.DefaultLayers;

    public readonly List<BikeWheel> wheels = [];

    private static readonly SceneSlot<BikeWheelRaycastJob> Slot = new();

    public static BikeWheelRaycastJob? Instance => Slot.Value;

    protected override void OnCreate() => Slot.Value = this;

    protected override void OnDestroy()
    {
        if (Slot.Value == this)
            Slot.Value = null;
    }

    public void RegisterWheel(BikeWheel wheel)
    {
        if (!wheels.Contains(wheel))
            wheels.Add(wheel);
    }

    public void UnRegisterWheel(BikeWheel wheel) => wheels.Remove(wheel);

    protected override void OnPhysicsStep()
    {
        var delta = UpdateManager.fixedDeltaTime;
        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            wheel.GetParams();
            wheel.hit = Physics.Raycast(
                wheel.origin,
                -wheel.up,
                out var hit,
                wheel.length,
                raycastLayers,
                triggers: false
            )
                ? hit
                : default;
            wheel.OnPhysicsStepWith(delta);
        }
    }
}
